/*
 * Checks the rules Config applies when rubies, best results, stage unlocks, dynamite and weekly
 * awards change. Most tests start from the fresh-install values, 10 rubies, best 0, stage 1 and 2
 * dynamite, and others put a balance or level straight into the store. Results are read back
 * through Config, through the upload flag isShouldUpdate, or from the callbacks that Config runs
 * on a spend or an unlock.
 */
using Vorgel.Engine;
using Vorgel.Game.Tests.Fixtures;

namespace Vorgel.Game.Tests.State;

/// <summary>Rubies, the upload flag, best results, unlocking, stocks and weekly award tiers.</summary>
public class EconomyTests
{
    private readonly ConfigFixture _fx = new();

    [Theory]
    [InlineData(10, 10, true, 0)]
    [InlineData(9, 10, false, 9)]
    [InlineData(11, 10, true, 1)]
    [InlineData(0, 1, false, 0)]
    [InlineData(-3, 1, false, 0)]
    public void RemoveRuby_spends_only_what_the_balance_covers(int balance, int price, bool paid, int after)
    {
        // Written raw so that a negative balance can be set up: -3 reads as 0, so a price of 1 is
        // refused and 0 remains.
        PlayerPrefs.SetInt("ruby_total", balance);

        Assert.Equal(paid, Config.removeRuby(price));
        Assert.Equal(after, Config.getRuby());
        // The flag goes up even when the spend is refused, so it does not prove that the balance
        // changed.
        Assert.True(Config.isShouldUpdate);
    }

    [Theory]
    [InlineData(10, true, 0)]
    [InlineData(11, false, 10)]
    public void A_running_stage_hears_of_every_spend_with_the_balance_it_left(int price, bool paid, int shown)
    {
        int recorded = 0;
        var balances = new List<int>();
        // The balance is read inside the callback, which shows that the deduction is already
        // stored when it runs.
        Config.onRubySpendRecord = () => { recorded++; balances.Add(Config.getRuby()); };
        Config.onRubySpendShow = balances.Add;

        Assert.Equal(paid, Config.removeRuby(price));

        Assert.Equal(1, recorded);
        // One entry comes from each callback. At price 11 the default 10 does not cover it, and
        // both still report 10.
        Assert.Equal(new[] { shown, shown }, balances);
    }

    [Fact]
    public void AddRuby_adds_to_the_balance()
    {
        Config.addRuby(5);
        // A negative amount is taken as it is: 10 + 5 - 2 = 13.
        Config.addRuby(-2);
        Assert.Equal(13, Config.getRuby());
    }

    /// <summary>
    /// The names hold only against fresh-install values: 11 is refused because the balance is 10,
    /// and "equal" means best 0 and stage 1.
    /// </summary>
    private static readonly Dictionary<string, Action> Changes = new()
    {
        ["setRuby"] = () => Config.setRuby(3),
        ["addRuby"] = () => Config.addRuby(1),
        ["removeRuby paid"] = () => Config.removeRuby(1),
        ["removeRuby refused"] = () => Config.removeRuby(11),
        ["higher best"] = () => Config.setHighScore(1),
        ["equal best"] = () => Config.setHighScore(0),
        ["lower best"] = () => Config.setHighScore(-1),
        ["higher maxLevel"] = () => Config.maxLevel = 2,
        ["equal maxLevel"] = () => Config.maxLevel = 1,
        ["lower maxLevel"] = () => Config.maxLevel = 0,
        ["current level"] = () => Config.setCurrentLevel(4),
        ["current dollar"] = () => Config.setCurrentDollar(400),
        ["bombs"] = () => Config.addItemQuantityBomb(1),
        ["skill"] = () => Config.skillGoldAmount = 5,
        ["exp"] = () => Config.exp = 50,
        ["star"] = () => Config.setChallengeStar(1, 3),
    };

    [Theory]
    [InlineData("setRuby", true)]
    [InlineData("addRuby", true)]
    [InlineData("removeRuby paid", true)]
    [InlineData("removeRuby refused", true)]
    [InlineData("higher best", true)]
    [InlineData("equal best", false)]
    [InlineData("lower best", false)]
    [InlineData("higher maxLevel", true)]
    [InlineData("equal maxLevel", false)]
    [InlineData("lower maxLevel", false)]
    [InlineData("current level", false)]
    [InlineData("current dollar", false)]
    [InlineData("bombs", false)]
    [InlineData("skill", false)]
    [InlineData("exp", false)]
    [InlineData("star", false)]
    public void Upload_flag_rises_with_rubies_best_and_unlocks_only(string change, bool raises)
    {
        Changes[change]();
        Assert.Equal(raises, Config.isShouldUpdate);
    }

    [Fact]
    public void A_best_that_does_not_beat_the_stored_one_leaves_a_raised_flag_up_and_the_best_as_it_was()
    {
        Assert.True(Config.setHighScore(500));
        // An equal score counts as not beaten and returns false, but it must not lower the flag
        // raised by the first call.
        Assert.False(Config.setHighScore(500));
        Assert.False(Config.setHighScore(499));
        Assert.True(Config.isShouldUpdate);
        Assert.Equal(500, Config.getHighScore());
    }

    [Theory]
    [InlineData(4, 5, false)]
    [InlineData(5, 5, false)]
    [InlineData(6, 6, true)]
    public void MaxLevel_only_rises_and_reports_the_new_stage(int written, int stored, bool reported)
    {
        PlayerPrefs.SetInt("max_level", 5);
        var reports = new List<int>();
        Config.onChallengeScoreReport = reports.Add;

        Config.maxLevel = written;

        Assert.Equal(stored, Config.maxLevel);
        // The callback gets the new stage only when it rises; writing 4 or 5 over 5 reports
        // nothing.
        Assert.Equal(reported ? new[] { written } : Array.Empty<int>(), reports);
    }

    [Theory]
    [InlineData(2, 1, 1)]
    [InlineData(2, 2, 0)]
    [InlineData(2, 3, 2)]
    [InlineData(0, 1, 0)]
    public void Removing_more_dynamite_than_held_does_nothing(int stock, int removed, int after)
    {
        Config.setItemQuantityBomb(stock);
        // A removal is all or nothing: taking 3 from 2 leaves 2 and does not stop at 0.
        Config.removeItemQuantityBomb(removed);
        Assert.Equal(after, Config.getItemQuantityBomb());
    }

    [Fact]
    public void AddItemQuantityBomb_adds_to_the_stock()
    {
        Config.addItemQuantityBomb(3);
        Assert.Equal(5, Config.getItemQuantityBomb());
    }

    /// <summary>
    /// The number in a key is the last rank of the tier before it: ranks 4 to 10 go to
    /// weekly_award_3 and 11 to 20 to weekly_award_10. Rank 1 and anything below share
    /// weekly_award_0.
    /// </summary>
    [Theory]
    [InlineData(1, "weekly_award_0")]
    [InlineData(0, "weekly_award_0")]
    [InlineData(-4, "weekly_award_0")]
    [InlineData(2, "weekly_award_1")]
    [InlineData(3, "weekly_award_1")]
    [InlineData(4, "weekly_award_3")]
    [InlineData(10, "weekly_award_3")]
    [InlineData(11, "weekly_award_10")]
    [InlineData(20, "weekly_award_10")]
    [InlineData(21, "weekly_award_20")]
    [InlineData(50, "weekly_award_20")]
    [InlineData(51, "weekly_award_50")]
    [InlineData(1000, "weekly_award_50")]
    public void A_weekly_award_counts_in_the_tier_of_its_rank(int rank, string key)
    {
        Config.addWeeklyCupsAward(rank);
        Config.addWeeklyCupsAward(rank);

        Assert.Equal(2, PlayerPrefs.GetInt(key));
        Assert.Equal(2, Config.getWeeklyCupsAward(rank));
        // Both awards add up under one key, and nothing else is written, not even the upload flag.
        Assert.Single(_fx.store.Entries.Keys);
    }

    [Fact]
    public void Lost_run_ruby_reward_is_the_current_level_of_the_mode()
    {
        Config.setClassicMode();
        Config.setCurrentLevel(7);
        Config.setChallengeMode();
        Config.setCurrentLevel(30);
        // Returning to Classic must bring back its own 7, not the 30 written last, since each mode
        // keeps its level.
        Config.setClassicMode();
        Assert.Equal(7, Config.getRubyFromMaxLevel());
    }
}
