using System.Text;

namespace Vorgel.Shared.Layouts;

/// <summary>A Challenge or Battle stage's layout read whole: background, settings and placed objects.</summary>
public sealed record ChallengeLayout(string background, ChallengeStageSetting setting, IReadOnlyList<LayoutPlacement> objects)
{
    /// <summary>Reads a layout text; the template count bounds field 0 of every object part.</summary>
    public static ChallengeLayout parse(string text, int templateCount = int.MaxValue)
    {
        // Only the header is cut out as a string: the objects are read from the text in place.
        int end = text.IndexOf(LayoutText.PART_SEPARATOR);
        var (background, settingJson) = LayoutText.challengeHeader([end < 0 ? text : text[..end]]);
        return new ChallengeLayout(background, ChallengeStageSetting.parse(settingJson), LayoutText.placements(text, templateCount));
    }

    /// <summary>The settings of a layout text given as UTF-8; only its header is decoded.</summary>
    public static ChallengeStageSetting settingOf(ReadOnlySpan<byte> text)
    {
        int end = text.IndexOf((byte)LayoutText.PART_SEPARATOR);
        var (_, settingJson) = LayoutText.challengeHeader([Encoding.UTF8.GetString(end < 0 ? text : text[..end])]);
        return ChallengeStageSetting.parse(settingJson);
    }

    /// <summary>A shipped stage, or null when no such stage exists.</summary>
    public static ChallengeLayout? shipped(int stage)
    {
        var text = stage >= 1 ? StageResources.load(StageResources.challengePath(stage)) : null;
        return text == null ? null : parse(text);
    }
}
