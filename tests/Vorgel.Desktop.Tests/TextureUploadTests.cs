/*
 * Checks that Straighten yields a straight-alpha RGBA bitmap and takes ownership of a
 * premultiplied input, while a straight bitmap or null comes back as it is.
 */
using SkiaSharp;
using Vorgel.Desktop.Rendering;

namespace Vorgel.Desktop.Tests;

public sealed class TextureUploadTests
{
    [Fact]
    public void Straightened_pixels_carry_their_own_colour_at_any_alpha_and_the_premultiplied_bitmap_is_released()
    {
        var premul = new SKBitmap(new SKImageInfo(2, 1, SKColorType.Rgba8888, SKAlphaType.Premul));
        // Premultiplied storage holds this red as about 128 (255 × 128 / 255); straightening has
        // to bring it back to 255.
        premul.SetPixel(0, 0, new SKColor(255, 0, 0, 128));
        premul.SetPixel(1, 0, new SKColor(20, 40, 200, 255));

        using var straight = TextureUpload.Straighten(premul)!;

        Assert.Equal(SKAlphaType.Unpremul, straight.AlphaType);
        Assert.Equal(SKColorType.Rgba8888, straight.ColorType);
        var bytes = straight.Bytes;
        Assert.Equal(new byte[] { 255, 0, 0, 128, 20, 40, 200, 255 }, bytes);
        // SkiaSharp zeroes the handle of a disposed object, so Straighten has released the input,
        // which is why premul has no using.
        Assert.Equal(IntPtr.Zero, premul.Handle);
    }

    [Fact]
    public void A_bitmap_already_straight_or_none_passes_through()
    {
        using var straight = new SKBitmap(new SKImageInfo(1, 1, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        Assert.Same(straight, TextureUpload.Straighten(straight));
        Assert.Null(TextureUpload.Straighten(null));
    }
}
