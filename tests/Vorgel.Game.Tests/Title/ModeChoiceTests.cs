
/*
 * Clicks the title's mode buttons and checks what each sets off: the mode number in Config, the
 * scene asked for, or the panel opened in its place. The constructor stores a finished tutorial,
 * and each test adds its own stored values before start(). Without account_logined the player
 * counts as a guest.
 */
namespace Vorgel.Game.Tests.Title;

/// <summary>The mode buttons: Classic starts the stored Classic level, a guest's battle entries open the account panel.</summary>
public sealed class ModeChoiceTests : IDisposable
{
    private readonly TitleHost _title = new();

    public ModeChoiceTests()
    {
        _title.setInt("is_shown_select_lang", 1);
        _title.setInt("home_tut_index", 3);
    }

    public void Dispose() => _title.Dispose();

    [Fact]
    public void Classic_loads_classic_in_classic_mode_at_the_stored_classic_level()
    {
        _title.setInt("mode_0_current_level", 4);
        // The other mode gets a different level, so reading the wrong mode's key would give 9
        // instead of 4.
        _title.setInt("mode_1_current_level", 9);
        _title.start();
        _title.takeCues();

        _title.click("btnClassic");

        Assert.Equal(0, Config.gameMode);
        Assert.Contains("touch", _title.takeCues());
        Assert.True(_title.shown("loadingWindow"));
        _title.stepUntil("Classic loads", () => _title.scene == "Classic");
        Assert.Equal(4, Config.getCurrentLevel());
    }

    [Fact]
    public void Challenge_sets_challenge_mode_and_asks_for_the_stage_map()
    {
        var asked = new List<string>();
        _title.start();
        // Replaced after start(), which installs the title's own handler; the recorder only
        // collects the name, so no scene loads.
        Config.onLoadScene = asked.Add;

        _title.click("btnChallenge");

        Assert.Equal(1, Config.gameMode);
        Assert.Equal(["stageselect"], asked);
    }

    [Theory]
    [InlineData("btnBattle")]
    [InlineData("btnQuickBattle")]
    public void A_guests_battle_opens_the_account_panel_instead(string button)
    {
        _title.start();

        _title.click(button);

        Assert.True(_title.shown("accountPanel"));
        Assert.False(_title.shown("matchingPanel"));
        Assert.Equal("Title", _title.scene);
    }

    [Fact]
    public void A_logged_in_battle_without_network_says_so_and_offers_the_close_button_at_once()
    {
        _title.setInt("account_logined", 1);
        _title.platform.IsNetworkReachable = false;
        _title.start();
        Assert.False(_title.shown("closeButton"));

        _title.click("btnQuickBattle");

        Assert.True(_title.shown("matchingPanel"));
        Assert.Equal("Network not found!", _title.textOf("infoTxt"));
        // Checked without a step after the click, so the button must appear within the click
        // itself.
        Assert.True(_title.shown("closeButton"));
    }
}
