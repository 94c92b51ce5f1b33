/*
 * Draws one frame of a cartoon explosion in a 100 x 100 box, from a frame number and a seed. Draw
 * paints smoke first, then the flash or fireball for that frame, then sparks and chunks on top.
 * Outlined and Fireball handle the rimmed shapes. Smoke and debris have random generators of their
 * own, so their layout does not depend on how many values the fireball used up.
 */
using SkiaSharp;

namespace Vorgel.Art.Sprites;

/// <summary>Cartoon blast frames: flash, fireball, smoke, fading puffs. Drawn in a 100 x 100 box.</summary>
internal static class ExplosionArt
{
    public const int Frames = 6;

    private static readonly SKColor White = new(0xFF, 0xFF, 0xF0);
    private static readonly SKColor Yellow = new(0xFF, 0xE4, 0x4A);
    private static readonly SKColor Orange = new(0xFF, 0x8C, 0x1A);
    private static readonly SKColor Red = new(0xD8, 0x34, 0x14);
    private static readonly SKColor Smoke = new(0x6A, 0x62, 0x5E);

    /// <summary>Frame 0..5 of a blast. <paramref name="debris"/> colours flying chunks (barrel staves, paper), or null.</summary>
    public static void Draw(SKCanvas c, int frame, int seed, SKColor? debris)
    {
        var rnd = new ArtRandom(seed);
        // Progress through the blast, in steps of 0.2 from 0 to 1. The cast prevents integer
        // division, which would give 0 until the last frame.
        float t = frame / (float)(Frames - 1);
        const float cx = 50, cy = 50;

        // Smoke puffs grow from frame 2 on and fade at the end.
        if (frame >= 2)
        {
            // Smoke is densest in frame 3; the last case serves frame 5.
            float smokeAlpha = frame switch { 2 => 0.55f, 3 => 0.85f, 4 => 0.7f, _ => 0.35f };
            // The same seed in successive frames repeats the same random values, so the puffs keep
            // their places while they grow. Before the random factor, distance goes from 21.6 in
            // frame 2 to 30 in frame 5, and radius from 16.8 to 24.
            var sr = new ArtRandom(seed + 7);
            for (int i = 0; i < 9; i++)
            {
                float a = i / 9f * MathF.Tau + sr.Range(-0.3f, 0.3f);
                float dist = (16 + 14 * t) * sr.Range(0.8f, 1.2f);
                float r = (12 + 12 * t) * sr.Range(0.75f, 1.15f);
                float px = cx + MathF.Cos(a) * dist, py = cy + MathF.Sin(a) * dist * 0.85f - t * 8;
                var col = Ink.Lighter(Smoke, sr.Range(0, 0.35f));
                using var puff = Shapes.Circle(px, py, r);
                Ink.Fill(c, puff, Ink.Radial(px - r * 0.3f, py - r * 0.35f, r * 1.2f,
                    [Ink.Lighter(col, 0.35f).WithAlpha((byte)(230 * smokeAlpha)), col.WithAlpha((byte)(220 * smokeAlpha)), Ink.Darker(col, 0.3f).WithAlpha((byte)(200 * smokeAlpha))], [0f, 0.6f, 1f]));
            }
        }

        switch (frame)
        {
            case 0:
                Ink.Glow(c, cx, cy, 34, Yellow.WithAlpha(200));
                using (var b = Shapes.Burst(cx, cy, 24, 11, 9, rnd)) Outlined(c, b, [White, Yellow, Orange]);
                Ink.Circle(c, cx, cy, 8, White);
                break;
            case 1:
                Ink.Glow(c, cx, cy, 50, Yellow.WithAlpha(220));
                // Both bursts draw from rnd, so swapping them would change their shapes.
                using (var b = Shapes.Burst(cx, cy, 44, 22, 12, rnd, 8)) Outlined(c, b, [Yellow, Orange, Red]);
                using (var b2 = Shapes.Burst(cx, cy, 28, 15, 9, rnd, -10)) Ink.Fill(c, b2, Ink.Radial(cx, cy, 28, [White, Yellow]));
                break;
            case 2:
                Ink.Glow(c, cx, cy, 50, Orange.WithAlpha(170));
                Fireball(c, rnd, cx, cy, 34, [White, Yellow, Orange, Red], 1f);
                break;
            case 3:
                Fireball(c, rnd, cx, cy - 3, 28, [Yellow, Orange, Red, Ink.Darker(Red, 0.3f)], 0.95f);
                break;
            case 4:
                // Ending in a fully transparent red lets the shrinking fireball melt into the
                // smoke.
                Fireball(c, rnd, cx, cy - 6, 15, [Yellow.WithAlpha(220), Orange.WithAlpha(200), Red.WithAlpha(160), Red.WithAlpha(0)], 0.8f);
                break;
            default:
                Ink.Glow(c, cx, cy - 8, 12, Orange.WithAlpha(90));
                break;
        }

        // Debris and sparks fly outward.
        if (frame is >= 1 and <= 4)
        {
            var dr = new ArtRandom(seed + 31);
            for (int i = 0; i < 10; i++)
            {
                float a = dr.Range(0, MathF.Tau);
                // Particles move out from 24.4 in frame 1 to 43.6 in frame 4, before the random
                // factor. The t * t term makes them drop faster with time, by 0.4 and 6.4 in those
                // frames.
                float dist = (18 + 32 * t) * dr.Range(0.75f, 1.1f);
                float px = cx + MathF.Cos(a) * dist, py = cy + MathF.Sin(a) * dist + t * t * 10;
                if (debris is { } col && i % 2 == 0)
                {
                    c.Save();
                    c.Translate(px, py);
                    // This extra random value is drawn for chunks but not for sparks, so the same
                    // seed gives other directions after the first particle when debris is null.
                    c.RotateDegrees(dr.Range(0, 360) + frame * 40);
                    using var chunk = Shapes.RoundRect(-4, -1.8f, 8, 3.6f, 1);
                    Ink.Outlined(c, chunk, col, 0.9f);
                    c.Restore();
                }
                else
                {
                    float len = 5 * (1 - t * 0.6f);
                    // The spark trails back towards the centre and fades as it shortens: by frame
                    // 4 it is 2.6 long with an alpha of 112.
                    Ink.Line(c, px, py, px - MathF.Cos(a) * len, py - MathF.Sin(a) * len, Yellow.WithAlpha((byte)(255 * (1 - t * 0.7f))), 2.2f);
                }
            }
        }
    }

    private static void Outlined(SKCanvas c, SKPath p, SKColor[] colors)
    {
        var b = p.Bounds;
        // Stroked before the fill, which covers the inner half and leaves a rim about 1.25 wide.
        Ink.Stroke(c, p, Red.WithAlpha(200), 2.5f);
        Ink.Fill(c, p, Ink.Radial(b.MidX, b.MidY, Math.Max(b.Width, b.Height) / 2, colors));
    }

    /// <summary>
    /// Builds a lumpy ball from eight circles around a central one that fills the middle. The
    /// colours array must have four entries to match the four gradient stops.
    /// </summary>
    private static void Fireball(SKCanvas c, ArtRandom rnd, float cx, float cy, float r, SKColor[] colors, float alpha)
    {
        using var ball = new SKPathBuilder();
        for (int i = 0; i < 8; i++)
        {
            float a = i / 8f * MathF.Tau + rnd.Range(-0.2f, 0.2f);
            float pr = r * rnd.Range(0.45f, 0.6f);
            ball.AddCircle(cx + MathF.Cos(a) * r * 0.55f, cy + MathF.Sin(a) * r * 0.5f, pr);
        }
        ball.AddCircle(cx, cy, r * 0.65f);
        // Merging the circles into one shape keeps the rim stroke on the outer edge; otherwise
        // each circle's outline would be stroked inside the ball.
        using var merged = ball.Simplify();
        Ink.Stroke(c, merged, Red.WithAlpha((byte)(200 * alpha)), 2.5f);
        // The gradient's radius matches the farthest sideways reach of the lobes, 0.55 + 0.6 =
        // 1.15 times r.
        Ink.Fill(c, merged, Ink.Radial(cx, cy + r * 0.15f, r * 1.15f, colors, [0f, 0.35f, 0.7f, 1f]));
        Ink.Highlight(c, cx - r * 0.25f, cy - r * 0.3f, r * 0.35f, r * 0.25f, (byte)(150 * alpha));
    }
}
