/*
 * Loads scenes through Config.loadScene and watches the loading window that answers. Once the
 * title has started, Config.onLoadScene is set and ULoadingUI.instance handles the request; before
 * that, and after leaving for Demo, the hook is null. Stored values set in the constructor keep
 * the tutorial finished in each test.
 */
using Vorgel.Game.Screens.Title;

namespace Vorgel.Game.Tests.Title;

/// <summary>The loading screen: it takes over scene changes once shown, cycles its pictures and ignores a second load.</summary>
public sealed class LoadingScreenTests : IDisposable
{
    private readonly TitleHost _title = new();

    public LoadingScreenTests()
    {
        _title.setInt("is_shown_select_lang", 1);
        _title.setInt("home_tut_index", 3);
    }

    public void Dispose() => _title.Dispose();

    /// <summary>
    /// Also asserts that exactly one picture is active, so the index returned is unambiguous.
    /// </summary>
    private static int shownPicture()
    {
        var pictures = ULoadingUI.instance!.itemList;
        Assert.Single(pictures, p => p.activeSelf);
        return Array.FindIndex(pictures, p => p.activeSelf);
    }

    [Fact]
    public void Successive_loads_cycle_through_the_pictures_across_scenes()
    {
        _title.start();
        int count = ULoadingUI.instance!.itemList.Length;
        var shown = new List<int>();
        // Two loads more than there are pictures prove the wrap: with four pictures the expected
        // order is 0, 1, 2, 3, 0, 1.
        for (int i = 0; i < count + 2; i++)
        {
            Config.loadScene("Title");
            Assert.True(_title.shown("loadingWindow"));
            shown.Add(shownPicture());
            // Title replaces Title, so the scene name cannot show that the load is over; a
            // different instance can.
            var leaving = ULoadingUI.instance;
            _title.stepUntil("the title is built again", () => ULoadingUI.instance != leaving && ULoadingUI.instance != null);
            _title.step();
        }

        Assert.Equal(Enumerable.Range(0, count).Concat([0, 1]), shown);
    }

    [Fact]
    public void A_second_load_during_a_load_is_ignored()
    {
        _title.start();
        Config.loadScene("Demo");
        Config.loadScene("Classic");

        _title.stepUntil("a scene change", () => _title.scene != "Title");
        Assert.Equal("Demo", _title.scene);
        Assert.Equal("Demo", ULoadingUI.nextScene);
    }

    [Fact]
    public void Before_the_title_starts_scenes_change_directly_and_a_scene_that_does_not_exist_leaves_the_title_usable()
    {
        // build() makes the scene without starting it; the first step installs the hook.
        _title.build();
        Assert.Null(Config.onLoadScene);
        _title.step();
        Assert.NotNull(Config.onLoadScene);

        Config.loadScene("noSuchScene");
        _title.step();

        Assert.False(_title.shown("loadingWindow"));
        Assert.False(ULoadingUI.instance!.isLoading);
        Config.loadScene("Demo");
        _title.stepUntil("Demo loads", () => _title.scene == "Demo");
        Assert.Null(Config.onLoadScene);
    }
}
