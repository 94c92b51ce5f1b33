using SkiaSharp;

namespace Vorgel.Art.Text;

/// <summary>
/// What to draw: coloured spans, size and wrapping. "\n" in a span starts a new line.
/// </summary>
public sealed record TextRequest
{
    public required IReadOnlyList<TextSpan> Spans { get; init; }

    /// <summary>Font size in pixels (the em size).</summary>
    public float FontSize { get; init; } = 24f;

    public bool Bold { get; init; }

    /// <summary>Wrap width in pixels; 0 means lines only break at "\n".</summary>
    public int MaxWidth { get; init; }

    public TextAlign Align { get; init; } = TextAlign.Left;

    public TextDirection Direction { get; init; } = TextDirection.Auto;

    /// <summary>Extra space between lines as a fraction of the line height.</summary>
    public float LineSpacing { get; init; }

    /// <summary>Outline thickness in pixels around each glyph; 0 draws none.</summary>
    public float OutlineWidth { get; init; }

    public SKColor OutlineColor { get; init; } = new(0, 0, 0, 220);

    /// <summary>Shadow offset in pixels; (0, 0) draws none.</summary>
    public SKPoint ShadowOffset { get; init; }

    public SKColor ShadowColor { get; init; } = new(0, 0, 0, 160);

    /// <summary>Blur radius of the shadow in pixels.</summary>
    public float ShadowBlur { get; init; }

    /// <summary>A single-colour request.</summary>
    public static TextRequest Plain(string text, SKColor color, float fontSize) =>
        new() { Spans = [new TextSpan(text, color)], FontSize = fontSize };

    /// <summary>All span texts joined; glyph clusters index into this string.</summary>
    public string FullText()
    {
        if (Spans.Count == 1)
        {
            return Spans[0].Text;
        }
        return string.Concat(Spans.Select(s => s.Text));
    }
}
