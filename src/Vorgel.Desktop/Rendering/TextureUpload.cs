using System.Runtime.InteropServices;
using Raylib_cs;
using SkiaSharp;

namespace Vorgel.Desktop.Rendering;

/// <summary>Turns a Skia bitmap into a GPU texture with straight alpha, as Raylib's default blending expects.</summary>
internal static unsafe class TextureUpload
{
    public static Texture2D FromBitmap(SKBitmap bitmap)
    {
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // Native and freed at once: a pool would keep a background's megabytes for the rest of the run.
        byte* p = (byte*)NativeMemory.Alloc((nuint)info.BytesSize);
        try
        {
        {
            using var pixmap = bitmap.PeekPixels();
            if (pixmap == null || !pixmap.ReadPixels(info, (IntPtr)p, info.RowBytes, 0, 0))
                throw new InvalidOperationException("could not read bitmap pixels");
            var image = new Image
            {
                Data = p,
                Width = info.Width,
                Height = info.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
        }
        finally
        {
            NativeMemory.Free(p);
        }
    }
}
