/*
 * Plays whole routes from the title to a running stage, clicking each menu on the way and waiting
 * for the scene it leads to. The same host is used throughout, so its lookups by name refer to
 * whichever scene is loaded at that moment.
 */
using Vorgel.Game.Play;

namespace Vorgel.Game.Tests.Title;

/// <summary>Every mode is reached from the title through the menus, the way a player goes.</summary>
public sealed class NavigationTests : IDisposable
{
    private readonly TitleHost _title = new();

    public NavigationTests()
    {
        _title.setInt("is_shown_select_lang", 1);
        _title.setInt("home_tut_index", 3);
    }

    public void Dispose() => _title.Dispose();

    [Fact]
    public void Classic_starts_the_stored_classic_level_from_the_mode_panel()
    {
        _title.start();
        _title.click("btnClassic");
        // The scene name alone is not enough: the wait also needs GameManager.instance, and one
        // more step follows before the stage's text is read.
        _title.stepUntil("the Classic stage loads", () => _title.scene == "Classic" && GameManager.instance != null);
        _title.step();

        Assert.False(Config.isChallengeMode());
        // No level is stored, so this is the default of mode_0_current_level.
        Assert.Equal("1", _title.textOf("txtLevel"));
    }

    [Fact]
    public void Challenge_goes_through_the_map_and_its_shop_into_the_stage()
    {
        _title.start();
        _title.click("btnChallenge");
        _title.stepUntil("the map loads", () => _title.scene == "stageselect");
        _title.stepSeconds(1);

        _title.click("stageButton1");
        _title.stepUntil("the Challenge shop loads", () => _title.scene == "ItemShopChallenge");
        _title.stepSeconds(2);

        _title.click("nextBtn");
        _title.stepUntil("the stage loads", () => _title.scene == "Challenge" && GameManager.instance != null);
        _title.step();
        Assert.True(Config.isChallengeMode());
        // Matches the stageButton1 clicked on the map.
        Assert.Equal(1, Config.getCurrentLevel());
        Assert.True(_title.shown("ChallengeGUIStart"), "the start panel shows the stage's task");
    }
}
