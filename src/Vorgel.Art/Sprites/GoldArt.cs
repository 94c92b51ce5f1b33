/*
 * Paints gold nuggets from a seed and a lump count. Sprites yields one definition per gold value,
 * each with a delegate that scales the canvas to the design box and calls DrawNugget; the game
 * icon calls DrawNugget directly under its own scaling. DrawNugget works from back to front:
 * shadow and outlined body, then lumps, pits and rim shade clipped to the body, then unclipped
 * highlights and sparkles.
 */
using SkiaSharp;

namespace Vorgel.Art.Sprites;

/// <summary>Gold nuggets: the bigger the value, the bigger and lumpier the nugget.</summary>
internal static class GoldArt
{
    private static readonly SKColor Light = new(0xFF, 0xF7, 0xB8);
    private static readonly SKColor Mid = new(0xFF, 0xCC, 0x2E);
    private static readonly SKColor Deep = new(0xE0, 0x92, 0x10);
    private static readonly SKColor Dark = new(0x9A, 0x56, 0x08);

    public static IEnumerable<SpriteDef> Sprites()
    {
        (int value, float size, int lumps, int seed)[] kinds =
        [
            (50, 0.55f, 0, 11), (100, 0.75f, 1, 23), (250, 1.05f, 2, 37), (500, 1.4f, 3, 41), (1000, 1.8f, 4, 59),
        ];
        foreach (var k in kinds)
            yield return new SpriteDef($"gold_{k.value}", k.size, k.size * 0.86f, 0.5f, 0.5f, (c, w, h) =>
            {
                using var _ = Ink.Box(c, w, h, 100, 86);
                DrawNugget(c, k.seed, k.lumps);
            });
    }

    /// <summary>A nugget filling the 100 x 86 design box.</summary>
    public static void DrawNugget(SKCanvas c, int seed, int lumps)
    {
        // A new generator per call ties the shape to the seed, so a redraw gives the same nugget.
        // Values are taken in sequence: adding, removing or reordering a Range call changes what
        // is drawn from rnd after it.
        var rnd = new ArtRandom(seed);
        using var body = Shapes.Blob(50, 45, 42, 33, 9 + lumps, 0.14f, rnd, rnd.Range(0, 40));
        Ink.Shadow(c, body, 2.5f, 4, 3, 90);
        Ink.Outlined(c, body, Ink.Radial(36, 30, 62, [Light, Mid, Deep, Dark], [0f, 0.32f, 0.7f, 1f]), 2.6f);

        c.Save();
        Ink.Clip(c, body);
        // Lumps: each a rounded swelling lit from the upper left with a crease on its lower right.
        for (int i = 0; i < lumps + 2; i++)
        {
            // Even a nugget with 0 lumps gets two swellings. Subtracting lumps shrinks them as
            // they grow in number: radius 10 to 17 at 0 lumps, 6 to 13 at 4.
            float lx = rnd.Range(24, 76), ly = rnd.Range(26, 64), lr = rnd.Range(10, 17) - lumps;
            using var lump = Shapes.Blob(lx, ly, lr, lr * 0.8f, 7, 0.15f, rnd);
            using (var crease = new SKPathBuilder())
            {
                crease.AddArc(new SKRect(lx - lr, ly - lr * 0.8f, lx + lr, ly + lr * 0.8f), 5, 110);
                Ink.Stroke(c, crease, Dark.WithAlpha(150), 2.2f);
            }
            Ink.Fill(c, lump, Ink.Radial(lx - lr * 0.4f, ly - lr * 0.45f, lr * 1.2f,
                [Light.WithAlpha(200), Mid.WithAlpha(110), Mid.WithAlpha(0)], [0f, 0.5f, 1f]));
        }
        // Small pits catch shadow on top and light on their lower lip.
        for (int i = 0; i < 3 + lumps; i++)
        {
            float px = rnd.Range(25, 78), py = rnd.Range(30, 66), pr = rnd.Range(1.6f, 3.2f);
            // The light oval goes first and sits 0.8 lower, so the dark one leaves a sliver of it
            // showing. For pr = 2 the light reaches 2.4 below the centre and the dark 1.5.
            Ink.Oval(c, px, py + 0.8f, pr * 1.2f, pr * 0.8f, Light.WithAlpha(120));
            Ink.Oval(c, px, py, pr * 1.2f, pr * 0.75f, Dark.WithAlpha(170));
        }
        // Rim shade at the bottom right makes the nugget round.
        using (var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, Color = Dark.WithAlpha(90),
                   MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f) })
        {
            c.Save();
            c.Translate(2, 3);
            c.DrawPath(body, rim);
            c.Restore();
        }
        c.Restore();

        Ink.Highlight(c, 34, 26, 15, 8, 230, -20);
        Ink.Highlight(c, 62, 58, 6, 3, 120, -20);
        Ink.Circle(c, 30, 24, 2.2f, SKColors.White.WithAlpha(240));
        if (lumps >= 2) Ink.Sparkle(c, 74, 22, 11, new SKColor(255, 255, 240, 235), 10);
        if (lumps >= 4) Ink.Sparkle(c, 20, 60, 7, new SKColor(255, 255, 240, 200), -5);
    }
}
