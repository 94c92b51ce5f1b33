/*
 * Compares the in-place conversion from premultiplied to straight alpha with Skia's own conversion
 * into a second bitmap. The expected bytes are taken first, because ConvertInPlace overwrites the
 * pixels they come from.
 */
using SkiaSharp;
using Vorgel.Art.Sprites;
using Vorgel.Desktop.Rendering;

namespace Vorgel.Desktop.Tests;

public sealed class StraightAlphaTests
{
    private static byte[] CopiedStraight(SKBitmap premultiplied)
    {
        var info = new SKImageInfo(premultiplied.Width, premultiplied.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var straight = new SKBitmap(info);
        using var source = premultiplied.PeekPixels();
        using var target = straight.PeekPixels();
        // ReadPixels converts to the target's alpha type while copying, and returns false if it
        // cannot.
        Assert.True(source.ReadPixels(target));
        return straight.Bytes;
    }

    [Theory]
    [InlineData("bg/bg2", 322, 180)]
    [InlineData("ui/panel", 212, 152)]
    [InlineData("miner_idle_0", 64, 72)]
    [InlineData("fx_focus_0", 92, 92)]
    public void Converting_in_place_gives_the_pixels_of_a_converted_copy(string sprite, int width, int height)
    {
        using var bitmap = SpriteLibrary.Render(sprite, width, height);
        byte[] expected = CopiedStraight(bitmap);
        // Bytes of only 0 and 255 would look the same converted or not, so the picture must hold
        // some value in between for the comparison to mean anything.
        Assert.Contains(expected, b => b is > 0 and < 255);

        var pixels = StraightAlpha.ConvertInPlace(bitmap);

        Assert.NotNull(pixels);
        var converted = new byte[expected.Length];
        System.Runtime.InteropServices.Marshal.Copy(pixels.Value, converted, 0, converted.Length);
        Assert.Equal(expected, converted);
    }

    [Fact]
    public void Another_pixel_layout_is_left_to_the_copying_path()
    {
        using var bgra = new SKBitmap(new SKImageInfo(8, 8, SKColorType.Bgra8888, SKAlphaType.Premul));
        // Null tells the caller that this layout was not converted.
        Assert.Null(StraightAlpha.ConvertInPlace(bgra));
    }
}
