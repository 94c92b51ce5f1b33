/*
 * Finds a character's colour by comparing its index with the running totals of the span lengths.
 */
using SkiaSharp;

namespace Vorgel.Art.Text;

/// <summary>Colour of each character of the joined span text.</summary>
internal sealed class SpanColors(IReadOnlyList<TextSpan> spans)
{
    private readonly int[] ends = Ends(spans);

    /// <summary>
    /// Lengths 3, 0 and 2 give ends 3, 3 and 5, so index 3 passes over the empty span. Indices
    /// beyond the end take the last colour.
    /// </summary>
    public SKColor At(int index)
    {
        for (var i = 0; i < ends.Length; i++)
        {
            if (index < ends[i])
            {
                return spans[i].Color;
            }
        }
        return spans.Count > 0 ? spans[^1].Color : SKColors.White;
    }

    private static int[] Ends(IReadOnlyList<TextSpan> spans)
    {
        var ends = new int[spans.Count];
        var total = 0;
        for (var i = 0; i < spans.Count; i++)
        {
            total += spans[i].Text.Length;
            ends[i] = total;
        }
        return ends;
    }
}
