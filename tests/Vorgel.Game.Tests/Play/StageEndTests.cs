/*
 * Brings stages to their end, by the clock or by an empty field, and checks which panel opens,
 * what is stored and which scene is asked for next. The dollars carried into a stage usually
 * decide the outcome, since nothing on the empty field can be earned. A lost Classic stage first
 * offers to continue, and only declining it completes the loss. Progress, game count and boosts
 * are read back from the static Config, so values that a start depends on are set before it.
 */
using Vorgel.Engine;
using Vorgel.Game.Scenes;
using Vorgel.Game.Screens.Play;

namespace Vorgel.Game.Tests.Play;

/// <summary>The end of a stage: win or loss, the Classic progression, the game count and the achievements.</summary>
public sealed class StageEndTests
{
    /// <summary>
    /// Must equal the game's own target for Classic level 1, because the rows on either side of it
    /// test the exact boundary.
    /// </summary>
    private const int LEVEL_1_TARGET = 650;

    [Theory]
    [InlineData(LEVEL_1_TARGET - 1, false)]
    [InlineData(LEVEL_1_TARGET, true)]
    [InlineData(LEVEL_1_TARGET + 1, true)]
    public void When_the_time_is_up_the_target_decides_and_exactly_the_target_wins(int dollars, bool win)
    {
        using var host = new PlayHost().withEmptyField().startClassic(level: 1, carriedDollars: dollars);
        host.untilPlaying();
        // An empty field does not end the stage by itself here, so the clock has to run all the
        // way down. The limit of 62 leaves a little over the minute.
        host.stepUntil("the time is up", () => host.gm.isEndedGame, 62);

        Assert.Equal(0, host.gm.getRemainTimeSeconds());
        Assert.Equal(win, host.gm.isWin);
        Assert.False(host.pod.getIsWorkingStatus());
        Assert.Equal(!win, host.gm.saveMePanel!.activeSelf);
        Assert.Equal(win, host.gm.txtEndGameStatus!.gameObject.activeSelf);
        // A loss stops at the offer to continue, so the checks on the title and coins below hold
        // for a win only.
        if (!win) return;
        Assert.Equal("YOU WON!", host.gm.txtEndGameStatus.text);
        // The win is celebrated: the title springs up to full size and coins rain down.
        Assert.Equal(Vorgel.Game.Screens.Play.EndScreenMood.Mood.Celebrating, host.endMood.mood);
        var coin = host.endMood.coins[0];
        // The starting height is kept before stepping because the fall is measured against it:
        // more than 100 down within 0.8 s.
        var from = coin.rect.anchoredPosition;
        host.stepSeconds(0.8f);
        Assert.True(coin.activeSelf);
        Assert.True(coin.rect.anchoredPosition.Y < from.Y - 100);
        Assert.Equal(1, host.gm.txtEndGameStatus.transform.localScale.X, 2);
    }

    [Fact]
    public void A_classic_win_stores_the_next_level_with_the_dollars_and_goes_to_the_shop_3_s_later()
    {
        using var host = new PlayHost().withEmptyField().startClassic(level: 4, carriedDollars: 9000);
        // Recording of scene loads starts before the end is reached, so that a load asked for too
        // early would also be caught.
        var loads = host.captureSceneLoads();
        Config.isItemBoostGold = true;
        host.untilPlaying();
        host.endByEmptyField();

        Assert.Equal("$ 9,000", host.gm.txtScoreEnd!.text);
        Assert.False(Config.isItemBoostGold);
        Assert.False(host.gm.gameOverBtnPanel!.activeSelf);
        host.stepSeconds(2.9f);
        Assert.Empty(loads);
        // The level is still 4 just before the shop is asked for, so the step to 5 and the change
        // of scene come together, between 2.9 s and 3.1 s after the end.
        Assert.Equal(4, Config.getCurrentLevel());
        host.stepUntil("the shop is asked for", () => loads.Count > 0, 0.2f);
        Assert.Equal(["ItemShop"], loads);
        Assert.Equal(5, Config.getCurrentLevel());
        Assert.Equal(9000, Config.getCurrentDollar());
    }

    [Fact]
    public void A_loss_with_no_dollars_shows_a_score_of_0_not_a_bare_dollar_sign()
    {
        using var host = new PlayHost().withEmptyField().startClassic(level: 1, carriedDollars: 0);
        host.untilPlaying();
        host.endByEmptyField();
        // Two clicks on the same button are needed to decline: the first only brings up a notice
        // and the second ends the run.
        Assert.True(host.clickButton("btnSaveMeEndGame"));
        Assert.True(host.clickButton("btnSaveMeEndGame"));

        Assert.Equal("$ 0", host.gm.txtScoreEnd!.text);
    }

    [Fact]
    public void Time_out_and_empty_field_in_the_same_frame_end_the_stage_once()
    {
        using var host = new PlayHost().withEmptyField().startClassic(level: 2, carriedDollars: 5000);
        var loads = host.captureSceneLoads();
        host.untilPlaying();
        // Both endings are called with no frame between them. If each took effect, two games would
        // be counted and the shop would be asked for twice. Stepping 3.5 s goes past the 3 s wait,
        // so a second load would have time to appear.
        host.gm.outOfTime();
        host.gm.checkRodEmpty();
        host.stepSeconds(3.5f);

        Assert.Equal(1, Config.getNumOfPlay());
        Assert.Equal(["ItemShop"], loads);
        Assert.Equal(3, Config.getCurrentLevel());
    }

    [Fact]
    public void A_declined_classic_loss_restarts_the_run_at_level_1_with_no_dollars()
    {
        using var host = new PlayHost().withEmptyField().startClassic(level: 6, carriedDollars: 700);
        Config.saveMeCount = 2;
        Config.isItemTimer = true;
        host.untilPlaying();
        host.endByEmptyField();
        // The game is not counted while the offer is open, since the player may still continue. It
        // becomes 1 only after the second click.
        Assert.Equal(0, Config.getNumOfPlay());

        Assert.True(host.clickButton("btnSaveMeEndGame"));
        Assert.True(host.gm.saveMePanel!.activeSelf);
        Assert.True(host.find("beginningNotice")!.activeSelf);
        Assert.True(host.clickButton("btnSaveMeEndGame"));

        Assert.False(host.gm.saveMePanel.activeSelf);
        Assert.True(host.gm.gameOverBtnPanel!.activeSelf);
        Assert.Equal("GAME OVER!", host.gm.txtEndGameStatus!.text);
        // The loss slumps: the screen darkens, the title sags, and no coins fall.
        host.stepSeconds(1.8f);
        Assert.Equal(Vorgel.Game.Screens.Play.EndScreenMood.Mood.Slumped, host.endMood.mood);
        Assert.True(host.gm.blurGUI!.color.a > 0.7f);
        Assert.True(host.gm.txtEndGameStatus.transform.localScale.X < 1);
        Assert.All(host.endMood.coins, c => Assert.False(c.activeSelf));
        // Declining wipes the run: level 6 goes back to 1, the 700 dollars to 0, and the bought
        // timer is lost.
        Assert.Equal(1, Config.getCurrentLevel());
        Assert.Equal(0, Config.getCurrentDollar());
        Assert.False(Config.isItemTimer);
        Assert.Equal(1, Config.getNumOfPlay());
        // The continue count belongs to the run: the next level 1 clears it.
        Assert.True(host.clickButton("btnRestart"));
        host.stepFrame();
        Assert.Equal(0, Config.saveMeCount);
    }

    /// <summary>
    /// Both conditions must hold, level 3 or higher and at least 3000 dollars. One dollar less, or
    /// level 2 with 9000, pays nothing, while level 8 pays 8.
    /// </summary>
    [Theory]
    [InlineData(3, 2999, 0)]
    [InlineData(3, 3000, 3)]
    [InlineData(2, 9000, 0)]
    [InlineData(8, 3000, 8)]
    public void A_lost_run_from_level_3_with_3000_dollars_pays_its_level_in_rubies(int level, int dollars, int rubies)
    {
        using var host = new PlayHost().withEmptyField();
        // The target is put out of reach before the stage starts, so that even 9000 dollars lose.
        Config.classicTargetSource = _ => 100_000;
        host.startClassic(level, dollars);
        int before = Config.getRuby();
        host.untilPlaying();
        host.endByEmptyField();
        host.clickButton("btnSaveMeEndGame");
        host.clickButton("btnSaveMeEndGame");

        Assert.Equal(before + rubies, Config.getRuby());
        Assert.Equal(1, Config.getCurrentLevel());
    }

    /// <summary>
    /// An achievement of 0 stands for none reported. Levels 1 and 2 share the first one, and levels
    /// 4 and 16 have none. A million dollars makes sure that each level is won.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 0)]
    [InlineData(7, 3)]
    [InlineData(10, 4)]
    [InlineData(15, 5)]
    [InlineData(16, 0)]
    public void Classic_wins_report_achievements_only_for_the_levels_named(int level, int achievement)
    {
        using var host = new PlayHost().withEmptyField().startClassic(level, carriedDollars: 1_000_000);
        host.untilPlaying();
        host.endByEmptyField();

        var reported = host.log.Lines.Select(l => l.Message).Where(m => m.StartsWith("game services: achievement ", StringComparison.Ordinal)).ToList();
        Assert.Equal(achievement == 0 ? [] : ["game services: achievement " + achievement], reported);
    }

    [Fact]
    public void A_loss_reports_no_achievement_and_a_new_best_score_is_reported_once()
    {
        using var host = new PlayHost().withEmptyField();
        Config.classicTargetSource = _ => 100_000;
        host.startClassic(level: 7, carriedDollars: 4000);
        host.untilPlaying();
        host.endByEmptyField();
        host.clickButton("btnSaveMeEndGame");
        host.clickButton("btnSaveMeEndGame");

        // Takes in every game services line, so the single expected entry proves both that no
        // achievement was sent and that the score went out only once.
        var services = host.log.Lines.Select(l => l.Message).Where(m => m.StartsWith("game services:", StringComparison.Ordinal)).ToList();
        Assert.Equal(["game services: score 4000"], services);
        Assert.Equal(4000, Config.getHighScore());
    }

    /// <summary>
    /// The gift is offered when the new count is a multiple of three: 2 played before makes 3,
    /// while 3 before makes 4 and offers nothing. The last row also reaches 3, but the gift was
    /// already taken.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1, false)]
    [InlineData(1, false, 2, false)]
    [InlineData(2, false, 3, true)]
    [InlineData(3, false, 4, false)]
    [InlineData(5, false, 6, true)]
    [InlineData(8, false, 9, true)]
    [InlineData(2, true, 3, false)]
    public void Every_game_end_is_counted_and_every_third_opens_the_rate_gift(int playedBefore, bool giftTaken, int played, bool offered)
    {
        using var host = new PlayHost().withEmptyField().startClassic(level: 1, carriedDollars: 1000);
        Config.addNumberOfPlay(playedBefore);
        if (giftTaken) Config.setRatedGift();
        host.untilPlaying();
        host.endByEmptyField();

        Assert.Equal(played, Config.getNumOfPlay());
        Assert.Equal(offered, StoredKeys.rateForGift.readFlag());
    }

    /// <summary>
    /// Meeting the target of 600 exactly wins stage 4 and unlocks stage 5; one dollar short leaves
    /// the highest stage at 4.
    /// </summary>
    [Theory]
    [InlineData(600, true, 5)]
    [InlineData(599, false, 4)]
    public void A_challenge_end_shows_its_panel_counts_the_game_and_unlocks_on_a_win(int dollars, bool win, int maxLevel)
    {
        using var host = new PlayHost().startChallengeOnEmptyField(stage: 4, target: 600);
        var loads = host.captureSceneLoads();
        host.gm.addDollar(dollars);
        host.endByEmptyField();
        // A lost Challenge is declined with one click, where Classic takes two.
        if (!win) Assert.True(host.clickButton("btnSaveMeChallengeEndGame"));

        Assert.True(host.gm.ChallengeGUIEnd!.activeSelf);
        if (win) Assert.Equal(Lang.getText("level_cleared"), host.textOf("infoTitle"));
        Assert.Equal(!win, host.find("failTitle")!.activeSelf);
        Assert.Equal(maxLevel, Config.maxLevel);
        Assert.Equal(1, Config.getNumOfPlay());
        Assert.Equal(4, Config.getCurrentLevel());
        host.stepSeconds(1.6f);
        Assert.Equal(0, host.gm.ChallengeGUIEnd.rect.anchoredPosition.Y, 1);
        // The Classic way on to the shop never runs after a Challenge end.
        host.stepSeconds(2.5f);
        Assert.Empty(loads);
        Assert.Equal(4, Config.getCurrentLevel());
    }

    [Fact]
    public void A_challenge_win_never_lowers_the_highest_unlocked_stage()
    {
        using var host = new PlayHost();
        // Set before the stage starts. Winning stage 4 would by itself unlock 5, so storing that
        // value blindly would take away stages 6 to 9.
        Config.maxLevel = 9;
        host.startChallengeOnEmptyField(stage: 4, target: 600);
        host.gm.addDollar(600);
        host.endByEmptyField();

        Assert.Equal(9, Config.maxLevel);
    }

    [Fact]
    public void A_lost_battle_goes_straight_to_its_end_panel_and_counts_the_game()
    {
        using var host = new PlayHost();
        // The mode, the level and the layout text have to be in place before the scene loads. The
        // layout holds no objects and no dollars are earned, so ending on the empty field falls
        // short of 600 and loses.
        Config.setBattleMode();
        Config.setCurrentLevel(3);
        host.texts["challenge/3"] = "bg1|{\"earningRequired\":600}";
        host.runtime.LoadSceneNow(Scenes.ChallengeScene.NAME);
        host.stepFrame();
        host.gm._initGame();
        host.stepFrame();
        host.endByEmptyField();

        Assert.True(host.gm.BattleGUIEnd!.activeSelf);
        // Neither offer to continue may open, and the game is counted without any click to
        // decline.
        Assert.False(host.gm.saveMeChallengePanel!.activeSelf);
        Assert.False(host.gm.saveMePanel!.activeSelf);
        Assert.Equal(1, Config.getNumOfPlay());
        Assert.Equal(1, Config.maxLevel);
    }
}
