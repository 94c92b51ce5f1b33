/*
 * Checks how canvas elements are turned into screen rectangles and in which order they are drawn.
 * Build creates a world of a given screen size with one canvas of named elements that vary in
 * anchor, pivot, stretch, nesting and scale. The placement test looks up one element per case and
 * compares its rectangle at two screen sizes. The draw order test builds its own canvases instead.
 */
using System.Numerics;
using Vorgel.Engine.UI;

namespace Vorgel.Engine.Tests.Ui;

public class CanvasLayoutTests
{
    private static TestWorld Build(float width, float height)
    {
        var world = new TestWorld(TestWorld.DisplayFrame);
        // Replaces the 800 by 480 that TestWorld sets, before the canvas is added.
        world.runtime.screenSize = new Vector2(width, height);
        var stretch = new GameObject("stretch") { rect = { } };
        stretch.rect.Stretch(left: 10, bottom: 20, right: 30, top: 40);
        // Anchors and pivots left out mean the centre of the parent: "centre" gives only a size
        // and lands in the middle of the screen.
        world.AddCanvas(0,
            new GameObject("centre") { rect = { sizeDelta = new(200, 60) } },
            new GameObject("topLeft") { rect = { anchor = new(0, 1), pivot = new(0, 1), anchoredPosition = new(10, -20), sizeDelta = new(100, 50) } },
            stretch,
            new GameObject("bottomRight") { rect = { anchor = new(1, 0), pivot = new(1, 0), anchoredPosition = new(-5, 5), sizeDelta = new(50, 40) } },
            new GameObject("parent")
            {
                rect = { anchoredPosition = new(100, 0), sizeDelta = new(400, 200) },
                Children = { new GameObject("corner") { rect = { anchor = new(1, 1), pivot = new(1, 1), sizeDelta = new(100, 50) } } },
            },
            new GameObject("scaled") { rect = { pivot = new(0, 0), sizeDelta = new(100, 100), localScale = new(2, 2, 1) } },
            new GameObject("scaledParent")
            {
                rect = { sizeDelta = new(200, 100), localScale = new(0.5f, 0.5f, 1) },
                Children = { new GameObject("inner") { rect = { anchor = new(0, 0), pivot = new(0, 0), sizeDelta = new(100, 50) } } },
            });
        return world;
    }

    /// <summary>
    /// Expected values are the top left pixel, with Y downwards, then the size. For "corner" at
    /// 800x480, the parent's middle is 100 right of centre, so it spans 300 to 700 across and 140
    /// to 340 down. The child hangs in its top right corner and starts at 700-100 = 600. "scaled"
    /// grows right and up from its bottom left pivot, so Y is 240-200 = 40.
    /// </summary>
    [Theory]
    // 800x480: one pixel per canvas unit, canvas 800 wide.
    [InlineData("centre", 800, 480, 300, 210, 200, 60)]
    [InlineData("topLeft", 800, 480, 10, 20, 100, 50)]
    [InlineData("stretch", 800, 480, 10, 40, 760, 420)]
    [InlineData("bottomRight", 800, 480, 745, 435, 50, 40)]
    [InlineData("corner", 800, 480, 600, 140, 100, 50)]
    [InlineData("scaled", 800, 480, 400, 40, 200, 200)]
    [InlineData("inner", 800, 480, 350, 240, 50, 25)]
    // 960x720: 1.5 pixels per unit, canvas only 640 units wide.
    [InlineData("centre", 960, 720, 330, 315, 300, 90)]
    [InlineData("topLeft", 960, 720, 15, 30, 150, 75)]
    [InlineData("stretch", 960, 720, 15, 60, 900, 630)]
    [InlineData("bottomRight", 960, 720, 877.5f, 652.5f, 75, 60)]
    [InlineData("corner", 960, 720, 780, 210, 150, 75)]
    [InlineData("scaled", 960, 720, 480, 60, 300, 300)]
    [InlineData("inner", 960, 720, 405, 360, 75, 37.5f)]
    public void Places_elements_in_screen_pixels(string element, float screenW, float screenH, float x, float y, float w, float h)
    {
        var world = Build(screenW, screenH);
        // No frame has been stepped, so the rectangle must be available as soon as the canvas is
        // adopted.
        var rect = world.runtime.FindIncludingInactive(element)!.rect.GetScreenRect();
        Assert.Equal(x, rect.x, 3);
        Assert.Equal(y, rect.y, 3);
        Assert.Equal(w, rect.width, 3);
        Assert.Equal(h, rect.height, 3);
    }

    [Fact]
    public void Canvas_scales_with_the_screen_height()
    {
        var world = Build(960, 720);
        var canvas = world.runtime.FindObjectOfType<Canvas>()!;
        // The scale is 720/480 = 1.5, which leaves a width of 960/1.5 = 640 units.
        Assert.Equal(1.5f, canvas.scaleFactor);
        Assert.Equal(new Vector2(640, 480), canvas.size);
        // X is 150/1.5 = 100. Y is flipped first: (720-120)/1.5 = 400.
        Assert.Equal(new Vector2(100, 400), canvas.ScreenToCanvasPoint(new Vector2(150, 120)));
    }

    [Fact]
    public void Draw_order_goes_by_sorting_order_then_tree_order_with_group_alpha()
    {
        var world = new TestWorld(TestWorld.DisplayFrame);
        // Added first but with the higher sorting order, so "A" must still come last.
        world.AddCanvas(1, UiBoxes.Box("A", new(0.5f, 0.5f), Vector2.Zero, new(10, 10), new Image()));
        var hiddenImage = new Image { enabled = false };
        world.AddCanvas(0,
            new GameObject("P")
            {
                rect = { },
                Components = { new Image { color = new Color(1, 1, 1, 0.8f) }, new CanvasGroup { alpha = 0.5f } },
                Children =
                {
                    UiBoxes.Box("C", new(0.5f, 0.5f), Vector2.Zero, new(10, 10), new Text()),
                    new GameObject("Off") { Active = false, rect = { }, Components = { new Image() } },
                    UiBoxes.Box("NoGraphic", new(0.5f, 0.5f), Vector2.Zero, new(10, 10), hiddenImage),
                },
            },
            UiBoxes.Box("S", new(0.5f, 0.5f), Vector2.Zero, new(10, 10), new Image()));

        var items = world.ui.EnumerateDrawOrder();

        // A parent comes before its child, and the child before the parent's next sibling. The
        // inactive object and the disabled image are left out.
        Assert.Equal(new[] { "P", "C", "S", "A" }, items.Select(i => i.graphic.name));
        // The image's own 0.8 times the group's 0.5 gives 0.4. The child inherits the group's 0.5,
        // while "S" lies outside the group and keeps 1.
        Assert.Equal(0.4f, items[0].alpha, 4);
        Assert.Equal(0.5f, items[1].tint.a, 4);
        Assert.Equal(1f, items[2].alpha);
    }
}
