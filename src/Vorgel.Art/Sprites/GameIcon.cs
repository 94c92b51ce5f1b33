using SkiaSharp;

namespace Vorgel.Art.Sprites;

/// <summary>
/// The game's icon: the open claw on its rope over a gold nugget, on a rounded tile of lit earth. Drawn at any
/// size; at the smallest sizes the outlines stay thick enough to read.
/// </summary>
public static class GameIcon
{
    /// <summary>The sizes the desktop platforms ask for, smallest to largest.</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512, 1024];

    private static readonly SKColor EarthLight = new(0x9A, 0x5B, 0x2A);
    private static readonly SKColor EarthDeep = new(0x3E, 0x22, 0x10);
    private static readonly SKColor Rope = new(0xC8, 0x9A, 0x5C);

    /// <summary>The icon in a new square premultiplied RGBA bitmap of <paramref name="size"/> pixels.</summary>
    public static SKBitmap Render(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        Draw(canvas, size);
        canvas.Flush();
        return bitmap;
    }

    /// <summary>The icon as PNG bytes.</summary>
    public static byte[] Png(int size)
    {
        using var bitmap = Render(size);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static void Draw(SKCanvas c, float size)
    {
        using var _ = Ink.Box(c, size, size, 100, 100);
        using (var tile = Shapes.RoundRect(4, 4, 92, 92, 20))
        {
            Ink.Outlined(c, tile, Ink.Radial(50, 62, 60, [EarthLight, EarthDeep]), 2.4f);
        }
        Ink.Glow(c, 50, 70, 30, new SKColor(0xFF, 0xD8, 0x40, 0x70));

        Ink.Line(c, 50, 4, 50, 16, Ink.Outline, 5.2f);
        Ink.Line(c, 50, 4, 50, 16, Rope, 2.8f);

        c.Save();
        c.Translate(50 - 30, 12);
        ClawArt.Draw(c, 60, 52.5f, 24);
        c.Restore();

        c.Save();
        c.Translate(50 - 30, 47);
        c.Scale(0.6f);
        GoldArt.DrawNugget(c, 41, 3);
        c.Restore();
        Ink.Sparkle(c, 72, 58, 6, SKColors.White);
    }
}
