using SkiaSharp;

namespace Vorgel.Art.Text;

/// <summary>Shaped, wrapped and aligned text, ready to draw or measure.</summary>
public sealed class TextLayout(IReadOnlyList<TextLine> lines, float width, float height, float ascent, float lineHeight, SKRect inkBounds)
{
    public IReadOnlyList<TextLine> Lines { get; } = lines;

    /// <summary>Widest line in pixels.</summary>
    public float Width { get; } = width;

    public float Height { get; } = height;

    public float Ascent { get; } = ascent;

    public float LineHeight { get; } = lineHeight;

    /// <summary>Where glyphs put ink, in text box coordinates; may reach outside the box.</summary>
    public SKRect InkBounds { get; } = inkBounds;
}
