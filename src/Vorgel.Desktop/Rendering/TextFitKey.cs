namespace Vorgel.Desktop.Rendering;

/// <summary>What decides the size a UI text shrinks to: its text and style at full size, and the box it must fit.</summary>
internal readonly record struct TextFitKey(
    string markup, float sizePx, bool bold, bool outline, int maxWidth, int align,
    float boxWidth, float boxHeight, bool bestFit, bool wrap, float minSizePx);
