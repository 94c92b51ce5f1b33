using Vorgel.Levels.Checking;
using Vorgel.Game.Play.Bot;
using Vorgel.Shared.Replays;

namespace Vorgel.Levels.Ghosts;

/// <summary>
/// Plays a Challenge stage as a battle once per skill level of <see cref="BotHandicap.levels"/>, each from its own
/// fixed seeds, and records every run. The same runs rate the stage: the share of them that reach its target.
/// </summary>
public static class GhostPlays
{
    public static IReadOnlyList<GhostRun> play(int stage)
    {
        var runs = new List<GhostRun>();
        for (int skill = 0; skill < BotHandicap.levels.Count; skill++)
        {
            var (name, handicap) = BotHandicap.levels[skill];
            GhostRecorder? recorder = null;
            var run = new BotRun(
                seed: 1_000UL * (ulong)stage + (ulong)skill,
                handicap: handicap,
                botSeed: 7_919UL * (ulong)stage + (ulong)skill + 1,
                battle: true,
                rubies: 8 + (stage * 7 + skill * 13) % 45,
                observer: gm => (recorder ??= new GhostRecorder()).observe(gm));
            var outcome = BotStageRunner.play(StageMode.CHALLENGE, stage, run: run);
            if (recorder is not { ended: true }) throw new InvalidOperationException($"stage {stage} ({name}): the battle did not end");
            if (recorder.inputs == null || recorder.gameReplay != recorder.replay)
                throw new InvalidOperationException($"stage {stage} ({name}): the game recorded {recorder.gameReplay ?? "nothing"}, the watcher {recorder.replay}");
            // The seed the battle was played on; stage play draws nothing from it, so the re-play needs no other.
            var inputs = recorder.inputs with { seed = (long)(run.seed & uint.MaxValue) };
            runs.Add(new GhostRun(stage, name, GhostRoster.account(skill, stage), outcome.earned, outcome.increment, recorder.replay,
                ReplayInputsText.write(inputs)));
        }
        return runs;
    }
}
