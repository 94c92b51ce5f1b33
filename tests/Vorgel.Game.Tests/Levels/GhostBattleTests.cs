/*
 * Compares the committed table of ghost battles with fresh plays and with itself. Both tests load
 * it through committed, keyed by stage and skill; one replays two stages and compares whole lines,
 * the other checks coverage and earnings.
 */
using Vorgel.Game.Tests.Play;
using Vorgel.Levels.Ghosts;
using Vorgel.Game.Play.Bot;

namespace Vorgel.Game.Tests.Levels;

/// <summary>The ghost opponents: handicapped bot battles recorded from fixed seeds, committed for the server.</summary>
public sealed class GhostBattleTests
{
    /// <summary>
    /// Skips the header line and keys each row by its first two tab-separated fields. ToDictionary
    /// throws on a repeated pair, so a duplicate row fails the test.
    /// </summary>
    private static Dictionary<(int stage, string skill), string> committed()
    {
        string path = GhostsCommand.defaultPath();
        return File.ReadLines(path).Skip(1).Select(l => l.Split('\t'))
            .ToDictionary(f => (int.Parse(f[0]), f[1]), f => string.Join('\t', f));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(64)]
    public void A_stage_plays_again_exactly_as_the_committed_ghosts(int stage)
    {
        var file = committed();
        // The formatted text opens with a header too, hence the Skip; what remains is one line per
        // skill.
        var lines = GhostsCommand.format(GhostPlays.play(stage)).Split('\n', StringSplitOptions.RemoveEmptyEntries).Skip(1).ToList();
        Assert.Equal(BotHandicap.levels.Count, lines.Count);
        foreach (var line in lines)
        {
            var f = line.Split('\t');
            Assert.Equal(file[(int.Parse(f[0]), f[1])], line);
        }
    }

    [Fact]
    public void Every_stage_has_a_ghost_of_each_skill_and_the_worst_skill_earns_less()
    {
        var file = committed();
        Assert.Equal(100 * BotHandicap.levels.Count, file.Count);
        int dollars(int stage, string skill) => int.Parse(file[(stage, skill)].Split('\t')[6]);
        // Relies on the levels being listed from the strongest skill to the weakest.
        var best = BotHandicap.levels[0].name;
        var worst = BotHandicap.levels[^1].name;
        // Early stages are emptied by every skill, so both earn the whole field there.
        int poorer = Enumerable.Range(1, 100).Count(s => dollars(s, worst) < dollars(s, best));
        Assert.True(poorer >= 90, $"the novice earned less than the sharp bot on only {poorer} stages");
    }
}
