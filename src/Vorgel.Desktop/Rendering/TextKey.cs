namespace Vorgel.Desktop.Rendering;

/// <summary>What makes two rasterised texts the same picture.</summary>
internal readonly record struct TextKey(string markup, int sizePx, uint color, bool bold, bool outline, int maxWidth, int align);
