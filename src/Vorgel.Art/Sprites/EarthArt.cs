/*
 * Paints the ground of a background in layers, from a theme's colours and seed. Draw lays down a
 * base fill, the wavy strata, grain and pebbles, then the theme's accent and roots, and finishes
 * with the surface strip and shading. One random generator passes through these steps in turn, so
 * adding, removing or reordering a draw from it changes what comes after. Positions are in scene
 * units with y growing downward, from Top to Bottom. The view's width never enters the random
 * draws, so a wider view shows more of the same layout.
 */
using SkiaSharp;

namespace Vorgel.Art.Sprites;

/// <summary>The earth below the sky strip: strata, grain, pebbles, roots and the theme's buried features.</summary>
internal static class EarthArt
{
    private const float Top = BackgroundArt.SkyDepth;
    private const float Bottom = 10.2f;
    /// <summary>
    /// Half the width over which grain and pebbles are scattered, whatever the view's width.
    /// </summary>
    private const float Span = 11f;

    /// <summary>
    /// Paints the whole ground for a view reaching halfW to either side of x = 0. The theme needs
    /// at least one stratum colour, and four for the Fossils accent.
    /// </summary>
    public static void Draw(SKCanvas c, BackgroundTheme t, float halfW)
    {
        float left = -halfW - 0.1f, right = halfW + 0.1f;
        var rnd = new ArtRandom(t.Seed * 97 + 5);
        using var earth = new SKPathBuilder();
        earth.AddRect(new SKRect(left, Top, right, Bottom));
        // This base fill stays visible as stratum 0, since the band loops start at 1.
        Ink.Fill(c, earth, Ink.Linear(0, Top, 0, 10, [t.Strata[0], t.Strata[^1]]));

        // Strata: wavy bands, each lit at its top edge with a dark seam above. Each band is filled only down to the
        // next one so the earth is painted about once.
        int n = t.Strata.Length;
        // The strata share the depth from Top + 0.3 to 10 equally. Band i starts i heights down,
        // so the last one starts one height above 10, before the random shift of up to 0.15.
        float bandH = (10f - Top - 0.3f) / n;
        var waves = new (float y, float amp, float wl, float ph)[n];
        // The waves are all worked out before drawing because each band's lower edge is the next
        // band's wave. Entry 0 stays unset and is not read.
        for (int i = 1; i < n; i++)
            waves[i] = (Top + 0.3f + i * bandH + rnd.Range(-0.15f, 0.15f), rnd.Range(0.12f, 0.3f), rnd.Range(3.5f, 6.5f), rnd.Range(0, MathF.Tau));
        for (int i = 1; i < n; i++)
        {
            var (y, amp, wl, ph) = waves[i];
            var col = t.Strata[i];
            // The last band has no successor and gets null, which makes it run down to Bottom.
            using var band = Band(left, right, waves[i], i + 1 < n ? waves[i + 1] : null);
            Ink.Fill(c, band, Ink.Linear(0, y - amp, 0, y + bandH, [Ink.Lighter(col, 0.08f), col]));
            using var seam = SeamLine(left, right, y, amp, wl, ph);
            Ink.Stroke(c, seam, Ink.Darker(col, 0.35f).WithAlpha(150), 0.05f);
            c.Save();
            // The light line lies 0.05 below the seam. With widths of 0.05 and 0.03 the two end
            // 0.01 apart, so the highlight does not cover the seam.
            c.Translate(0, 0.05f);
            Ink.Stroke(c, seam, Ink.Lighter(col, 0.25f).WithAlpha(90), 0.03f);
            c.Restore();
        }

        Grain(c, rnd, t);
        Pebbles(c, rnd, t);
        switch (t.Accent)
        {
            case EarthAccent.Fossils: Fossils(c, rnd, t); break;
            case EarthAccent.Lava: Lava(c, rnd, t); break;
            case EarthAccent.Ice: IceVeins(c, rnd, t); break;
            case EarthAccent.Crystals: Crystals(c, rnd, t, t.AccentColor, 9); break;
            // Crystals go first so the mushrooms stand in front of them, and they use a fixed
            // violet instead of the accent colour, which goes to the mushrooms.
            case EarthAccent.Glowshrooms: Crystals(c, rnd, t, new SKColor(0xB0, 0x7C, 0xF0), 7); Glowshrooms(c, rnd, t); break;
        }
        if (t.Roots) Roots(c, rnd, t);
        // A cavern has no ground surface and no ledge over it: the band and its shadow would run across the
        // shop's wall as a stray line.
        bool open = t.Sky != SkyStyle.Cavern;
        // Drawn after the roots, which start exactly at Top, so the strip hides their upper ends.
        if (open) Surface(c, left, right, t);

        // Depth: the earth darkens towards the bottom and the far sides (only where the shade shows, to save fill).
        var shadeColour = new SKColor(0x10, 0x06, 0x02, 90);
        // The shade begins 45 percent of the way from Top to 10, where its alpha is 0, so its
        // upper edge leaves no visible line.
        float shadeTop = Top + (10 - Top) * 0.45f;
        using (var shade = new SKPaint { Shader = Ink.Linear(0, shadeTop, 0, 10, [shadeColour.WithAlpha(0), shadeColour]) })
            c.DrawRect(new SKRect(left, shadeTop, right, Bottom), shade);
        float edge = 3.2f;
        using (var sideL = new SKPaint { Shader = Ink.Linear(left, 0, left + edge, 0, [shadeColour.WithAlpha(70), shadeColour.WithAlpha(0)]) })
            c.DrawRect(new SKRect(left, Top, left + edge, Bottom), sideL);
        // The gradient runs from the right edge inward, mirroring the left side, so both are
        // darkest at the outer edge and gone after 3.2 units.
        using (var sideR = new SKPaint { Shader = Ink.Linear(right, 0, right - edge, 0, [shadeColour.WithAlpha(70), shadeColour.WithAlpha(0)]) })
            c.DrawRect(new SKRect(right - edge, Top, right, Bottom), sideR);
        // Shadow the ledge casts on the ground right below it.
        if (!open) return;
        using var ledgeShade = new SKPaint { Shader = Ink.Linear(0, Top, 0, Top + 0.7f, [new SKColor(0x10, 0x06, 0x02, 110), new SKColor(0x10, 0x06, 0x02, 0)]) };
        c.DrawRect(new SKRect(left, Top, right, Top + 0.7f), ledgeShade);
    }

    /// <summary>The region between one stratum's wavy top and the next one's (or the bottom).</summary>
    private static SKPath Band(float left, float right, (float y, float amp, float wl, float ph) top, (float y, float amp, float wl, float ph)? next)
    {
        using var p = new SKPathBuilder();
        // The width is cut into 96 straight pieces. With halfW = 10 the edges are at -10.1 and
        // 10.1 and a piece is about 0.21 wide. The loop may go one piece beyond the right edge, so
        // rounding in the running sum cannot leave the band short.
        float step = (right - left) / 96f;
        p.MoveTo(left, Shapes.WaveY(left, top.y, top.amp, top.wl, top.ph));
        for (float x = left + step; x <= right + step; x += step) p.LineTo(x, Shapes.WaveY(x, top.y, top.amp, top.wl, top.ph));
        if (next is { } b)
        {
            // Overlap the next band a little so no gap shows between them.
            for (float x = right + step; x >= left - step; x -= step) p.LineTo(x, Shapes.WaveY(x, b.y, b.amp, b.wl, b.ph) + 0.05f);
        }
        else
        {
            p.LineTo(right + step, Bottom);
            p.LineTo(left - step, Bottom);
        }
        p.Close();
        // Detach hands the finished path to the caller, who must dispose it; the builder is
        // disposed here.
        return p.Detach();
    }

    /// <summary>
    /// Samples the wave at the same steps as Band, so the seam lies on that band's upper edge point
    /// for point. The caller disposes the path.
    /// </summary>
    private static SKPath SeamLine(float left, float right, float y, float amp, float wl, float ph)
    {
        var p = new SKPathBuilder();
        float step = (right - left) / 96f;
        p.MoveTo(left, Shapes.WaveY(left, y, amp, wl, ph));
        for (float x = left + step; x <= right + step; x += step) p.LineTo(x, Shapes.WaveY(x, y, amp, wl, ph));
        return p.Detach();
    }

    private static void Grain(SKCanvas c, ArtRandom rnd, BackgroundTheme t)
    {
        // Batched as round points in a few sizes: one draw call per size and shade.
        var buckets = new List<SKPoint>[6];
        for (int b = 0; b < buckets.Length; b++) buckets[b] = new List<SKPoint>(260);
        // Each third point is light, 467 of the 1400. The index relies on rnd.Int giving 0 to 2,
        // since 3 + 3 would fall outside the array. The 260 above is a starting capacity, and the
        // lists grow past it when needed.
        for (int i = 0; i < 1400; i++)
            buckets[(i % 3 == 0 ? 3 : 0) + rnd.Int(0, 3)].Add(new SKPoint(rnd.Range(-Span, Span), rnd.Range(Top + 0.1f, 10f)));
        var dark = new SKColor(0x18, 0x0C, 0x04, 40);
        var light = Ink.Lighter(t.Pebble, 0.3f).WithAlpha(45);
        for (int b = 0; b < buckets.Length; b++)
        {
            // The remainder b % 3 picks the point size, 0.025, 0.045 or 0.065, so the dark and
            // light groups use the same three.
            using var paint = Ink.StrokePaint(b < 3 ? dark : light, 0.025f + (b % 3) * 0.02f);
            c.DrawPoints(SKPointMode.Points, buckets[b].ToArray(), paint);
        }
    }

    private static void Pebbles(SKCanvas c, ArtRandom rnd, BackgroundTheme t)
    {
        using var outline = Ink.FillPaint(new SKColor(0x1A, 0x0E, 0x06, 110));
        for (int i = 0; i < 260; i++)
        {
            float x = rnd.Range(-Span, Span), y = rnd.Range(Top + 0.35f, 10f);
            float rx = rnd.Range(0.04f, 0.11f), ry = rx * rnd.Range(0.55f, 0.85f);
            // The pebble's depth picks the stratum colour it is blended with. With five strata, a
            // pebble 70 percent of the way down gives 3.5, cut to index 3. Math.Min covers y = 10,
            // which would give 5.
            var col = Ink.Mix(t.Pebble, t.Strata[Math.Min(t.Strata.Length - 1, (int)((y - Top) / (10 - Top) * t.Strata.Length))], rnd.Range(0.35f, 0.7f));
            // The dark oval is slightly larger and shifted down, so it shows mainly beneath. For
            // ry = 0.08 it extends 0.038 below the pebble, while its top stays just behind the
            // pebble's own.
            c.DrawOval(x, y + ry * 0.25f, rx + 0.018f, ry + 0.018f, outline);
            Ink.Oval(c, x, y, rx, ry, col);
            Ink.Oval(c, x - rx * 0.25f, y - ry * 0.35f, rx * 0.45f, ry * 0.3f, Ink.Lighter(col, 0.45f).WithAlpha(170));
        }
        // A few bigger half-buried stones.
        for (int i = 0; i < 12; i++)
        {
            float x = rnd.Range(-10.5f, 10.5f), y = rnd.Range(Top + 0.8f, 9.6f), r = rnd.Range(0.16f, 0.3f);
            using var stone = Shapes.Blob(x, y, r * 1.4f, r, 7, 0.18f, rnd);
            // Kept close to the earth's own colour so they never pass for rocks the claw can take.
            var earth = t.Strata[Math.Min(t.Strata.Length - 1, (int)((y - Top) / (10 - Top) * t.Strata.Length))];
            var col = Ink.Mix(t.Pebble, earth, 0.72f);
            Ink.Fill(c, stone, Ink.Linear(x - r, y - r, x + r, y + r, [Ink.Lighter(col, 0.12f).WithAlpha(200), Ink.Darker(col, 0.12f).WithAlpha(200)]));
            Ink.Stroke(c, stone, Ink.Darker(earth, 0.3f).WithAlpha(110), 0.03f);
        }
    }

    private static void Roots(SKCanvas c, ArtRandom rnd, BackgroundTheme t)
    {
        for (int i = 0; i < 16; i++)
        {
            // Each root gets its own slot of 21 / 16, about 1.31 wide, and stays within its middle
            // 80 percent. Neighbouring roots therefore start at least 0.26 apart.
            float x = -10.5f + 21f * (i + rnd.Range(0.1f, 0.9f)) / 16f;
            float len = rnd.Range(0.5f, 1.4f);
            using var root = new SKPathBuilder();
            root.MoveTo(x, Top);
            float bx = x + rnd.Range(-0.4f, 0.4f);
            root.CubicTo(x + rnd.Range(-0.3f, 0.3f), Top + len * 0.35f, bx + rnd.Range(-0.3f, 0.3f), Top + len * 0.7f, bx, Top + len);
            // The side root leaves from midway between the main root's ends, which lies close to
            // the curve's own middle.
            float mx = (x + bx) / 2, my = Top + len * 0.5f;
            root.MoveTo(mx, my);
            root.QuadTo(mx + rnd.Range(-0.4f, 0.4f), my + 0.2f, mx + rnd.Range(-0.5f, 0.5f), my + len * 0.4f);
            Ink.Stroke(c, root, Ink.Darker(t.Root, 0.3f).WithAlpha(200), 0.07f);
            Ink.Stroke(c, root, t.Root, 0.035f);
        }
    }

    private static void Surface(SKCanvas c, float left, float right, BackgroundTheme t)
    {
        using var strip = Shapes.WavyBand(left, right, Top - 0.04f, 0.03f, 1.3f, 0.5f, Top + 0.16f);
        Ink.Fill(c, strip, Ink.Linear(0, Top - 0.07f, 0, Top + 0.16f, [Ink.Lighter(t.Surface, 0.2f), Ink.Darker(t.Surface, 0.2f)]));
    }

    private static void Fossils(SKCanvas c, ArtRandom rnd, BackgroundTheme t)
    {
        // Strata[3] is read here and again for the shell, so a theme with this accent needs four
        // or more strata.
        var col = Ink.Mix(t.AccentColor, t.Strata[3], 0.35f).WithAlpha(200);
        for (int i = 0; i < 3; i++)
        {
            // The three finds are centred near x = -7.5, -0.3 and 6.9, each moved by up to 1. The
            // middle one is the bone and the outer two are shells.
            float x = -7.5f + i * 7.2f + rnd.Range(-1, 1), y = rnd.Range(4.5f, 9.2f), s = rnd.Range(0.22f, 0.32f);
            if (i == 1)
            {
                // A bone
                c.Save();
                c.Translate(x, y);
                c.RotateDegrees(rnd.Range(-30, 30));
                Ink.Line(c, -s * 1.4f, 0, s * 1.4f, 0, new SKColor(0x1A, 0x0E, 0x06, 120), s * 0.55f);
                Ink.Line(c, -s * 1.4f, 0, s * 1.4f, 0, col, s * 0.38f);
                foreach (float ex in new[] { -1.4f, 1.4f })
                foreach (float ey in new[] { -0.22f, 0.22f })
                    Ink.Circle(c, ex * s, ey * s, s * 0.3f, col);
                c.Restore();
            }
            else
            {
                // An ammonite spiral
                using var shell = new SKPathBuilder();
                for (float a = 0; a < MathF.Tau * 2.6f; a += 0.15f)
                {
                    // The radius grows exponentially with the angle, by a factor of about 3.3 per
                    // full turn, so the coils widen outward.
                    float r = s * 0.08f * MathF.Exp(a * 0.19f);
                    var p = new SKPoint(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r);
                    if (a == 0) shell.MoveTo(p); else shell.LineTo(p);
                }
                var disc = Ink.Darker(t.Strata[3], 0.12f);
                Ink.Circle(c, x + 0.03f, y + 0.04f, s * 1.02f, new SKColor(0x1A, 0x0E, 0x06, 90));
                Ink.Circle(c, x, y, s * 0.98f, Ink.Mix(disc, col, 0.35f));
                for (int k = 0; k < 16; k++)
                {
                    float a = k / 16f * MathF.Tau;
                    Ink.Line(c, x + MathF.Cos(a) * s * 0.55f, y + MathF.Sin(a) * s * 0.55f, x + MathF.Cos(a) * s * 0.92f, y + MathF.Sin(a) * s * 0.92f, disc.WithAlpha(150), 0.025f);
                }
                Ink.Stroke(c, shell, Ink.Darker(disc, 0.2f), 0.045f);
            }
        }
    }

    private static void Lava(SKCanvas c, ArtRandom rnd, BackgroundTheme t)
    {
        for (int i = 0; i < 7; i++)
        {
            using var vein = new SKPathBuilder();
            float x = rnd.Range(-10.5f, 10.5f), y = rnd.Range(3.5f, 9.5f);
            vein.MoveTo(x, y);
            // Veins alternate between running right and running left. Four steps of 0.6 to 1.0
            // make them 2.4 to 4 units long.
            float dir = i % 2 == 0 ? 1 : -1;
            for (int s = 0; s < 4; s++)
            {
                float mx = x + rnd.Range(0.3f, 0.5f) * dir, my = y + rnd.Range(-0.3f, 0.3f);
                x = mx + rnd.Range(0.3f, 0.5f) * dir;
                y = my + rnd.Range(-0.25f, 0.25f);
                vein.QuadTo(mx, my, x, y);
                if (s == 1)
                {
                    vein.QuadTo(x + 0.2f * dir, y + 0.35f, x + 0.1f * dir, y + 0.6f);
                    // Returns to the fork after the side branch; without it the last two pieces
                    // would continue from the branch's tip.
                    vein.MoveTo(x, y);
                }
            }
            // Three strokes on the same path make the glow: a blurred 0.22, the accent colour at
            // 0.07, then a pale core at 0.025. They must go from wide to narrow, or the core would
            // be covered.
            using var glow = new SKPaint
            {
                IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.22f, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
                Color = t.AccentColor.WithAlpha(120), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.08f),
            };
            c.DrawPath(vein, glow);
            Ink.Stroke(c, vein, t.AccentColor, 0.07f);
            Ink.Stroke(c, vein, new SKColor(0xFF, 0xE8, 0x80), 0.025f);
        }
        // Pools of molten rock at the very bottom.
        for (int i = 0; i < 4; i++)
        {
            // Pools are spaced 5.3 apart from x = -8 and shifted by up to 1, which spreads them
            // along the bottom.
            float x = -8f + i * 5.3f + rnd.Range(-1, 1);
            Ink.Glow(c, x, 9.95f, 1.8f, t.AccentColor.WithAlpha(170));
            using var pool = Shapes.Oval(x, 10.0f, 1.3f, 0.26f);
            Ink.Stroke(c, pool, new SKColor(0x2A, 0x10, 0x0A, 200), 0.08f);
            Ink.Fill(c, pool, Ink.Linear(0, 9.75f, 0, 10.1f, [new SKColor(0xFF, 0xF0, 0x90), new SKColor(0xFF, 0xA0, 0x20), new SKColor(0xE0, 0x40, 0x10)]));
            Ink.Oval(c, x - 0.3f, 9.86f, 0.4f, 0.05f, new SKColor(255, 255, 220, 180));
        }
    }

    private static void IceVeins(SKCanvas c, ArtRandom rnd, BackgroundTheme t)
    {
        Crystals(c, rnd, t, t.AccentColor, 7);
        for (int i = 0; i < 5; i++)
        {
            float y = rnd.Range(3.2f, 9.5f), x = rnd.Range(-10, 10);
            using var streak = new SKPathBuilder();
            streak.MoveTo(x - 1.2f, y);
            streak.QuadTo(x, y - 0.25f, x + 1.2f, y + 0.1f);
            Ink.Stroke(c, streak, new SKColor(255, 255, 255, 70), 0.12f);
            Ink.Stroke(c, streak, new SKColor(255, 255, 255, 120), 0.03f);
        }
    }

    private static void Crystals(SKCanvas c, ArtRandom rnd, BackgroundTheme t, SKColor col, int clusters)
    {
        for (int i = 0; i < clusters; i++)
        {
            // Clusters are spread by giving each an equal share of the 20-unit width and a random
            // place inside it. With 9 clusters a share is about 2.2 wide.
            float x = -10f + 20f * (i + rnd.Range(0.15f, 0.85f)) / clusters, y = rnd.Range(3.4f, 9.6f);
            Ink.Glow(c, x, y - 0.1f, 0.7f, col.WithAlpha(70));
            for (int k = 0; k < 3; k++)
            {
                // The three shards lean about -30, 0 and 30 degrees, give or take 8. The middle
                // one is stretched by 1.3, so it can reach 0.65 where the others stop at 0.5.
                float ang = -30 + k * 30 + rnd.Range(-8, 8), len = rnd.Range(0.28f, 0.5f) * (k == 1 ? 1.3f : 1f), wd = 0.09f;
                c.Save();
                c.Translate(x, y);
                c.RotateDegrees(ang);
                // The shard stands on the origin and points to negative y, so the rotation above
                // tilts it about its base and the three share one foot.
                using var gem = Shapes.Poly(new SKPoint(-wd, 0), new SKPoint(-wd, -len * 0.75f), new SKPoint(0, -len), new SKPoint(wd, -len * 0.75f), new SKPoint(wd, 0));
                Ink.Stroke(c, gem, Ink.Darker(col, 0.6f).WithAlpha(220), 0.04f);
                Ink.Fill(c, gem, Ink.Linear(-wd, 0, wd, 0, [Ink.Lighter(col, 0.55f), col, Ink.Darker(col, 0.3f)], [0f, 0.5f, 1f]));
                Ink.Line(c, -wd * 0.4f, -len * 0.1f, -wd * 0.4f, -len * 0.7f, new SKColor(255, 255, 255, 150), 0.02f);
                c.Restore();
            }
        }
    }

    private static void Glowshrooms(SKCanvas c, ArtRandom rnd, BackgroundTheme t)
    {
        for (int i = 0; i < 10; i++)
        {
            float x = rnd.Range(-10.5f, 10.5f), y = rnd.Range(3.2f, 9.6f), s = rnd.Range(0.1f, 0.18f);
            Ink.Glow(c, x, y - s, s * 4, t.AccentColor.WithAlpha(80));
            Ink.Line(c, x, y, x, y - s, new SKColor(0xE0, 0xE8, 0xE0), s * 0.35f);
            using var cap = new SKPathBuilder();
            // Starting at 180 degrees and sweeping 180 more follows the upper half of the oval.
            // Close then draws the flat underside at y - 1.05 s.
            cap.AddArc(new SKRect(x - s, y - s * 1.7f, x + s, y - s * 0.4f), 180, 180);
            cap.Close();
            Ink.Fill(c, cap, Ink.Linear(0, y - s * 1.7f, 0, y - s, [Ink.Lighter(t.AccentColor, 0.5f), t.AccentColor]));
        }
    }
}
