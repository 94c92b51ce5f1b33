using SkiaSharp;

namespace Vorgel.Art.Text;

/// <summary>
/// One glyph after shaping and layout. X is the pen position inside the line's text box,
/// Y the offset from the baseline (positive goes down), both in pixels. Cluster indexes the
/// request's joined text.
/// </summary>
public readonly record struct PlacedGlyph(
    FontFace Face,
    ushort GlyphId,
    int Cluster,
    float X,
    float Y,
    float Advance,
    bool IsRightToLeft,
    SKColor Color);
