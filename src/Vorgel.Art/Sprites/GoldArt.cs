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

    /// <summary>A nugget filling the 100 x 86 design box: a core with rounded lobes; more lobes for richer nuggets.</summary>
    public static void DrawNugget(SKCanvas c, int seed, int lumps)
    {
        var rnd = new ArtRandom(seed);
        var lobes = new List<(float x, float y, float r)>();
        int n = lumps + 2;
        float start = rnd.Range(0, 360);
        for (int i = 0; i < n; i++)
        {
            float a = (start + 360f * i / n + rnd.Range(-15, 15)) * MathF.PI / 180f;
            float r = rnd.Range(15, 19) - lumps * 0.6f;
            lobes.Add((50 + MathF.Cos(a) * (40 - r), 44 + MathF.Sin(a) * (30 - r * 0.75f), r));
        }
        using var core = Shapes.Blob(50, 44, 30, 23, 8, 0.1f, rnd);
        var body = new SKPath(core);
        foreach (var (x, y, r) in lobes)
        {
            using var lobe = Shapes.Blob(x, y, r, r * 0.9f, 7, 0.12f, rnd);
            var merged = body.Op(lobe, SKPathOp.Union) ?? body;
            if (!ReferenceEquals(merged, body)) body.Dispose();
            body = merged;
        }
        using (body)
        {
            Ink.Shadow(c, body, 2.5f, 4, 3, 90);
            Ink.Outlined(c, body, Ink.Radial(38, 30, 64, [Light, Mid, Deep, Dark], [0f, 0.3f, 0.68f, 1f]), 2.6f);

            c.Save();
            Ink.Clip(c, body);
            // Each lobe is lit on its upper left and shaded where it meets its neighbours.
            using var valley = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = Dark.WithAlpha(120),
                MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.6f) };
            foreach (var (x, y, r) in lobes)
            {
                c.DrawCircle(x + r * 0.1f, y + r * 0.14f, r * 0.98f, valley);
                using var glow = Shapes.Circle(x, y, r);
                Ink.Fill(c, glow, Ink.Radial(x - r * 0.35f, y - r * 0.4f, r * 1.1f, [Light.WithAlpha(210), Mid.WithAlpha(70), Mid.WithAlpha(0)], [0f, 0.5f, 1f]));
            }
            using (var coreLight = Shapes.Circle(46, 40, 22))
                Ink.Fill(c, coreLight, Ink.Radial(42, 34, 24, [Light.WithAlpha(170), Mid.WithAlpha(0)]));
            for (int i = 0; i < 1 + lumps / 2; i++)
            {
                float px = rnd.Range(30, 72), py = rnd.Range(36, 60), pr = rnd.Range(1.2f, 2f);
                Ink.Oval(c, px, py + 0.8f, pr * 1.2f, pr * 0.8f, Light.WithAlpha(120));
                Ink.Oval(c, px, py, pr * 1.2f, pr * 0.75f, Dark.WithAlpha(110));
            }
            using (var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, Color = Dark.WithAlpha(100),
                       MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f) })
            {
                c.Translate(2, 3);
                c.DrawPath(body, rim);
            }
            c.Restore();
        }

        Ink.Highlight(c, 36, 26, 13, 7, 230, -20);
        Ink.Circle(c, 32, 24, 2.2f, SKColors.White.WithAlpha(240));
        if (lumps >= 2) Ink.Sparkle(c, 74, 20, 11, new SKColor(255, 255, 240, 235), 10);
        if (lumps >= 4) Ink.Sparkle(c, 22, 62, 7, new SKColor(255, 255, 240, 200), -5);
    }
}
