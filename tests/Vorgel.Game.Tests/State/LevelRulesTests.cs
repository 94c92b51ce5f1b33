/*
 * Drives the static `Config` through level and mode changes and checks the dollar target and
 * experience level it answers with. `ConfigFixture` is built before each test body, because xUnit
 * creates a new class instance per test case. Targets come from the formula unless
 * `Config.classicTargetSource` is set, and level 0 is first resolved to the stored level of the
 * active mode.
 */
using Vorgel.Engine;
using Vorgel.Shared.Economy;
using Vorgel.Game.Tests.Fixtures;

namespace Vorgel.Game.Tests.State;

/// <summary>Classic targets and experience levels.</summary>
public class LevelRulesTests
{
    private readonly ConfigFixture _fx = new();

    /// <summary>The formula's table is in the shared rules' tests; one row shows the store answers with it.</summary>
    [Fact]
    public void Classic_target_without_a_server_list_follows_the_formula()
    {
        Assert.Equal(ClassicTargets.fromFormula(27), Config.getTargetDollar(27));
    }

    [Fact]
    public void Level_0_means_the_current_level_of_the_current_mode()
    {
        Config.setClassicMode();
        Config.setCurrentLevel(27);
        Config.setChallengeMode();
        Config.setCurrentLevel(3);

        // Going back to classic must find 27 again, not the 3 stored last, since each mode keeps
        // its own level.
        Config.setClassicMode();
        Assert.Equal(105000, Config.getTargetDollar(0));
        Config.setChallengeMode();
        Assert.Equal(2010, Config.getTargetDollar(0));
    }

    [Fact]
    public void A_server_target_list_replaces_the_formula_and_gets_the_resolved_level()
    {
        var asked = new List<int>();
        Config.classicTargetSource = lv => { asked.Add(lv); return 1000 + lv; };
        Config.setClassicMode();
        Config.setCurrentLevel(12);

        Assert.Equal(1005, Config.getTargetDollar(5));
        Assert.Equal(1012, Config.getTargetDollar(0));
        // The source is asked for 12, not 0, so a server list never has to know about the "current
        // level" shorthand.
        Assert.Equal(new[] { 5, 12 }, asked);
    }

    /// <summary>
    /// Rows sit on both sides of each border: 15 is still level 1 because level 2 begins at 4·2² =
    /// 16, and at 40000 (level 100) the next border is 4·101² = 40804.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 4)]
    [InlineData(3, 0, 4)]
    [InlineData(4, 1, 16)]
    [InlineData(15, 1, 16)]
    [InlineData(16, 2, 36)]
    [InlineData(35, 2, 36)]
    [InlineData(36, 3, 64)]
    [InlineData(63, 3, 64)]
    [InlineData(64, 4, 100)]
    [InlineData(399, 9, 400)]
    [InlineData(400, 10, 484)]
    [InlineData(39999, 99, 40000)]
    [InlineData(40000, 100, 40804)]
    public void Experience_level_n_begins_at_4_n_squared(int exp, int level, int next)
    {
        Config.exp = exp;
        Assert.Equal(level, Config.levelExp);
        Assert.Equal(next, Config.calculateNextLevel());
        Assert.Equal(exp, PlayerPrefs.GetInt("vo_exp"));
    }
}
