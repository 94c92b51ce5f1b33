
/*
 * Presses the back key on a title running headless and checks which panel closes, or that the quit
 * question opens when no panel is left. xUnit builds the class anew for each case, so each gets
 * its own TitleHost: the constructor stores the state of a returning player and starts the title,
 * and Dispose ends the host. A test opens panels by click or directly, calls pressEscape, and
 * reads the outcome through shown, takeCues or the platform's quit count. Cases that depend on
 * other start-up state store it and call start again, which loads the title a second time.
 */
namespace Vorgel.Game.Tests.Title;

/// <summary>The back key closes the topmost panel it knows, one per press, and otherwise asks whether to quit.</summary>
public sealed class TitleBackKeyTests : IDisposable
{
    private readonly TitleHost _title = new();

    public TitleBackKeyTests()
    {
        // A visit after the first: no language suggestion, and the tutorial is done.
        _title.setInt("is_shown_select_lang", 1);
        // Stored before start, since the title starts from what the store holds. The language
        // cases below show 3 as finished and 2 as not.
        _title.setInt("home_tut_index", 3);
        _title.start();
        // Drops the clips played during start-up, so a test's first takeCues returns only what the
        // test caused.
        _title.takeCues();
    }

    public void Dispose() => _title.Dispose();

    [Fact]
    public void Settings_go_first_then_the_quit_panel_then_the_question_comes_back_with_the_refusal_cue()
    {
        // Both panels are activated directly, so they are open together and the order of closing
        // can be seen.
        _title.title.settingPanel!.SetActive(true);
        _title.title.quitPanel!.SetActive(true);
        _title.takeCues();

        _title.pressEscape();
        Assert.False(_title.shown("settingPanel"));
        Assert.True(_title.shown("quitPanel"));
        Assert.Equal(["touch"], _title.takeCues());

        _title.pressEscape();
        Assert.False(_title.shown("quitPanel"));
        Assert.Equal(["touch"], _title.takeCues());

        _title.pressEscape();
        Assert.True(_title.shown("quitPanel"));
        Assert.Equal(["catchedRock"], _title.takeCues());
    }

    [Fact]
    public void The_question_says_how_it_came_and_the_key_that_loaded_the_title_asks_nothing()
    {
        _title.pressEscape();
        // A hidden panel yields null here, so one assertion catches both a missing question and a
        // wrong text.
        Assert.Equal("Do you want to quit?", _title.shown("quitPanel") ? _title.textOf("quitInfo") : null);
        _title.click("quitClose");
        _title.click("btnQuit");
        Assert.Equal("You pressed the quit button!", _title.textOf("quitInfo"));
        _title.click("quitClose");

        // The title again, with the key that brought it still down in its first frame.
        _title.runtime.LoadSceneNow("Title");
        // LoadSceneNow steps no frame, unlike start, so this press meets the title's first frame
        // and must be ignored. The next press opens the question.
        _title.pressEscape();
        Assert.False(_title.shown("quitPanel"));
        _title.pressEscape();
        Assert.True(_title.shown("quitPanel"));
    }

    [Theory]
    [InlineData(2, "back key", true)]
    [InlineData(3, "back key", false)]
    [InlineData(0, "languageClose", true)]
    [InlineData(0, "langButton_de", true)]
    [InlineData(3, "langButton_de", false)]
    public void Closing_the_language_panel_by_any_path_shows_the_tutorial_while_steps_remain(int tutorialStep, string closedBy, bool tutorialShown)
    {
        // The title already runs with step 3 and is not started again, so step 2 brings up the
        // tutorial only if the store is read after this point.
        _title.setInt("home_tut_index", tutorialStep);
        _title.click("btnLanguage");
        Assert.True(_title.shown("languageOptionPanel"));

        if (closedBy == "back key") _title.pressEscape();
        else _title.click(closedBy);

        Assert.False(_title.shown("languageOptionPanel"));
        Assert.Equal(tutorialShown, _title.shown("tutorialPanel"));
        Assert.False(_title.shown("quitPanel"));
    }

    [Theory]
    [InlineData("btnDailyReward", "dailyRewardPanel")]
    [InlineData("giftBoxButton", "giftBoxPanel")]
    [InlineData("btnLeaderBoard", "achievementsPanel")]
    public void The_back_key_closes_a_service_panel_instead_of_asking_to_quit(string opener, string panel)
    {
        // The constructor's start ran without this value, so the title is loaded again to start
        // with it.
        _title.setInt("rate_for_gift", 1);
        _title.start();
        _title.click(opener);
        Assert.True(_title.shown(panel));

        _title.pressEscape();

        Assert.False(_title.shown(panel));
        Assert.False(_title.shown("quitPanel"));
    }

    [Fact]
    public void The_daily_calendars_claim_pop_up_closes_before_the_calendar()
    {
        _title.click("btnDailyReward");
        _title.click("btnClaim");
        Assert.True(_title.shown("panelReward"));
        // The dimmed area must reach every edge of a 1280 by 720 screen. One from x = 40 to 1240
        // would fail on both sides.
        var dim = _title.obj("panelReward").rect.GetScreenRect();
        Assert.True(dim.x <= 0 && dim.y <= 0 && dim.xMax >= 1280 && dim.yMax >= 720, $"the claim pop-up dims {dim}, not the screen");

        _title.pressEscape();
        Assert.False(_title.shown("panelReward"));
        Assert.True(_title.shown("dailyRewardPanel"));

        _title.pressEscape();
        Assert.False(_title.shown("dailyRewardPanel"));
        Assert.False(_title.shown("quitPanel"));
    }

    [Fact]
    public void The_reward_announcement_closes_on_the_back_key()
    {
        _title.title.rewardedVideo.showRewardNotificationPanel();
        Assert.True(_title.shown("rewardNotificationPanel"));

        _title.pressEscape();

        Assert.False(_title.shown("rewardNotificationPanel"));
        Assert.False(_title.shown("quitPanel"));
    }

    [Fact]
    public void A_failed_battle_search_closes_on_the_back_key_instead_of_hiding_the_quit_question_behind_it()
    {
        _title.setInt("account_logined", 1);
        // Login flag and network state are both set before the second start, so the search begins
        // logged in but offline.
        _title.platform.IsNetworkReachable = false;
        _title.start();
        _title.click("btnQuickBattle");
        Assert.True(_title.shown("matchingPanel"));

        _title.pressEscape();

        Assert.False(_title.shown("matchingPanel"));
        Assert.False(_title.shown("quitPanel"));
    }

    [Fact]
    public void The_free_rubies_panel_closes_before_anything_else()
    {
        _title.click("btnFreeRuby");
        // Settings is opened last, yet the free rubies panel must close first: the order is by
        // rank, not by time of opening.
        _title.title.settingPanel!.SetActive(true);

        _title.pressEscape();

        Assert.False(_title.shown("freeRubyPanel"));
        Assert.True(_title.shown("settingPanel"));
    }

    [Fact]
    public void Quitting_from_the_question_quits_the_application_and_continuing_does_not()
    {
        _title.pressEscape();
        _title.click("btnContinue");
        Assert.False(_title.shown("quitPanel"));
        Assert.Equal(0, _title.platform.QuitCount);

        // The first round left the count at 0, so the 1 below comes from the quit button alone.
        _title.pressEscape();
        _title.click("btnQuitGame");
        Assert.Equal(1, _title.platform.QuitCount);
    }
}
