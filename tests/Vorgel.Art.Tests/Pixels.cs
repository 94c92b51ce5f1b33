/*
 * Pixel measures that let the sprite tests judge a bitmap without reference images.
 */
using SkiaSharp;

namespace Vorgel.Art.Tests;

internal static class Pixels
{
    public static int CountVisible(SKBitmap b) => b.Pixels.Count(p => p.Alpha > 24);

    public static int CountOpaque(SKBitmap b) => b.Pixels.Count(p => p.Alpha == 255);

    /// <summary>
    /// Compares packed colours, so the same RGB at two alpha levels counts as two.
    /// </summary>
    public static int DistinctColours(SKBitmap b) => b.Pixels.Where(p => p.Alpha > 24).Select(p => (uint)p).Distinct().Count();

    /// <summary>Mean absolute channel difference, 0 (same) to 1.</summary>
    public static double Difference(SKBitmap a, SKBitmap b)
    {
        // Fetched once, because the property builds a new array on each read. Both bitmaps must
        // have the same dimensions, as b is indexed by a's length.
        var pa = a.Pixels;
        var pb = b.Pixels;
        double sum = 0;
        for (int i = 0; i < pa.Length; i++)
            sum += Math.Abs(pa[i].Red - pb[i].Red) + Math.Abs(pa[i].Green - pb[i].Green) + Math.Abs(pa[i].Blue - pb[i].Blue) + Math.Abs(pa[i].Alpha - pb[i].Alpha);
        return sum / (pa.Length * 4 * 255.0);
    }
}
