/*
 * Checks how WidthFitter scales a full-width strip to its canvas, and that it stops once the
 * canvas is lost. Both tests set the screen size first, attach the strip and step the world,
 * because the fitting is read only after a frame.
 */
using System.Numerics;
using Vorgel.Engine.UI;

namespace Vorgel.Engine.Tests.Ui;

public sealed class WidthFitterTests
{
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1920, 800, 1f)]
    [InlineData(1024, 768, 0.75f)]
    [InlineData(640, 480, 0.75f)]
    public void A_strip_keeps_its_design_width_and_shrinks_only_on_narrower_canvases(int width, int height, float scale)
    {
        var world = new TestWorld(TestWorld.DisplayFrame);
        world.runtime.screenSize = new Vector2(width, height);
        var strip = new GameObject("strip")
        {
            rect = { anchorMin = new Vector2(0, 1), anchorMax = new Vector2(1, 1), pivot = new Vector2(0.5f, 1), sizeDelta = new Vector2(0, 92) },
            Components = { new WidthFitter { designWidth = 854 } },
        };
        world.AddCanvas(0, strip);
        world.Step();

        var shown = strip.rect.GetScreenRect();
        // The canvas is 480 units high, so 1024x768 gives 1.6 pixels per unit and a width of 640
        // units; 640/854 is about 0.75, and 854 * 0.75 * 1.6 = 1024.8 pixels, within the tolerance
        // of 1.
        float canvasScale = height / 480f;
        float expectedWidth = scale < 1 ? 854 * scale * canvasScale : width;
        Assert.Equal(scale, strip.transform.localScale.X, 2);
        Assert.Equal(expectedWidth, shown.width, 1f);
        Assert.True(shown.width <= width + 0.5f, "the strip never runs past the window");
    }

    // The fitter remembers its canvas between frames: each way of losing it must be noticed.
    [Theory]
    [InlineData("moved out of the canvas")]
    [InlineData("canvas removed")]
    public void A_strip_that_lost_its_canvas_is_fitted_no_more(string how)
    {
        var world = new TestWorld(TestWorld.DisplayFrame);
        world.runtime.screenSize = new Vector2(640, 480);
        var strip = new GameObject("strip") { rect = { sizeDelta = new Vector2(0, 92) }, Components = { new WidthFitter { designWidth = 854 } } };
        var canvas = world.AddCanvas(0, strip);
        var plain = world.Spawn("plain", default);
        world.Step();
        Assert.Equal(0.75f, strip.transform.localScale.X, 2);

        if (how == "canvas removed") Component.Destroy(canvas.GetComponent<Canvas>());
        else strip.transform.SetParent(plain.transform);
        world.Step();
        // The first step lets the loss be noticed. A fitter still holding the old canvas would
        // turn this 1 back into 0.75 in the next step.
        strip.transform.localScale = Vector3.One;
        world.Step();

        Assert.Equal(1f, strip.transform.localScale.X);
    }
}
