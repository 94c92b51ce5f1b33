using SkiaSharp;

namespace Vorgel.Desktop.Rendering;

/// <summary>Skia draws with premultiplied alpha; Raylib's blending expects straight alpha.</summary>
internal static class StraightAlpha
{
    /// <summary>
    /// Un-premultiplies an RGBA8888 bitmap's pixels in its own memory and returns them, or null for another
    /// layout. Afterwards the bitmap's pixels no longer match its alpha type: it is only fit to be dropped.
    /// </summary>
    public static IntPtr? ConvertInPlace(SKBitmap bitmap)
    {
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        if (bitmap.ColorType != SKColorType.Rgba8888 || bitmap.RowBytes != info.RowBytes) return null;
        using var pixmap = bitmap.PeekPixels();
        if (pixmap == null) return null;
        IntPtr pixels = pixmap.GetPixels();
        if (bitmap.AlphaType == SKAlphaType.Premul && !pixmap.ReadPixels(info, pixels, info.RowBytes, 0, 0)) return null;
        return pixels;
    }
}
