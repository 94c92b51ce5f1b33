using SkiaSharp;
using Vorgel.Art.Sprites;
using Vorgel.Desktop.Rendering;

namespace Vorgel.Desktop.Tests;

public sealed class OpaquePixelsTests
{
    [Theory]
    [InlineData(-1, true)]
    // The first pixel, one inside the vectors, and the last of a length that leaves a tail past them.
    [InlineData(0, false)]
    [InlineData(517, false)]
    [InlineData(1002, false)]
    public void One_pixel_short_of_full_alpha_is_enough_to_blend(int seeThrough, bool opaque)
    {
        var pixels = Enumerable.Repeat(0xFF102030u, 1003).ToArray();
        if (seeThrough >= 0) pixels[seeThrough] = 0xFE102030u;

        Assert.Equal(opaque, OpaquePixels.AllOpaque(pixels));
    }

    [Theory]
    [InlineData("bg/bg2", 1280, 720, true)]
    [InlineData("ui/panel", 800, 560, false)]
    // Too small to be worth a look, opaque or not.
    [InlineData("bg/bg2", 200, 120, false)]
    public void A_background_is_opaque_and_a_panel_with_rounded_corners_is_not(string sprite, int width, int height, bool opaque)
    {
        using var bitmap = TextureUpload.Straighten(SpriteLibrary.Render(sprite, width, height))!;

        Assert.Equal(opaque, OpaquePixels.All(bitmap));
    }
}
