namespace Vorgel.Art.Text;

/// <summary>A laid out line; glyphs are in visual order, left to right.</summary>
public sealed class TextLine(IReadOnlyList<PlacedGlyph> glyphs, float left, float width, float baseline, bool isRightToLeft)
{
    public IReadOnlyList<PlacedGlyph> Glyphs { get; } = glyphs;

    /// <summary>Offset of the line inside the text box after alignment.</summary>
    public float Left { get; } = left;

    public float Width { get; } = width;

    /// <summary>Baseline distance from the top of the text box.</summary>
    public float Baseline { get; } = baseline;

    /// <summary>Base direction of the paragraph the line came from.</summary>
    public bool IsRightToLeft { get; } = isRightToLeft;
}
