using Vorgel.Shared.Battles;
using Vorgel.Shared.Layouts;
using Vorgel.Shared.Replays;
using Vorgel.Shared.Verification;

namespace Vorgel.ServerLoad;

/// <summary>
/// A battle a client really played: the claw shot every one to three seconds for the whole stage, with the stage's
/// own items, on the match's stage and seed, re-played here with the stage's own play for the timeline the game
/// would have written. The server re-plays it again, so both sides pay one stage's play per upload.
/// </summary>
public static class LoadInputs
{
    public static (string inputs, string replay, int dollars) play(IReplayVerifier stagePlay, int stage, long seed, Random random)
    {
        var setting = ChallengeLayout.settingOf((StageResources.loadUtf8(StageResources.challengePath(stage))
            ?? throw new InvalidOperationException($"stage {stage} is not shipped")).Span);
        int ticks = (setting.timerVal + 5) * ReplayInputs.TICKS_PER_SECOND;
        var actions = new List<ReplayAction>();
        for (int tick = 30 + random.Next(60); tick < ticks; tick += 60 + random.Next(120)) actions.Add(new ReplayAction(tick, ReplayActionKind.Shot));
        var inputs = new ReplayInputs(ReplayInputs.VERSION, stage, seed, new ReplayStart(BattleItems.of(setting), 0, 0, 0, 0, 40), actions, ticks);
        var played = stagePlay.verify(inputs, CancellationToken.None);
        return (ReplayInputsText.write(inputs), played.replayString, played.dollars);
    }
}
