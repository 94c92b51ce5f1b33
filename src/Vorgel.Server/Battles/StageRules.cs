using Vorgel.Shared.Layouts;

namespace Vorgel.Server.Battles;

/// <summary>
/// What the server checks a battle of a stage against: the stage's time and what its field can pay. Read once from
/// the shipped layouts, which never change while the server runs.
/// </summary>
public sealed record StageRules(int stage, int seconds, StagePayout payout)
{
    private static readonly Lazy<StageRules[]> All = new(() =>
        Enumerable.Range(1, StageResources.challengeStageCount).Select(load).ToArray());

    public static int stageCount => All.Value.Length;

    /// <summary>The rules of a stage that exists, else null.</summary>
    public static StageRules? of(int stage) => stage >= 1 && stage <= All.Value.Length ? All.Value[stage - 1] : null;

    private static StageRules load(int stage)
    {
        var layout = ChallengeLayout.shipped(stage) ?? throw new InvalidOperationException($"challenge stage {stage} is not shipped");
        return new StageRules(stage, layout.setting.timerVal, StagePayout.of(layout));
    }
}
