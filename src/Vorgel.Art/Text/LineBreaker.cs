/*
 * Splits a shaped paragraph into lines and returns them as index ranges into its text. Break turns
 * the character advances into running widths, then extends each line to the last place
 * CanBreakBefore allows that still fits. When no such place fits, SplitWord cuts between glyph
 * clusters. Spaces at a line end never count towards its width.
 */
namespace Vorgel.Art.Text;

/// <summary>
/// Greedy line filling: breaks after spaces and between Chinese or Japanese characters, keeps
/// closing punctuation on its line, and splits a word at a glyph cluster only when it cannot fit alone.
/// </summary>
internal static class LineBreaker
{
    private const string NoBreakBefore = "!),.:;?]}%»、。，．：；？！）」』】》〉〕〗〙〛～ー・ゝゞ々…‥’”";
    private const string NoBreakAfter = "([{¿¡«（「『【《〈〔〖〘〚‘“$£¥€₩";

    /// <summary>Character ranges [Start, End) of each line, trailing spaces left out.</summary>
    public static List<(int Start, int End)> Break(ShapedParagraph paragraph, float pixelsPerEm, float maxWidth)
    {
        var text = paragraph.Text;
        var n = text.Length;
        // prefix[i] is the pixel width of the first i characters, so [a, b) measures prefix[b] -
        // prefix[a]. Advances 0.5 and 0.5 at 20 pixels per em give 0, 10, 20.
        var prefix = new float[n + 1];
        for (var i = 0; i < n; i++)
        {
            prefix[i + 1] = prefix[i] + paragraph.CharAdvances[i] * pixelsPerEm;
        }
        var lines = new List<(int, int)>();
        // A maxWidth of zero or less turns wrapping off. Empty text gives one empty range, not an
        // empty list.
        if (maxWidth <= 0 || prefix[n] <= maxWidth)
        {
            lines.Add((0, TrimEnd(text, 0, n)));
            return lines;
        }

        var lineStart = 0;
        while (lineStart < n)
        {
            var fit = -1;
            for (var i = lineStart + 1; i <= n; i++)
            {
                // The end of the text is always a candidate.
                if (i < n && !CanBreakBefore(text, i))
                {
                    continue;
                }
                if (prefix[TrimEnd(text, lineStart, i)] - prefix[lineStart] > maxWidth)
                {
                    break;
                }
                fit = i;
            }
            if (fit == -1)
            {
                fit = SplitWord(paragraph, prefix, lineStart, maxWidth);
            }
            lines.Add((lineStart, TrimEnd(text, lineStart, fit)));
            // Both ways of finding fit put it beyond lineStart, so the loop ends. Spaces at the
            // break belong to neither line: "ab  cd" split there gives (0, 2) and (4, 6).
            lineStart = fit;
            while (lineStart < n && IsSpace(text[lineStart]))
            {
                lineStart++;
            }
        }
        return lines;
    }

    /// <summary>
    /// Needs 1 &lt;= i &lt; text.Length, as it looks at the characters on both sides.
    /// </summary>
    public static bool CanBreakBefore(string text, int i)
    {
        char before = text[i - 1], at = text[i];
        if (IsSpace(at) || char.IsLowSurrogate(at))
        {
            return false;
        }
        // Tested before the punctuation lists, so a space permits a break even ahead of closing
        // punctuation.
        if (IsSpace(before))
        {
            return true;
        }
        if (NoBreakBefore.Contains(at) || NoBreakAfter.Contains(before) || ScriptClassifier.IsCombiningMark(at))
        {
            return false;
        }
        // One such character on either side is enough.
        return ScriptClassifier.BreaksBetweenCharacters(CodePointAt(text, i))
            || ScriptClassifier.BreaksBetweenCharacters(CodePointBefore(text, i));
    }

    // The longest run of whole clusters that fits, at least one cluster so the line advances.
    private static int SplitWord(ShapedParagraph paragraph, float[] prefix, int lineStart, float maxWidth)
    {
        var n = paragraph.Text.Length;
        // The first cluster is taken whole, even when it is wider than maxWidth.
        var next = lineStart + 1;
        while (next < n && !paragraph.ClusterStarts[next])
        {
            next++;
        }
        var best = next;
        for (var i = next + 1; i <= n; i++)
        {
            if (i < n && (!paragraph.ClusterStarts[i] || IsSpace(paragraph.Text[i - 1])))
            {
                continue;
            }
            if (prefix[i] - prefix[lineStart] > maxWidth)
            {
                break;
            }
            best = i;
        }
        return best;
    }

    /// <summary>
    /// Stops at start, so a range of only spaces becomes empty.
    /// </summary>
    private static int TrimEnd(string text, int start, int end)
    {
        while (end > start && IsSpace(text[end - 1]))
        {
            end--;
        }
        return end;
    }

    /// <summary>
    /// Includes the zero width space U+200B but not the no-break space U+00A0.
    /// </summary>
    private static bool IsSpace(char c) => c is ' ' or '\t' or '\u3000' or (>= '\u2000' and <= '\u200B');

    /// <summary>
    /// A surrogate without its partner is returned as its own value.
    /// </summary>
    private static int CodePointAt(string text, int i) =>
        char.IsHighSurrogate(text[i]) && i + 1 < text.Length ? char.ConvertToUtf32(text[i], text[i + 1]) : text[i];

    private static int CodePointBefore(string text, int i) =>
        char.IsLowSurrogate(text[i - 1]) && i >= 2 ? char.ConvertToUtf32(text[i - 2], text[i - 1]) : text[i - 1];
}
