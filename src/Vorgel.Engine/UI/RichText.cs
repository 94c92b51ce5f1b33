using System.Text;

namespace Vorgel.Engine.UI;

/// <summary>
/// Colour mark-up: <c>&lt;color=red&gt;</c>, <c>&lt;color=#RRGGBB&gt;</c> or <c>&lt;color=#RRGGBBAA&gt;</c> up to
/// <c>&lt;/color&gt;</c>, nestable. A tag that cannot be read, or a closing tag with nothing open, stays as
/// literal text; an open tag left unclosed colours to the end. A tag colour's alpha is multiplied by the base
/// colour's, so fading a text fades its coloured words too.
/// </summary>
public static class RichText
{
    private const string Open = "<color=";
    private const string Close = "</color>";

    public static IReadOnlyList<TextSpan> Parse(string text, Color baseColor)
    {
        var spans = new List<TextSpan>();
        if (string.IsNullOrEmpty(text)) return spans;
        var open = new List<Color>();
        var run = new StringBuilder();
        var current = baseColor;
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                if (TryReadOpenTag(text, i, baseColor.a, out var tagColor, out int length))
                {
                    Flush();
                    open.Add(tagColor);
                    current = tagColor;
                    i += length;
                    continue;
                }
                if (open.Count > 0 && IsAt(text, i, Close))
                {
                    Flush();
                    open.RemoveAt(open.Count - 1);
                    current = open.Count > 0 ? open[^1] : baseColor;
                    i += Close.Length;
                    continue;
                }
            }
            run.Append(text[i]);
            i++;
        }
        Flush();
        return spans;

        void Flush()
        {
            if (run.Length == 0) return;
            string s = run.ToString();
            run.Clear();
            if (spans.Count > 0 && spans[^1].color == current) spans[^1] = spans[^1] with { text = spans[^1].text + s };
            else spans.Add(new TextSpan(s, current));
        }
    }

    private static bool IsAt(string text, int index, string token) =>
        index + token.Length <= text.Length && string.Compare(text, index, token, 0, token.Length, StringComparison.OrdinalIgnoreCase) == 0;

    private static bool TryReadOpenTag(string text, int index, float baseAlpha, out Color color, out int length)
    {
        color = default;
        length = 0;
        if (!IsAt(text, index, Open)) return false;
        int start = index + Open.Length;
        int end = text.IndexOf('>', start);
        if (end < 0) return false;
        var value = text.AsSpan(start, end - start);
        if (value.Length >= 2 && value[0] == '"' && value[^1] == '"') value = value[1..^1];
        if (value.Length == 0 || value.Contains('<')) return false;
        bool ok = value[0] == '#'
            ? (value.Length == 7 || value.Length == 9) && Color.TryParseHex(value.ToString(), out color)
            : RichTextColors.TryGet(value.ToString(), out color);
        if (!ok) return false;
        color = color with { a = color.a * baseAlpha };
        length = end + 1 - index;
        return true;
    }
}
