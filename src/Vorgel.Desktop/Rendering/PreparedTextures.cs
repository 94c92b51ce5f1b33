using SkiaSharp;
using Vorgel.Art.Text;

namespace Vorgel.Desktop.Rendering;

/// <summary>Sprites and texts rasterised ahead of the frame that draws them, waiting to be uploaded.</summary>
internal sealed record PreparedTextures(
    ((string name, int width, int height) key, SKBitmap? bitmap)[] sprites,
    (TextKey key, (SKBitmap bitmap, TextMetrics metrics) raster)[] texts);
