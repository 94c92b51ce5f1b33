namespace Vorgel.Art.Text;

/// <summary>
/// A single-paragraph bidi resolver without explicit embeddings: weak types, neutrals and
/// implicit levels as in the Unicode algorithm, and the visual reordering of a line.
/// </summary>
internal static class SimpleBidi
{
    public static bool HasRightToLeft(ReadOnlySpan<char> text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (BidiClassifier.IsStrongRightToLeft(BidiClassifier.Of(CodePointAt(text, i))))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Embedding level of each UTF-16 unit; even is left to right.</summary>
    public static byte[] ResolveLevels(ReadOnlySpan<char> text, bool rightToLeft)
    {
        var n = text.Length;
        var types = new BidiType[n];
        var paragraph = rightToLeft ? BidiType.R : BidiType.L;
        for (var i = 0; i < n; i++)
        {
            types[i] = char.IsLowSurrogate(text[i]) && i > 0 ? BidiType.NSM : BidiClassifier.Of(CodePointAt(text, i));
        }
        var original = (BidiType[])types.Clone();

        ResolveWeak(types, paragraph);
        ResolveNeutrals(types, paragraph);

        var levels = new byte[n];
        var baseLevel = (byte)(rightToLeft ? 1 : 0);
        for (var i = 0; i < n; i++)
        {
            levels[i] = (rightToLeft, types[i]) switch
            {
                (false, BidiType.R) => 1,
                (false, BidiType.EN or BidiType.AN) => 2,
                (true, BidiType.L or BidiType.EN or BidiType.AN) => 2,
                _ => baseLevel,
            };
        }
        // Trailing whitespace goes back to the paragraph level (rule L1).
        for (var i = n - 1; i >= 0 && original[i] == BidiType.WS; i--)
        {
            levels[i] = baseLevel;
        }
        return levels;
    }

    /// <summary>Visual order of items with the given levels, left to right (rule L2).</summary>
    public static int[] VisualOrder(IReadOnlyList<byte> levels)
    {
        var order = Enumerable.Range(0, levels.Count).ToArray();
        if (levels.Count == 0)
        {
            return order;
        }
        var highest = levels.Max();
        var lowestOdd = levels.Where(l => l % 2 == 1).DefaultIfEmpty((byte)(highest + 1)).Min();
        for (int level = highest; level >= lowestOdd; level--)
        {
            var i = 0;
            while (i < order.Length)
            {
                if (levels[order[i]] < level)
                {
                    i++;
                    continue;
                }
                var start = i;
                while (i < order.Length && levels[order[i]] >= level)
                {
                    i++;
                }
                Array.Reverse(order, start, i - start);
            }
        }
        return order;
    }

    private static void ResolveWeak(BidiType[] types, BidiType paragraph)
    {
        var n = types.Length;
        // W1: marks take the type of what they sit on.
        for (var i = 0; i < n; i++)
        {
            if (types[i] == BidiType.NSM)
            {
                types[i] = i == 0 ? paragraph : types[i - 1];
            }
        }
        // W2, W3: European digits after Arabic letters act as Arabic digits; Arabic letters become R.
        var lastStrong = paragraph;
        for (var i = 0; i < n; i++)
        {
            if (types[i] is BidiType.L or BidiType.R or BidiType.AL)
            {
                lastStrong = types[i];
            }
            else if (types[i] == BidiType.EN && lastStrong == BidiType.AL)
            {
                types[i] = BidiType.AN;
            }
        }
        for (var i = 0; i < n; i++)
        {
            if (types[i] == BidiType.AL)
            {
                types[i] = BidiType.R;
            }
        }
        // W4: one separator between two numbers of a kind joins them.
        for (var i = 1; i < n - 1; i++)
        {
            var (before, after) = (types[i - 1], types[i + 1]);
            if (types[i] == BidiType.ES && before == BidiType.EN && after == BidiType.EN)
            {
                types[i] = BidiType.EN;
            }
            else if (types[i] == BidiType.CS && before == after && before is BidiType.EN or BidiType.AN)
            {
                types[i] = before;
            }
        }
        // W5: currency and percent signs next to European digits count as digits.
        for (var i = 0; i < n; i++)
        {
            if (types[i] != BidiType.ET)
            {
                continue;
            }
            var end = i;
            while (end < n && types[end] == BidiType.ET)
            {
                end++;
            }
            var touchesNumber = (i > 0 && types[i - 1] == BidiType.EN) || (end < n && types[end] == BidiType.EN);
            for (var k = i; k < end; k++)
            {
                types[k] = touchesNumber ? BidiType.EN : BidiType.ON;
            }
            i = end - 1;
        }
        // W6: remaining separators are neutral; W7: digits after Latin letters are Latin.
        lastStrong = paragraph;
        for (var i = 0; i < n; i++)
        {
            if (types[i] is BidiType.ES or BidiType.CS)
            {
                types[i] = BidiType.ON;
            }
            if (types[i] is BidiType.L or BidiType.R)
            {
                lastStrong = types[i];
            }
            else if (types[i] == BidiType.EN && lastStrong == BidiType.L)
            {
                types[i] = BidiType.L;
            }
        }
    }

    // N1, N2: neutrals between the same direction take it, others take the paragraph's.
    private static void ResolveNeutrals(BidiType[] types, BidiType paragraph)
    {
        var n = types.Length;
        var i = 0;
        while (i < n)
        {
            if (types[i] is not (BidiType.WS or BidiType.ON))
            {
                i++;
                continue;
            }
            var start = i;
            while (i < n && types[i] is BidiType.WS or BidiType.ON)
            {
                i++;
            }
            var before = start == 0 ? paragraph : Direction(types[start - 1]);
            var after = i == n ? paragraph : Direction(types[i]);
            var resolved = before == after ? before : paragraph;
            for (var k = start; k < i; k++)
            {
                types[k] = resolved;
            }
        }
    }

    private static BidiType Direction(BidiType type) => type == BidiType.L ? BidiType.L : BidiType.R;

    private static int CodePointAt(ReadOnlySpan<char> text, int i) =>
        char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])
            ? char.ConvertToUtf32(text[i], text[i + 1])
            : text[i];
}
