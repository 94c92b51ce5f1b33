using SkiaSharp;

namespace Vorgel.Art.Text;

/// <summary>
/// Size of the bitmap a request renders to, and where the text sits in it. The text box is the
/// layout box (widest line by the line pitch); the bitmap adds room for ink that overhangs it,
/// outline and shadow. Origin is the text box's top-left corner in the bitmap, so placing the
/// bitmap at (boxX - Origin.X, boxY - Origin.Y) puts the text box at (boxX, boxY).
/// </summary>
public readonly record struct TextMetrics(
    int Width,
    int Height,
    SKPointI Origin,
    SKSize TextBox,
    int LineCount,
    float Baseline,
    float LineHeight);
