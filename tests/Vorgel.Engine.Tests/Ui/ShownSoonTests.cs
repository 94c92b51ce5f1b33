/*
 * Checks the list of graphics a hidden panel would draw once shown, which ShowSoon registers and
 * EnumerateShownSoon returns. Build makes an 800x480 world with one visible box and one inactive
 * panel already announced. The tests then read the list, or show or destroy the panel and step the
 * world before reading it.
 */
using System.Numerics;
using Vorgel.Engine.UI;

namespace Vorgel.Engine.Tests.Ui;

public class ShownSoonTests
{
    private static (TestWorld world, GameObject panel) Build()
    {
        var world = new TestWorld(TestWorld.DisplayFrame);
        world.runtime.screenSize = new Vector2(800, 480);
        var panel = new GameObject("panel")
        {
            Active = false,
            rect = { sizeDelta = new(400, 200) },
            Components = { new Image() },
            Children =
            {
                UiBoxes.Box("caption", new(0.5f, 0.5f), Vector2.Zero, new(100, 20), new Text { text = "hello" }),
                new GameObject("off") { Active = false, rect = { }, Components = { new Image() } },
            },
        };
        world.AddCanvas(0, UiBoxes.Box("shown", new(0.5f, 0.5f), Vector2.Zero, new(10, 10), new Image()), panel);
        world.ui.ShowSoon(panel);
        return (world, panel);
    }

    [Fact]
    public void A_hidden_panel_lists_what_it_would_draw_laid_out_as_shown()
    {
        var (world, _) = Build();

        var soon = world.ui.EnumerateShownSoon();

        Assert.Equal(new[] { "panel", "caption" }, soon.Select(i => i.graphic.name));
        // Both rects are centred on the 800x480 screen: the panel starts at (800-400)/2 = 200 and
        // (480-200)/2 = 140, the caption at 350 and 230.
        Assert.Equal(new ScreenRect(200, 140, 400, 200), soon[0].rect);
        Assert.Equal(new ScreenRect(350, 230, 100, 20), soon[1].rect);
        Assert.Equal(new[] { "shown" }, world.ui.EnumerateDrawOrder().Select(i => i.graphic.name));
    }

    [Theory]
    [InlineData("shown")]
    [InlineData("destroyed")]
    public void A_panel_leaves_the_list_once_it_shows_or_goes(string what)
    {
        var (world, panel) = Build();
        if (what == "shown") panel.SetActive(true);
        else GameObject.Destroy(panel);
        world.Step();
        // Hidden again so that an empty list proves the announcement was dropped, not merely that
        // the panel is visible.
        if (what == "shown") panel.SetActive(false);

        Assert.Empty(world.ui.EnumerateShownSoon());
    }
}
