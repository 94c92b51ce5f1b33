/*
 * Paints the sky above the ground line of a background, in layers from back to front. Draw fills a
 * gradient, then picks one sequence of scenery helpers by the theme's sky style; each helper
 * paints over what is already there, so call order is depth order. One ArtRandom seeded from the
 * theme is handed through the helpers that scatter things, so adding, removing or reordering a
 * draw from it changes what follows in that scene. Scattered items use fixed spans of roughly 10
 * to 11.5 units either side of the centre, while hills stretch to the strip's own width.
 */
using SkiaSharp;

namespace Vorgel.Art.Sprites;

/// <summary>The sky strip of a background, in world units (x centred, y growing down from the top edge).</summary>
internal static class SkyArt
{
    /// <summary>
    /// Lies 0.1 below SkyDepth, so scenery placed relative to it runs slightly past the nominal
    /// bottom of the strip.
    /// </summary>
    private const float Horizon = BackgroundArt.SkyDepth + 0.1f;

    public static void Draw(SKCanvas c, BackgroundTheme t, float halfW)
    {
        var rnd = new ArtRandom(t.Seed * 13 + 1);
        // The 0.1 margin pushes the side edges of the fill and the hills outside the visible half
        // width, so their soft antialiased rims don't show.
        float left = -halfW - 0.1f, right = halfW + 0.1f;
        using (var sky = new SKPathBuilder())
        {
            sky.AddRect(new SKRect(left, -0.1f, right, Horizon + 0.2f));
            Ink.Fill(c, sky, Ink.Linear(0, 0, 0, Horizon, [t.SkyTop, t.SkyBottom]));
        }
        // There is no default case: a style without a case here leaves just the gradient.
        switch (t.Sky)
        {
            case SkyStyle.Meadow:
                Sun(c, 6.2f, 0.55f, 0.42f, new SKColor(0xFF, 0xF2, 0xA0));
                Clouds(c, rnd, SKColors.White, 0.9f);
                // The farther ridge comes first, sits higher and has more of the sky colour in its
                // mix (0.55 against 0.2), which reads as haze. The two differ in wavelength and
                // phase so that their crests don't run parallel.
                Hills(c, left, right, Horizon - 0.55f, 0.25f, 3.2f, 0.4f, Ink.Mix(t.Surface, t.SkyBottom, 0.55f));
                Hills(c, left, right, Horizon - 0.28f, 0.2f, 2.1f, 2.2f, Ink.Mix(t.Surface, t.SkyBottom, 0.2f));
                Trees(c, rnd, left, right, Horizon - 0.3f, Ink.Darker(t.Surface, 0.25f), 9);
                break;
            case SkyStyle.Jungle:
                Sun(c, -6.5f, 0.5f, 0.36f, new SKColor(0xFF, 0xF6, 0xD0));
                Clouds(c, rnd, new SKColor(255, 255, 255, 220), 0.7f);
                Hills(c, left, right, Horizon - 0.7f, 0.3f, 2.4f, 1.1f, Ink.Mix(t.Surface, t.SkyBottom, 0.55f));
                Trees(c, rnd, left, right, Horizon - 0.5f, Ink.Mix(t.Surface, t.SkyBottom, 0.35f), 14);
                // Painted after the first row of trees and before the second, so this nearer ridge
                // can hide the feet of the far trees.
                Hills(c, left, right, Horizon - 0.25f, 0.15f, 1.6f, 3.1f, Ink.Darker(t.Surface, 0.05f));
                Trees(c, rnd, left, right, Horizon - 0.22f, Ink.Darker(t.Surface, 0.3f), 10);
                break;
            case SkyStyle.Desert:
                Sun(c, 5.4f, 0.7f, 0.55f, new SKColor(0xFF, 0xF8, 0xD8));
                Clouds(c, rnd, new SKColor(255, 250, 240, 170), 0.5f);
                Hills(c, left, right, Horizon - 0.6f, 0.32f, 3.8f, 0.7f, Ink.Mix(t.Surface, t.SkyBottom, 0.5f));
                Hills(c, left, right, Horizon - 0.3f, 0.18f, 2.6f, 2.0f, Ink.Mix(t.Surface, t.SkyBottom, 0.15f));
                Cacti(c, rnd, left, right, Horizon - 0.3f, Ink.Darker(new SKColor(0x5E, 0x8A, 0x3A), 0.1f));
                break;
            case SkyStyle.Snow:
                Clouds(c, rnd, new SKColor(255, 255, 255, 200), 0.8f);
                // The taller range (1.3) goes behind the lower one (0.9); swapped, the tall peaks
                // would cover the low ones.
                Mountains(c, rnd, left, right, Horizon - 0.15f, Ink.Mix(new SKColor(0x8A, 0x9C, 0xB8), t.SkyBottom, 0.35f), 1.3f);
                Mountains(c, rnd, left, right, Horizon - 0.1f, new SKColor(0x7A, 0x8E, 0xAC), 0.9f);
                Hills(c, left, right, Horizon - 0.22f, 0.12f, 2.0f, 1.3f, t.Surface);
                Snowflakes(c, rnd, left, right);
                break;
            case SkyStyle.Volcano:
                Mountains(c, rnd, left, right, Horizon - 0.1f, new SKColor(0x5A, 0x24, 0x24), 0.9f);
                Volcano(c, -5.2f, Horizon - 0.05f);
                Hills(c, left, right, Horizon - 0.22f, 0.14f, 2.2f, 0.6f, new SKColor(0x2E, 0x1A, 0x1A));
                Embers(c, rnd, left, right);
                break;
            case SkyStyle.Cavern:
                // The lanterns go first so that long stalactites hang in front of the string: the
                // wire sags to about 0.7, and tips reach down as far as 0.82.
                Lanterns(c, left, right);
                Stalactites(c, rnd, left, right, t);
                break;
        }
    }

    private static void Sun(SKCanvas c, float x, float y, float r, SKColor col)
    {
        // The halo spans three radii and must precede the disc, which then covers its bright
        // middle.
        Ink.Glow(c, x, y, r * 3f, col.WithAlpha(130));
        using var sun = Shapes.Circle(x, y, r);
        Ink.Fill(c, sun, Ink.Radial(x - r * 0.3f, y - r * 0.3f, r * 1.3f, [SKColors.White, col]));
    }

    private static void Clouds(SKCanvas c, ArtRandom rnd, SKColor col, float density)
    {
        // The product is cut to a whole number before two are added: density 0.9 gives 6 + 2 = 8
        // clouds, 0.5 gives 3 + 2 = 5.
        int count = (int)(7 * density) + 2;
        for (int i = 0; i < count; i++)
        {
            // Splits 21 units into equal slots and puts one cloud in the middle 80% of each, which
            // spreads them without an even rhythm. With 8 clouds a slot is 2.625 wide.
            float x = -10.5f + 21f * (i + rnd.Range(0.1f, 0.9f)) / count, y = rnd.Range(0.3f, 0.95f), s = rnd.Range(0.5f, 0.9f);
            using var cloud = new SKPathBuilder();
            cloud.AddOval(new SKRect(x - 0.7f * s, y - 0.12f * s, x + 0.7f * s, y + 0.18f * s));
            for (int k = 0; k < 4; k++)
                cloud.AddCircle(x + (k - 1.5f) * 0.32f * s, y - rnd.Range(0.02f, 0.14f) * s, rnd.Range(0.18f, 0.3f) * s);
            // Joins the base oval and the four puffs into one outline, so a translucent colour is
            // laid down once, with no seams at the overlaps. The bluish shade below takes the
            // cloud's own alpha for the same even translucency.
            using var merged = cloud.Simplify();
            Ink.Fill(c, merged, Ink.Linear(0, y - 0.35f * s, 0, y + 0.2f * s, [col, Ink.Mix(col, new SKColor(0xB8, 0xC8, 0xE0, col.Alpha), 0.45f)]));
        }
    }

    private static void Hills(SKCanvas c, float left, float right, float y, float amp, float wavelength, float phase, SKColor col)
    {
        // The band reaches 0.5 below Horizon, deeper than the sky fill, so it also paints some way
        // under the strip.
        using var hills = Shapes.WavyBand(left, right, y, amp, wavelength, phase, Horizon + 0.5f);
        Ink.Fill(c, hills, Ink.Linear(0, y - amp, 0, Horizon, [Ink.Lighter(col, 0.12f), col]));
    }

    private static void Trees(SKCanvas c, ArtRandom rnd, float left, float right, float y, SKColor col, int count)
    {
        for (int i = 0; i < count; i++)
        {
            float x = -10.8f + 21.6f * (i + rnd.Range(0, 1)) / count;
            // Skips trees far outside the strip; the extra unit keeps those whose crown, at most
            // about 0.29 wide to a side, could still show. A skipped tree has used one random
            // number and not the second, so on narrow strips the width also affects later trees.
            if (x < left - 1 || x > right + 1) continue;
            float s = rnd.Range(0.16f, 0.3f);
            // The trunk runs up into the crown, so it has to be drawn before the crown covers its
            // top.
            Ink.Line(c, x, y + 0.2f, x, y - s * 0.5f, Ink.Darker(col, 0.35f), 0.06f);
            using var crown = new SKPathBuilder();
            crown.AddCircle(x, y - s * 0.9f, s * 0.7f);
            crown.AddCircle(x - s * 0.45f, y - s * 0.55f, s * 0.5f);
            crown.AddCircle(x + s * 0.45f, y - s * 0.55f, s * 0.5f);
            using var merged = crown.Simplify();
            Ink.Fill(c, merged, Ink.Radial(x - s * 0.3f, y - s * 1.2f, s * 1.6f, [Ink.Lighter(col, 0.25f), col]));
        }
    }

    private static void Cacti(SKCanvas c, ArtRandom rnd, float left, float right, float y, SKColor col)
    {
        for (int i = 0; i < 7; i++)
        {
            // Seven slots of about 2.86 units with jitter limited to 20-80% keep neighbours at
            // least 1.14 apart, so their arms can't touch.
            float x = -10f + 20f * (i + rnd.Range(0.2f, 0.8f)) / 7f;
            float hgt = rnd.Range(0.35f, 0.6f);
            using var p = new SKPathBuilder();
            p.MoveTo(x, y + 0.2f); p.LineTo(x, y - hgt);
            p.MoveTo(x, y - hgt * 0.45f); p.LineTo(x - 0.14f, y - hgt * 0.45f); p.LineTo(x - 0.14f, y - hgt * 0.75f);
            p.MoveTo(x, y - hgt * 0.3f); p.LineTo(x + 0.13f, y - hgt * 0.3f); p.LineTo(x + 0.13f, y - hgt * 0.62f);
            // Stroking the whole path dark and then again thinner leaves a rim of 0.025 on both
            // sides. Since stem and arms share one path, no rim cuts across the joints.
            Ink.Stroke(c, p, Ink.Darker(col, 0.35f), 0.13f);
            Ink.Stroke(c, p, col, 0.08f);
        }
    }

    private static void Mountains(SKCanvas c, ArtRandom rnd, float left, float right, float baseY, SKColor col, float height)
    {
        float x = -11.5f;
        // Moves on by three quarters of each width, so neighbours overlap: a peak 2 wide advances
        // 1.5. The smallest step is 1.2, which guarantees that the loop ends.
        while (x < 11.5f)
        {
            float wdt = rnd.Range(1.6f, 2.8f), hgt = height * rnd.Range(0.75f, 1.1f);
            float peakX = x + wdt * rnd.Range(0.4f, 0.6f), peakY = baseY - hgt;
            using var m = Shapes.RoundedPolygon([new(x - 0.4f, baseY + 0.3f), new(peakX, peakY), new(x + wdt + 0.4f, baseY + 0.3f)], 0.12f);
            Ink.Fill(c, m, Ink.Linear(peakX - 0.5f, peakY, peakX + 0.5f, baseY, [Ink.Lighter(col, 0.2f), Ink.Darker(col, 0.1f)]));
            // The snow cap scales with the peak's height; its lower points at 0.32, 0.25 and 0.36
            // of that height make the snow line ragged.
            using var cap = Shapes.RoundedPolygon([new(peakX - hgt * 0.3f, peakY + hgt * 0.32f), new(peakX, peakY), new(peakX + hgt * 0.3f, peakY + hgt * 0.32f),
                new(peakX + hgt * 0.1f, peakY + hgt * 0.25f), new(peakX - hgt * 0.05f, peakY + hgt * 0.36f)], 0.05f);
            Ink.Fill(c, cap, new SKColor(0xF6, 0xFA, 0xFF, 235));
            x += wdt * 0.75f;
        }
    }

    private static void Snowflakes(SKCanvas c, ArtRandom rnd, float left, float right)
    {
        for (int i = 0; i < 70; i++)
            Ink.Circle(c, rnd.Range(-11, 11), rnd.Range(0.05f, Horizon - 0.3f), rnd.Range(0.015f, 0.04f), new SKColor(255, 255, 255, 200));
    }

    private static void Volcano(SKCanvas c, float x, float baseY)
    {
        using var cone = Shapes.RoundedPolygon([new(x - 2.6f, baseY + 0.3f), new(x - 0.5f, baseY - 1.35f), new(x + 0.5f, baseY - 1.35f), new(x + 2.6f, baseY + 0.3f)], 0.1f);
        Ink.Fill(c, cone, Ink.Linear(x, baseY - 1.4f, x, baseY, [new SKColor(0x4A, 0x22, 0x22), new SKColor(0x2E, 0x16, 0x16)]));
        // Comes after the cone so that the glow also lights the crater rim, which lies 0.05 below
        // its centre.
        Ink.Glow(c, x, baseY - 1.4f, 1.0f, new SKColor(0xFF, 0x9A, 0x30, 200));
        using var flow = new SKPathBuilder();
        flow.MoveTo(x - 0.1f, baseY - 1.33f); flow.QuadTo(x - 0.5f, baseY - 0.8f, x - 0.9f, baseY - 0.1f);
        Ink.Stroke(c, flow, new SKColor(0xFF, 0x7A, 0x1A, 220), 0.09f);
        // Each puff is farther right, higher, larger and fainter than the last; alpha falls 170,
        // 140, 110, 80.
        for (int i = 0; i < 4; i++)
            Ink.Circle(c, x + 0.2f * i, baseY - 1.6f - i * 0.22f, 0.22f + i * 0.08f, new SKColor(0x40, 0x30, 0x34, (byte)(170 - i * 30)));
    }

    private static void Embers(SKCanvas c, ArtRandom rnd, float left, float right)
    {
        for (int i = 0; i < 40; i++)
        {
            float x = rnd.Range(-11, 11), y = rnd.Range(0.1f, Horizon - 0.3f);
            Ink.Glow(c, x, y, 0.08f, new SKColor(0xFF, 0xB0, 0x40, 220));
        }
    }

    private static void Lanterns(SKCanvas c, float left, float right)
    {
        // A sagging string of lanterns across the cave mouth.
        using var wire = new SKPathBuilder();
        wire.MoveTo(-11, 0.45f);
        for (float x = -11; x < 11; x += 3f) wire.QuadTo(x + 1.5f, 0.95f, x + 3f, 0.45f);
        Ink.Stroke(c, wire, new SKColor(0x18, 0x12, 0x14), 0.03f);
        // Starts half a span after the wire, so each lamp hangs at the lowest point of a sag.
        // Change the step of 3 in both loops together.
        for (float x = -9.5f; x < 11; x += 3f)
        {
            Ink.Glow(c, x, 0.86f, 0.55f, new SKColor(0xFF, 0xC0, 0x60, 150));
            using var lamp = Shapes.RoundRect(x - 0.07f, 0.76f, 0.14f, 0.2f, 0.04f);
            Ink.Fill(c, lamp, new SKColor(0xFF, 0xE0, 0x90));
            Ink.Stroke(c, lamp, new SKColor(0x30, 0x20, 0x18), 0.02f);
        }
    }

    /// <summary>
    /// Needs at least two entries in the theme's Strata: the first tints the floor mounds, the
    /// second the stalagmites.
    /// </summary>
    private static void Stalactites(SKCanvas c, ArtRandom rnd, float left, float right, BackgroundTheme t)
    {
        var col = Ink.Darker(t.SkyBottom, 0.15f);
        using var ceiling = new SKPathBuilder();
        ceiling.MoveTo(-11.5f, -0.1f);
        float x = -11.5f;
        // Traces one jagged lower edge: a root between 0.12 and 0.22, then a tip between 0.27 and
        // 0.82, so a tip is lower than its root.
        while (x < 11.5f)
        {
            float wdt = rnd.Range(0.25f, 0.6f), len = rnd.Range(0.15f, 0.7f);
            ceiling.LineTo(x, 0.12f + rnd.Range(0, 0.1f));
            ceiling.LineTo(x + wdt / 2, 0.12f + len);
            x += wdt;
        }
        ceiling.LineTo(11.5f, -0.1f);
        ceiling.Close();
        Ink.Fill(c, ceiling, Ink.Linear(0, 0, 0, 0.8f, [Ink.Darker(col, 0.4f), col]));
        // Distant cave floor mounds below.
        Hills(c, left, right, Horizon - 0.3f, 0.18f, 1.7f, 0.8f, Ink.Mix(t.Strata[0], t.SkyBottom, 0.4f));
        // Stalagmites stand on Horizon in front of the mound band, so they follow it.
        for (int i = 0; i < 8; i++)
        {
            float sx = rnd.Range(-10.5f, 10.5f), hgt = rnd.Range(0.2f, 0.45f);
            using var sg = Shapes.Poly(new SKPoint(sx - 0.14f, Horizon), new SKPoint(sx, Horizon - hgt), new SKPoint(sx + 0.14f, Horizon));
            Ink.Fill(c, sg, Ink.Mix(t.Strata[1], t.SkyBottom, 0.3f));
        }
    }
}
