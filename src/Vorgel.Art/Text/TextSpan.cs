using SkiaSharp;

namespace Vorgel.Art.Text;

/// <summary>A piece of text drawn in one colour (straight, not premultiplied, RGBA).</summary>
public readonly record struct TextSpan(string Text, SKColor Color);
