/*
 * Converts the engine's float colour channels, where 1 is full, to Raylib and Skia bytes.
 */
using EngineColor = Vorgel.Engine.Color;

namespace Vorgel.Desktop.Rendering;

internal static class ColorConvert
{
    /// <summary>
    /// Adding 0.5 makes the truncating cast round: 0.5 gives 127.5 + 0.5 = 128. The clamp comes
    /// before the cast, so 1 (255.5) stays 255.
    /// </summary>
    public static Raylib_cs.Color ToRaylib(this EngineColor c, float alphaFactor = 1f) => new(
        (byte)Math.Clamp(c.r * 255f + 0.5f, 0, 255),
        (byte)Math.Clamp(c.g * 255f + 0.5f, 0, 255),
        (byte)Math.Clamp(c.b * 255f + 0.5f, 0, 255),
        (byte)Math.Clamp(c.a * alphaFactor * 255f + 0.5f, 0, 255));

    public static SkiaSharp.SKColor ToSkia(this EngineColor c) => new(
        (byte)Math.Clamp(c.r * 255f + 0.5f, 0, 255),
        (byte)Math.Clamp(c.g * 255f + 0.5f, 0, 255),
        (byte)Math.Clamp(c.b * 255f + 0.5f, 0, 255),
        (byte)Math.Clamp(c.a * 255f + 0.5f, 0, 255));
}
