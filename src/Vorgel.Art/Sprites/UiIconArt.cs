/*
 * Defines HUD and menu icons as sprite definitions that pair a name and size with a drawing
 * callback. Sprites yields them lazily, and Icon wraps each callback so the drawing methods work
 * in 100 x 100 design units at whatever size is asked for. Nothing is painted until a definition's
 * callback runs. Every drawing method paints back to front, so the order of calls decides what
 * covers what. UiMenuIconArt builds its round buttons through Icon too.
 */
using SkiaSharp;

namespace Vorgel.Art.Sprites;

/// <summary>Small HUD and menu icons: ruby, dollar coin, clock, target, stars, lock. 100 x 100 design boxes.</summary>
internal static class UiIconArt
{
    private static readonly SKColor Gold = new(0xFF, 0xC8, 0x2A);

    public static IEnumerable<SpriteDef> Sprites()
    {
        // The size is the side of the square sprite. The gem fills 80 x 64 units, and the sparkle
        // comes second so that it lies over the upper right corner.
        yield return Icon("ui/ruby", 48, c =>
        {
            DiamondArt.DrawGem(c, new SKRect(10, 22, 90, 86), DiamondArt.Red, 3);
            Ink.Sparkle(c, 78, 20, 12, SKColors.White);
        });
        yield return Icon("ui/dollar", 48, Coin);
        yield return Icon("ui/clock", 48, Clock);
        yield return Icon("ui/target", 48, Target);
        yield return Icon("ui/star", 64, c => Star(c, true));
        yield return Icon("ui/star_empty", 64, c => Star(c, false));
        yield return Icon("ui/lock", 48, Lock);
    }

    /// <summary>
    /// Makes a square sprite with its pivot at the centre (0.5, 0.5).
    /// </summary>
    public static SpriteDef Icon(string name, float size, Action<SKCanvas> draw) =>
        new(name, size, size, 0.5f, 0.5f, (c, w, h) =>
        {
            // The box has to stay open while draw runs; it is disposed when the callback ends,
            // even if draw throws.
            using var _ = Ink.Box(c, w, h, 100, 100);
            draw(c);
        });

    /// <summary>A gold coin with an embossed dollar sign.</summary>
    public static void Coin(SKCanvas c)
    {
        // Centre (50, 52) with radius 42 spans y 10 to 94.
        using var rim = Shapes.Circle(50, 52, 42);
        Ink.Shadow(c, rim, 1.5f, 3, 3, 90);
        Ink.Outlined(c, rim, Ink.Radial(36, 34, 60, [new SKColor(0xFF, 0xF0, 0x9A), Gold, new SKColor(0xC0, 0x72, 0x08)], [0f, 0.5f, 1f]), 3);
        using var face = Shapes.Circle(50, 52, 32);
        // The rim is brightest at upper left, the face at lower right. This opposite shading makes
        // the face look sunk into the coin.
        Ink.Fill(c, face, Ink.Radial(60, 64, 40, [new SKColor(0xFF, 0xDA, 0x50), new SKColor(0xE8, 0x9A, 0x14)]));
        Ink.Stroke(c, face, new SKColor(0xB0, 0x64, 0x08), 2);
        DollarSign(c, 50, 52, 44, new SKColor(0x9A, 0x52, 0x06), new SKColor(0xFF, 0xF4, 0xB8));
        Ink.Highlight(c, 36, 32, 12, 6, 200, -30);
    }

    /// <summary>A stroked dollar sign of the given height centred on (cx, cy), with a light emboss edge.</summary>
    public static void DollarSign(SKCanvas c, float cx, float cy, float height, SKColor ink, SKColor emboss)
    {
        // Each offset below is a fraction of the half height, so the sign scales as a whole.
        // Height 44 gives s = 22 and a stroke 4.4 wide.
        float s = height / 2;
        using var p = new SKPathBuilder();
        p.MoveTo(cx + s * 0.5f, cy - s * 0.52f);
        p.CubicTo(cx + s * 0.3f, cy - s * 0.78f, cx - s * 0.55f, cy - s * 0.8f, cx - s * 0.52f, cy - s * 0.34f);
        p.CubicTo(cx - s * 0.5f, cy + s * 0.02f, cx + s * 0.5f, cy - s * 0.05f, cx + s * 0.52f, cy + s * 0.32f);
        p.CubicTo(cx + s * 0.55f, cy + s * 0.8f, cx - s * 0.35f, cy + s * 0.8f, cx - s * 0.52f, cy + s * 0.5f);
        // A second contour for the upright bar. It runs the full height, while the S stays within
        // 0.8 s of the centre, so the bar shows at both ends.
        p.MoveTo(cx, cy - s); p.LineTo(cx, cy + s);
        // The emboss is the same path moved slightly right and down. It goes first so the ink
        // covers all but a thin edge, and Restore puts the ink back at the true position.
        c.Save();
        c.Translate(s * 0.05f, s * 0.06f);
        Ink.Stroke(c, p, emboss.WithAlpha(160), s * 0.2f);
        c.Restore();
        Ink.Stroke(c, p, ink, s * 0.2f);
    }

    private static void Clock(SKCanvas c)
    {
        // Button and stem come before the rim, whose top edge at y 16 then covers the lower end of
        // the stem at y 18.
        using (var button = Shapes.RoundRect(43, 4, 14, 10, 3)) Ink.Outlined(c, button, Steel.Metal(43, 0, 57, 0), 2);
        Ink.Line(c, 50, 12, 50, 18, Ink.Outline, 7);
        using var rim = Shapes.Circle(50, 56, 40);
        Ink.Shadow(c, rim, 1.5f, 3, 3, 90);
        Ink.Outlined(c, rim, Ink.Radial(38, 40, 56, [new SKColor(0xFF, 0x8A, 0x6A), new SKColor(0xE0, 0x34, 0x24), new SKColor(0x90, 0x14, 0x10)], [0f, 0.5f, 1f]), 3);
        using var face = Shapes.Circle(50, 56, 30);
        Ink.Fill(c, face, Ink.Radial(44, 48, 36, [SKColors.White, new SKColor(0xE4, 0xE8, 0xEE)]));
        for (int i = 0; i < 12; i++)
        {
            // Steps of 30 degrees from three o'clock, clockwise because y grows downward. Each
            // third tick falls on a quarter hour, starting at radius 22 instead of 25 and drawn
            // thicker.
            float a = i * MathF.PI / 6;
            float r0 = i % 3 == 0 ? 22 : 25;
            Ink.Line(c, 50 + MathF.Cos(a) * r0, 56 + MathF.Sin(a) * r0, 50 + MathF.Cos(a) * 27, 56 + MathF.Sin(a) * 27, new SKColor(0x3A, 0x2A, 0x22), i % 3 == 0 ? 3 : 1.6f);
        }
        // The hands show about four o'clock: the long one points straight up, the short red one
        // about 28 degrees below horizontal.
        Ink.Line(c, 50, 56, 50, 36, new SKColor(0x2A, 0x1C, 0x16), 4);
        Ink.Line(c, 50, 56, 63, 63, new SKColor(0xD8, 0x30, 0x20), 3);
        // Drawn after the hands to hide where they meet.
        Ink.Circle(c, 50, 56, 3.5f, new SKColor(0x2A, 0x1C, 0x16));
        Ink.Highlight(c, 38, 40, 12, 6, 160, -30);
    }

    private static void Target(SKCanvas c)
    {
        using var outer = Shapes.Circle(48, 52, 42);
        Ink.Shadow(c, outer, 1.5f, 3, 3, 90);
        Ink.Outlined(c, outer, new SKColor(0xE8, 0x32, 0x26), 3);
        // Must run from large to small, since each disc covers the middle of the one before. Even
        // entries are cream and odd ones red, ending in a red bullseye.
        float[] radii = [34, 25, 16, 7];
        for (int i = 0; i < radii.Length; i++)
        {
            using var ring = Shapes.Circle(48, 52, radii[i]);
            Ink.Fill(c, ring, i % 2 == 0 ? new SKColor(0xFF, 0xF6, 0xEA) : new SKColor(0xE8, 0x32, 0x26));
        }
        Ink.Highlight(c, 34, 36, 12, 6, 130, -30);
        // Dart in the bullseye.
        Ink.Line(c, 50, 50, 84, 18, Ink.Outline, 6.5f);
        // Same ends as the dark line beneath, but 3.2 wide against 6.5, which leaves a 1.65 border
        // on each side.
        Ink.Line(c, 50, 50, 84, 18, new SKColor(0x6A, 0x4A, 0x2A), 3.2f);
        using var fin = Shapes.Poly(new SKPoint(78, 16), new SKPoint(92, 6), new SKPoint(94, 14), new SKPoint(84, 26), new SKPoint(88, 12));
        Ink.Outlined(c, fin, new SKColor(0x3A, 0xB0, 0xF0), 1.5f);
    }

    /// <summary>
    /// Both states share the same outer star, so swapping one for the other does not shift the
    /// shape.
    /// </summary>
    private static void Star(SKCanvas c, bool filled)
    {
        using var star = Shapes.SoftStar(50, 53, 46, 21, 5, 5);
        if (filled)
        {
            Ink.Shadow(c, star, 1.5f, 3.5f, 3, 100);
            Ink.Outlined(c, star, Ink.Radial(40, 36, 60, [new SKColor(0xFF, 0xF8, 0xB0), Gold, new SKColor(0xD8, 0x80, 0x08)], [0f, 0.45f, 1f]), 3);
            using var inner = Shapes.SoftStar(50, 53, 30, 14, 5, 3);
            Ink.Stroke(c, inner, new SKColor(0xFF, 0xF8, 0xC8, 120), 2);
            Ink.Highlight(c, 38, 36, 10, 6, 220, -30);
        }
        else
        {
            // The empty star is slightly see-through (alpha 220) and has no shadow or highlight.
            Ink.Outlined(c, star, Ink.Linear(0, 8, 0, 96, [new SKColor(0x5A, 0x4E, 0x48, 220), new SKColor(0x36, 0x2E, 0x2A, 220)]), 3);
            using var inner = Shapes.SoftStar(50, 53, 34, 15, 5, 3);
            Ink.Stroke(c, inner, new SKColor(0, 0, 0, 70), 3);
        }
    }

    private static void Lock(SKCanvas c)
    {
        using var shackle = new SKPathBuilder();
        shackle.MoveTo(30, 48); shackle.LineTo(30, 32);
        // Half circle of radius 20 from the left leg over the top to the right one. Passing false
        // joins it to the leg instead of starting a new contour.
        shackle.ArcTo(new SKRect(30, 12, 70, 52), 180, 180, false);
        shackle.LineTo(70, 48);
        // Three strokes of one path, widest first: 15 for the outline, 9 for the metal, 3 for the
        // glint. The legs end at y 48, behind the body that starts at y 44.
        Ink.Stroke(c, shackle, Ink.Outline, 15);
        Ink.Stroke(c, shackle, Steel.Mid, 9);
        Ink.Stroke(c, shackle, Steel.Light.WithAlpha(160), 3);
        using var body = Shapes.RoundRect(18, 44, 64, 48, 9);
        Ink.Shadow(c, body, 1.5f, 3, 3, 90);
        Ink.Outlined(c, body, Ink.Linear(0, 44, 0, 92, [new SKColor(0xFF, 0xE4, 0x70), Gold, new SKColor(0xC0, 0x72, 0x08)], [0f, 0.5f, 1f]), 3);
        Ink.Circle(c, 50, 63, 6, new SKColor(0x3A, 0x22, 0x0C));
        // Starts inside the circle above and has its colour, so the two merge into one keyhole
        // that widens from 8 to 12 units.
        using var slot = Shapes.Poly(new SKPoint(46, 64), new SKPoint(54, 64), new SKPoint(56, 80), new SKPoint(44, 80));
        Ink.Fill(c, slot, new SKColor(0x3A, 0x22, 0x0C));
        Ink.Highlight(c, 32, 52, 10, 4, 180);
    }
}
