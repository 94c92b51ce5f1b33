using Vorgel.Game.Play.Bot;

namespace Vorgel.Levels.Checking;

/// <summary>
/// Rates a Classic level as the Challenge stages are rated: the bot plays it once per skill level of
/// <see cref="BotHandicap.levels"/>, each from its own fixed seeds, and the share that earn the level's step counts.
/// </summary>
public static class ClassicRating
{
    public static (int wins, int runs) rate(int level)
    {
        int wins = 0;
        for (int skill = 0; skill < BotHandicap.levels.Count; skill++)
        {
            var run = new BotRun(
                seed: 2_000_003UL * (ulong)level + (ulong)skill,
                handicap: BotHandicap.levels[skill].handicap,
                botSeed: 104_729UL * (ulong)level + (ulong)skill + 1);
            var outcome = BotStageRunner.play(StageMode.CLASSIC, level, run: run);
            if (outcome.earned >= outcome.increment) wins++;
        }
        return (wins, BotHandicap.levels.Count);
    }
}
