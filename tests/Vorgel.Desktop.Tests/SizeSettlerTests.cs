using Vorgel.Desktop.Rendering;

namespace Vorgel.Desktop.Tests;

public class SizeSettlerTests
{
    /// <summary>Draws one thing at its rest size long enough to settle, then at each animated size in turn.</summary>
    private static List<float> RasterSizes(float rest, params float[] animated)
    {
        var settler = new SizeSettler();
        var owner = new object();
        for (int i = 0; i <= SizeSettler.RestFrames; i++)
        {
            settler.Settle(owner, rest, rest);
            settler.NextFrame();
        }
        var sizes = new List<float>();
        foreach (float size in animated)
        {
            sizes.Add(settler.Settle(owner, size, size).width);
            settler.NextFrame();
        }
        return sizes;
    }

    [Theory]
    // A swell and ring-down around the rest size keeps drawing the rest texture.
    [InlineData(100f, new[] { 108f, 114f, 95f, 86f, 103f }, new[] { 100f, 100f, 100f, 100f, 100f })]
    // Past the near band it snaps up to coarse steps, as a zoom or a pop-in does.
    [InlineData(100f, new[] { 130f, 60f }, new[] { 152.2f, 64f })]
    public void An_animation_near_its_rest_size_reuses_the_rest_texture(float rest, float[] animated, float[] expected)
    {
        var sizes = RasterSizes(rest, animated);

        Assert.Equal(expected, sizes.Select(s => MathF.Round(s, 1)));
    }

    [Fact]
    public void Settling_at_a_new_size_makes_it_the_rest_size()
    {
        var sizes = RasterSizes(100f, [.. Enumerable.Repeat(200f, SizeSettler.RestFrames + 1), 210f]);

        Assert.Equal(200f, sizes[SizeSettler.RestFrames]);
        Assert.Equal(200f, sizes[^1]);
    }

    [Theory]
    // Swelling: the rest texture, wrapped at the rest's own width (a scaled-back width could round a pixel off).
    [InlineData(133f, 765, 120f, 689)]
    // Zooming far: a coarse size, wrapped at the width scaled back to it.
    [InlineData(200f, 1150, 215.3f, 1238)]
    public void A_wrapped_text_keeps_breaking_where_it_does_at_its_own_size(float sizePx, int maxWidth, float rasterPx, int rasterWidth)
    {
        var settler = new SizeSettler();
        var owner = new object();
        for (int i = 0; i <= SizeSettler.RestFrames; i++)
        {
            settler.SettleText(owner, 120f, 689);
            settler.NextFrame();
        }

        var (size, width) = settler.SettleText(owner, sizePx, maxWidth);

        Assert.Equal(rasterPx, MathF.Round(size, 1));
        Assert.Equal(rasterWidth, width);
    }
}
