namespace Vorgel.Shared.Layouts;

/// <summary>A Challenge or Battle stage's layout read whole: background, settings and placed objects.</summary>
public sealed record ChallengeLayout(string background, ChallengeStageSetting setting, IReadOnlyList<LayoutPlacement> objects)
{
    /// <summary>Reads a layout text; the template count bounds field 0 of every object part.</summary>
    public static ChallengeLayout parse(string text, int templateCount = int.MaxValue)
    {
        var parts = LayoutText.parts(text);
        var (background, settingJson) = LayoutText.challengeHeader(parts);
        return new ChallengeLayout(background, ChallengeStageSetting.parse(settingJson), LayoutText.placements(parts, templateCount));
    }

    /// <summary>A shipped stage, or null when no such stage exists.</summary>
    public static ChallengeLayout? shipped(int stage)
    {
        var text = stage >= 1 ? StageResources.load(StageResources.challengePath(stage)) : null;
        return text == null ? null : parse(text);
    }
}
