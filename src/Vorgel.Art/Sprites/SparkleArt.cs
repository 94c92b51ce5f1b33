/*
 * Draws two short frame animations in a box centred on (50, 50): a burst of sparks, and a turning
 * wheel of rays with a ring and star. Both turn the frame into progress t = frame / 5, so shapes
 * spread while alpha falls. Burst rebuilds its generator from the seed on each call, so a caller
 * that keeps the seed for all frames sees each spark travel along one fixed direction.
 */
using SkiaSharp;

namespace Vorgel.Art.Sprites;

/// <summary>Sparkle bursts for collected gold and diamonds, and the bright ring for a reached target. 100 x 100 box.</summary>
internal static class SparkleArt
{
    public static void Burst(SKCanvas c, int frame, SKColor core, SKColor rim, int seed)
    {
        var rnd = new ArtRandom(seed);
        float t = frame / 5f;
        float fade = frame < 4 ? 1f : frame == 4 ? 0.6f : 0.25f;
        Ink.Glow(c, 50, 50, 20 + 26 * t, core.WithAlpha((byte)(230 * (1 - t * 0.85f))));
        using (var ring = Shapes.Circle(50, 50, 10 + 36 * t))
            Ink.Stroke(c, ring, rim.WithAlpha((byte)(220 * (1 - t))), 4 * (1 - t) + 0.5f);
        for (int i = 0; i < 10; i++)
        {
            float a = i / 10f * MathF.Tau + rnd.Range(-0.2f, 0.2f);
            float dist = (8 + 36 * t) * rnd.Range(0.7f, 1.05f);
            float r = (i % 2 == 0 ? 9 : 6) * (1.1f - t * 0.7f);
            Ink.Sparkle(c, 50 + MathF.Cos(a) * dist, 50 + MathF.Sin(a) * dist, r, Ink.Lighter(core, 0.5f).WithAlpha((byte)(255 * fade)), frame * 15 + i * 9);
        }
        if (frame <= 2) Ink.Sparkle(c, 50, 50, 22 - frame * 6, SKColors.White, frame * 20);
    }

    public static void Focus(SKCanvas c, int frame)
    {
        float t = frame / 5f;
        float alpha = frame <= 3 ? 1f : frame == 4 ? 0.6f : 0.3f;
        var gold = new SKColor(0xFF, 0xE0, 0x50);
        Ink.Glow(c, 50, 50, 34 + 12 * t, gold.WithAlpha((byte)(200 * alpha)));
        c.Save();
        c.Translate(50, 50);
        c.RotateDegrees(frame * 12);
        for (int i = 0; i < 12; i++)
        {
            // Turns add up, so twelve passes of 30 degrees fill the circle. Save and Restore keep
            // this rotation away from the ring and star.
            c.RotateDegrees(30);
            float len = (i % 2 == 0 ? 46 : 34) * (0.75f + 0.25f * t);
            using var ray = Shapes.Poly(new SKPoint(-2.6f, 0), new SKPoint(2.6f, 0), new SKPoint(0, -len));
            Ink.Fill(c, ray, Ink.Linear(0, 0, 0, -len, [new SKColor(255, 255, 220, (byte)(220 * alpha)), gold.WithAlpha(0)]));
        }
        c.Restore();
        using (var ring = Shapes.Circle(50, 50, 18 + 20 * t))
        {
            Ink.Stroke(c, ring, new SKColor(0xFF, 0xA8, 0x20, (byte)(220 * alpha)), 6);
            Ink.Stroke(c, ring, new SKColor(255, 255, 230, (byte)(255 * alpha)), 2.5f);
        }
        using var star = Shapes.SoftStar(50, 50, 18 - 4 * t, 8 - 2 * t, 5, 2);
        Ink.Outlined(c, star, Ink.Radial(48, 46, 18, [new SKColor(255, 255, 230, (byte)(255 * alpha)), gold.WithAlpha((byte)(255 * alpha))]), 1.5f,
            new SKColor(0xB0, 0x60, 0x08, (byte)(230 * alpha)));
    }
}
