/*
 * Checks the arithmetic and decisions of stage play by calling them directly with plain values:
 * the step of the dollar counter, win and continue, and what a skill sweep takes and pays. No
 * runtime or Config is set up, so the tests share only the read-only sweeps array.
 */
using Vorgel.Game.Play;

namespace Vorgel.Game.Tests.Core;

/// <summary>The pure rules of stage play, without a running game.</summary>
public sealed class StageRulesTests
{
    /// <summary>
    /// Integer division truncates: 0 to 19 gives 19 / 10 = 1, and 100 to 1099 gives 999 / 10 = 99.
    /// An empty or falling range is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 1)]
    [InlineData(0, 19, 1)]
    [InlineData(0, 20, 2)]
    [InlineData(100, 1099, 99)]
    [InlineData(50, 50, 1)]
    [InlineData(60, 40, 1)]
    public void The_counter_climbs_in_tenths_of_the_range_and_never_by_less_than_1(int from, int to, int step) =>
        Assert.Equal(step, DollarCounting.increment(from, to, 10));

    // gameMode: 0 Classic, 1 Challenge, 2 Battle.
    [Theory]
    [InlineData(0, 649, false, false, true)]
    [InlineData(0, 649, true, false, false)]
    [InlineData(0, 650, false, true, false)]
    [InlineData(1, 649, false, false, true)]
    [InlineData(1, 649, true, false, false)]
    [InlineData(1, 9999, false, true, false)]
    [InlineData(2, 0, false, false, false)]
    [InlineData(2, 650, false, true, false)]
    public void A_loss_offers_the_continue_once_except_in_battle(int gameMode, int dollars, bool offerMade, bool win, bool offered)
    {
        // Reaching the target is enough: 650 wins, 649 loses. The result feeds offersContinue, so
        // both rules are checked together.
        bool isWin = StageEndRules.isWin(dollars, 650);
        Assert.Equal(win, isWin);
        Assert.Equal(offered, StageEndRules.offersContinue(gameMode, isWin, offerMade));
    }

    /// <summary>
    /// The half is truncated before it is added: 15 pays 15 + 7 = 22, and 3 pays 3 + 1 = 4.
    /// </summary>
    [Theory]
    [InlineData(0, 7, false, 7)]
    [InlineData(0, 7, true, 14)]
    [InlineData(1, 15, false, 15)]
    [InlineData(1, 15, true, 22)]
    [InlineData(1, 501, true, 751)]
    [InlineData(2, 3, true, 4)]
    public void A_boost_doubles_a_rock_sweep_and_adds_half_to_gold_and_diamonds_truncated(int index, int sum, bool boosted, int paid) =>
        Assert.Equal(paid, sweeps[index].pay(sum, boosted));

    [Fact]
    public void Each_sweep_takes_its_own_tags_and_diamonds_take_the_mouse_that_carries_one()
    {
        string[] tags = ["rock", "gold", "diamond", "mousediamond", "mouse", "mysterybox", "boom"];
        Assert.Equal(["rock"], tags.Where(SkillSweep.rocks.takes));
        Assert.Equal(["gold"], tags.Where(SkillSweep.gold.takes));
        Assert.Equal(["diamond", "mousediamond"], tags.Where(SkillSweep.diamonds.takes));
        Assert.Equal([0, 1, 2], sweeps.Select(s => s.index));
    }

    /// <summary>
    /// The order must match each sweep's own index, because the pay rows pick a sweep by position.
    /// </summary>
    private static readonly SkillSweep[] sweeps = [SkillSweep.rocks, SkillSweep.gold, SkillSweep.diamonds];
}
