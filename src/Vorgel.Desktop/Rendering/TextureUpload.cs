using System.Buffers;
using Raylib_cs;
using SkiaSharp;

namespace Vorgel.Desktop.Rendering;

/// <summary>Turns a Skia bitmap into a GPU texture with straight alpha, as Raylib's default blending expects.</summary>
internal static unsafe class TextureUpload
{
    public static Texture2D FromBitmap(SKBitmap bitmap)
    {
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // Pooled: backgrounds are megabytes each and would otherwise sit in the large-object heap.
        var pixels = ArrayPool<byte>.Shared.Rent(info.BytesSize);
        try
        {
        fixed (byte* p = pixels)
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
            ArrayPool<byte>.Shared.Return(pixels);
        }
    }
}
