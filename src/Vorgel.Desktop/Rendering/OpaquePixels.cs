using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vorgel.Desktop.Rendering;

/// <summary>Whether a bitmap covers everything under it: every pixel's alpha is full.</summary>
internal static class OpaquePixels
{
    /// <summary>Below this many pixels a picture is cheap to blend, and not worth a look.</summary>
    public const int MinPixels = 256 * 256;

    public static unsafe bool All(SKBitmap bitmap)
    {
        if (bitmap.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888) || bitmap.RowBytes != bitmap.Width * 4) return false;
        if ((long)bitmap.Width * bitmap.Height < MinPixels) return false;
        var pixels = new ReadOnlySpan<uint>((void*)bitmap.GetPixels(), bitmap.Width * bitmap.Height);
        return AllOpaque(pixels);
    }

    /// <summary>Alpha is the top byte of a little-endian RGBA or BGRA pixel; one that is short of full stops the look.</summary>
    public static bool AllOpaque(ReadOnlySpan<uint> pixels)
    {
        var full = new Vector<uint>(0xFF000000u);
        var vectors = MemoryMarshal.Cast<uint, Vector<uint>>(pixels);
        foreach (var v in vectors)
            if ((v & full) != full) return false;
        for (int i = vectors.Length * Vector<uint>.Count; i < pixels.Length; i++)
            if ((pixels[i] & 0xFF000000u) != 0xFF000000u) return false;
        return true;
    }
}
