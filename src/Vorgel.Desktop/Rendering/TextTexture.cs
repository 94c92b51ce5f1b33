using Raylib_cs;
using Vorgel.Art.Text;

namespace Vorgel.Desktop.Rendering;

/// <summary>A rasterised text and where its text box sits inside the bitmap.</summary>
internal sealed record TextTexture(Texture2D texture, TextMetrics metrics);
