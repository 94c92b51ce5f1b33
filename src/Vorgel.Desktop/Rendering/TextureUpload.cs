using System.Runtime.InteropServices;
using Raylib_cs;
using SkiaSharp;

namespace Vorgel.Desktop.Rendering;

/// <summary>Turns a Skia bitmap into a GPU texture with straight alpha, as Raylib's default blending expects.</summary>
internal static unsafe class TextureUpload
{
    /// <summary>
    /// The bitmap's pixels as straight-alpha RGBA, in a new bitmap (the given one is disposed). Any thread: a worker
    /// does the per-pixel work, so uploading on the main thread is a plain copy.
    /// </summary>
    public static SKBitmap? Straighten(SKBitmap? bitmap)
    {
        if (bitmap == null || IsStraight(bitmap)) return bitmap;
        using (bitmap)
        {
            var straight = new SKBitmap(new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
            using var pixmap = bitmap.PeekPixels();
            if (pixmap == null || !pixmap.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes, 0, 0))
            {
                straight.Dispose();
                throw new InvalidOperationException("could not read bitmap pixels");
            }
            return straight;
        }
    }

    /// <summary>
    /// Uploads the bitmap, whose pixels are converted in place where they can be (every bitmap here is dropped
    /// right after): a copy would hold a background's megabytes a second time just as the texture is made.
    /// </summary>
    public static Texture2D FromBitmap(SKBitmap bitmap)
    {
        if (StraightAlpha.ConvertInPlace(bitmap) is { } pixels) return Upload((byte*)pixels, bitmap.Width, bitmap.Height);
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // Native and freed at once: a pool would keep a background's megabytes for the rest of the run.
        byte* p = (byte*)NativeMemory.Alloc((nuint)info.BytesSize);
        try
        {
            using var pixmap = bitmap.PeekPixels();
            if (pixmap == null || !pixmap.ReadPixels(info, (IntPtr)p, info.RowBytes, 0, 0))
                throw new InvalidOperationException("could not read bitmap pixels");
            return Upload(p, info.Width, info.Height);
        }
        finally
        {
            NativeMemory.Free(p);
        }
    }

    private static bool IsStraight(SKBitmap bitmap) =>
        bitmap.ColorType == SKColorType.Rgba8888 && (bitmap.AlphaType == SKAlphaType.Unpremul || bitmap.AlphaType == SKAlphaType.Opaque);

    private static Texture2D Upload(byte* pixels, int width, int height)
    {
        var image = new Image
        {
            Data = pixels,
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
