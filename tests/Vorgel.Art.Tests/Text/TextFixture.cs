/*
 * Gives the text tests one shared rasterizer, with shortcuts that lay out white text and count
 * drawn pixels.
 */
using SkiaSharp;
using Vorgel.Art.Text;

namespace Vorgel.Art.Tests.Text;

/// <summary>The shipped fonts, loaded once for all text tests.</summary>
public static class TextFixture
{
    public static readonly TextRasterizer Rasterizer = new(FontSet.Shared);

    public static FontSet Fonts => Rasterizer.Fonts;

    /// <summary>
    /// A maxWidth of 0 means no wrapping, which tests use to measure the natural width of a text.
    /// </summary>
    public static TextLayout Layout(string text, float size = 32f, int maxWidth = 0, TextAlign align = TextAlign.Left) =>
        Rasterizer.Layout(TextRequest.Plain(text, SKColors.White, size) with { MaxWidth = maxWidth, Align = align });

    /// <summary>
    /// Glyphs of successive lines follow one another, each line in visual order.
    /// </summary>
    public static PlacedGlyph[] Glyphs(string text) => Layout(text).Lines.SelectMany(l => l.Glyphs).ToArray();

    /// <summary>Pixels with any coverage.</summary>
    public static int InkedPixels(SKBitmap bitmap, SKRectI? area = null)
    {
        // Without an area the whole bitmap is counted; Right and Bottom are exclusive.
        var rect = area ?? new SKRectI(0, 0, bitmap.Width, bitmap.Height);
        var count = 0;
        for (var y = rect.Top; y < rect.Bottom; y++)
        {
            for (var x = rect.Left; x < rect.Right; x++)
            {
                if (bitmap.GetPixel(x, y).Alpha > 0)
                {
                    count++;
                }
            }
        }
        return count;
    }
}
