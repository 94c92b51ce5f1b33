/*
 * Runs the title scene through a TitleHost, moving time on in explicit steps and reading what the
 * tutorial panel shows. Two pieces of state carry the tutorial: the stored home_tut_index, which
 * picks the step and is set before start(), and the flag Config.isHomeTutorial, which turns on
 * only when the panel begins to point. Most tests therefore start the title, wait 0.6 seconds,
 * click and then check the index, the flag and the panel.
 */
using Vorgel.Game.Screens.Title;

namespace Vorgel.Game.Tests.Title;

/// <summary>The home tutorial: one step per visit, counted whichever tutorial button is used, and done after three.</summary>
public sealed class HomeTutorialTests : IDisposable
{
    private readonly TitleHost _title = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets its own host with this value
    /// stored before the title starts.
    /// </summary>
    public HomeTutorialTests() => _title.setInt("is_shown_select_lang", 1);

    public void Dispose() => _title.Dispose();

    /// <summary>
    /// Looked up at each use, because the title has not been started when the constructor runs.
    /// </summary>
    private HomeTutorial tutorial => _title.obj("tutorialPanel").GetComponent<HomeTutorial>()!;

    [Theory]
    [InlineData(0, "tutClassic")]
    [InlineData(1, "tutChallenge")]
    [InlineData(2, "tutBattle")]
    public void Each_visit_points_at_the_button_of_its_step(int step, string button)
    {
        _title.setInt("home_tut_index", step);
        _title.start();
        Assert.True(_title.shown("tutorialPanel"));
        // The panel is visible from the start, but pointing begins later: the flag is still off
        // after 0.4 seconds and on after 0.6, which is why the other tests wait at least 0.6.
        _title.stepSeconds(0.4f);
        Assert.False(Config.isHomeTutorial);

        _title.stepSeconds(0.2f);
        Assert.True(Config.isHomeTutorial);
        Assert.Equal(button, tutorial.activeButton!.name);
        Assert.True(_title.shown(button));
        // Exactly one of the buttons may be active, so the buttons of the other steps must be
        // hidden.
        Assert.Single(tutorial.tutButtons, b => b.activeSelf);
        Assert.True(_title.shown("focusEffect"));
        Assert.Equal(tutorial.activeButton.rect.anchoredPosition, _title.obj("focusEffect").rect.anchoredPosition);
        Assert.Equal("pulse", _title.obj("focusEffect").GetComponent<Vorgel.Engine.Animation.Animator>()!.currentState);
        Assert.True(_title.shown("startHere"));
        Assert.Equal("Start here", _title.textOf("startHereTxt"));
        // Only the height is shared with the button; the line may stand to its side, whereas the
        // focus effect above must match both coordinates.
        Assert.Equal(tutorial.activeButton.rect.anchoredPosition.Y, _title.obj("startHere").rect.anchoredPosition.Y);
    }

    [Theory]
    [InlineData("btnSettings", "settingPanel")]
    [InlineData("btnQuit", "quitPanel")]
    public void The_settings_and_the_quit_question_answer_a_press_during_the_tutorial(string button, string panel)
    {
        _title.setInt("home_tut_index", 0);
        _title.start();
        _title.stepSeconds(2.5f);
        Assert.True(Config.isHomeTutorial);

        // Presses the pixel at the button's centre instead of clicking it by name, so the press
        // has to reach the button while the tutorial is up. A rectangle at x 100 with width 40 is
        // pressed at x 120.
        var rect = _title.obj(button).GetComponent<Vorgel.Engine.UI.Image>()!.screenRect;
        _title.pressAt(new System.Numerics.Vector2(rect.x + rect.width / 2, rect.y + rect.height / 2));
        _title.step();
        _title.release();
        _title.step();

        Assert.True(_title.shown(panel));
        // Opening either panel is not a tutorial step, so the index stays at 0.
        Assert.Equal(0, _title.getInt("home_tut_index"));
    }

    [Fact]
    public void A_press_beside_the_highlighted_button_is_refused_with_its_cue_and_counts_nothing()
    {
        _title.setInt("home_tut_index", 0);
        _title.start();
        _title.stepSeconds(0.6f);
        // Takes away the cues of the start, so that the exact list compared below holds only the
        // cue of the refused press.
        _title.takeCues();

        _title.click("tutorialPanel");
        _title.stepSeconds(0.5f);

        Assert.Equal(["catchedRock"], _title.takeCues());
        Assert.Equal(0, _title.getInt("home_tut_index"));
        Assert.True(_title.shown("tutorialPanel"));
        Assert.Equal("Title", _title.scene);
    }

    [Fact]
    public void The_classic_step_counts_clears_the_flag_and_starts_classic()
    {
        // No index is stored here, so the default of 0 applies and the Classic step comes up.
        _title.start();
        _title.stepSeconds(0.6f);

        _title.click("tutClassic");

        // The count, the flag and the panel are checked before time moves on, so the click itself
        // must change them; only the scene change may take further steps.
        Assert.Equal(1, _title.getInt("home_tut_index"));
        Assert.False(Config.isHomeTutorial);
        Assert.False(_title.shown("tutorialPanel"));
        _title.stepUntil("Classic loads", () => _title.scene == "Classic");
        Assert.Equal(0, Config.gameMode);
    }

    [Fact]
    public void A_guests_battle_step_counts_and_opens_the_account_panel()
    {
        _title.setInt("home_tut_index", 2);
        _title.start();
        _title.stepSeconds(0.6f);

        _title.click("tutBattle");

        Assert.Equal(3, _title.getInt("home_tut_index"));
        Assert.False(_title.shown("tutorialPanel"));
        Assert.True(_title.shown("accountPanel"));
        Assert.Equal("Title", _title.scene);
    }

    [Fact]
    public void After_three_steps_the_tutorial_never_shows_and_a_shown_panel_hides_itself()
    {
        _title.setInt("home_tut_index", 3);
        _title.start();
        Assert.False(_title.shown("tutorialPanel"));

        // Turns the panel on by force, past the title's own decision to leave it hidden, so that
        // the panel has to notice the finished index of 3 and hide itself.
        _title.obj("tutorialPanel").SetActive(true);
        _title.stepSeconds(0.6f);

        Assert.False(_title.shown("tutorialPanel"));
        Assert.False(Config.isHomeTutorial);
    }

    [Fact]
    public void The_menu_animation_stays_off_while_the_tutorial_runs()
    {
        _title.start();
        _title.stepSeconds(10);
        Assert.NotEqual("random_show", _title.title.menuAnim!.currentState);
        // Checks the pending call as well as the state, since an animation could be scheduled
        // without having played yet.
        Assert.False(_title.title.IsInvoking("_animateMainMenu"));
    }

    [Theory]
    [InlineData(0, 1280, 720)]
    [InlineData(1, 1280, 720)]
    [InlineData(2, 1280, 720)]
    [InlineData(0, 1024, 768)]
    [InlineData(0, 1680, 720)]
    public void The_start_here_line_keeps_clear_of_the_players_plate_and_on_the_screen(int step, int width, int height)
    {
        // The screen size is given at construction, so this test makes its own host and leaves the
        // shared one unstarted.
        using var title = new TitleHost(screenSize: new System.Numerics.Vector2(width, height));
        title.setInt("is_shown_select_lang", 1);
        title.setInt("home_tut_index", step);
        title.start();
        title.stepUntil("the tutorial points", () => title.shown("startHere"), 2);

        var line = title.obj("startHere").rect.GetScreenRect();
        var plate = title.obj("profilePanel").rect.GetScreenRect();
        Assert.True(line.Intersect(plate).isEmpty, $"'Start here' at {line} covers the player's plate at {plate}");
        // Only the left and right edges are checked: on a 1024 wide screen the line must lie
        // between 0 and 1024.
        Assert.True(line.x >= 0 && line.xMax <= width, $"'Start here' at {line} leaves the screen");
    }
}
