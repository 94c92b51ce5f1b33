using Vorgel.Shared.Battles;
using Vorgel.Shared.Layouts;
using Vorgel.Shared.Replays;

namespace Vorgel.Server.Battles;

/// <summary>
/// What the server checks a battle of a stage against: the stage's time, what its field can pay, and the items a
/// battle on it plays with (the stage's own, whatever the player bought). Read from the
/// shipped layouts, which never change while the server runs, the first time a stage is asked for: a server that
/// starts on a seeded database reads only the stages its battles are on.
/// </summary>
public sealed record StageRules(int stage, int seconds, StagePayout payout, ReplayBoosts boosts = ReplayBoosts.None)
{
    /// <summary>Whether inputs start with this stage's items (<see cref="BattleItems"/>).</summary>
    public bool startsWithItsItems(ReplayStart start) => BattleItems.startsWith(start, boosts);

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
        var setting = ChallengeLayout.settingOf(text.Span);
        return new StageRules(stage, setting.timerVal, StagePayout.ofText(text), BattleItems.of(setting));
    }
}
