using Vorgel.Shared.Layouts;

namespace Vorgel.Server.Battles;

/// <summary>
/// What the server checks a battle of a stage against: the stage's time and what its field can pay. Read from the
/// shipped layouts, which never change while the server runs, the first time a stage is asked for: a server that
/// starts on a seeded database reads only the stages its battles are on.
/// </summary>
public sealed record StageRules(int stage, int seconds, StagePayout payout)
{
    private static readonly Lazy<StageRules?[]> Read = new(() => new StageRules?[StageResources.challengeStageCount]);

    public static int stageCount => Read.Value.Length;

    /// <summary>The rules of a stage that exists, else null.</summary>
    public static StageRules? of(int stage)
    {
        var read = Read.Value;
        if (stage < 1 || stage > read.Length) return null;
        var rules = Volatile.Read(ref read[stage - 1]);
        if (rules != null) return rules;
        // Two threads may both read a stage; they find the same rules, and either copy will do.
        rules = load(stage);
        Volatile.Write(ref read[stage - 1], rules);
        return rules;
    }

    /// <summary>Reads the layout's bytes in place: its objects are only summed, never needed one by one.</summary>
    private static StageRules load(int stage)
    {
        var text = StageResources.loadUtf8(StageResources.challengePath(stage)) ?? throw new InvalidOperationException($"challenge stage {stage} is not shipped");
        return new StageRules(stage, ChallengeLayout.settingOf(text.Span).timerVal, StagePayout.ofText(text));
    }
}
