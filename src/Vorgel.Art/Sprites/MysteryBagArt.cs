/*
 * Paints the "mysterybag" sprite from vector shapes in a 100 x 100 design space. Sprites yields
 * one definition whose callback opens that space with Ink.Box and then runs Draw. Draw works from
 * back to front, so the order of its calls decides what covers what: shadow, gathered top, sack,
 * weave and patch, rope, and last the question mark. DrawQuestionMark takes its position and size
 * as arguments and depends on nothing else in the class.
 */
using SkiaSharp;

namespace Vorgel.Art.Sprites;

/// <summary>A tied burlap sack with a question mark: the mystery bag.</summary>
internal static class MysteryBagArt
{
    private static readonly SKColor Light = new(0xEC, 0xC8, 0x8A);
    private static readonly SKColor Mid = new(0xC4, 0x8E, 0x50);
    private static readonly SKColor Dark = new(0x86, 0x56, 0x2A);

    public static IEnumerable<SpriteDef> Sprites()
    {
        yield return new SpriteDef("mysterybag", 0.8f, 0.8f, 0.5f, 0.5f, (c, w, h) =>
        {
            // The variable is not read, but its using scope keeps the box open until the lambda
            // returns, so Draw runs inside it.
            using var _ = Ink.Box(c, w, h, 100, 100);
            Draw(c);
        });
    }

    private static void Draw(SKCanvas c)
    {
        // The sack is symmetric about x = 50: mirrored points add up to 100, as 40 and 60 or 12
        // and 88 do. Move both halves together.
        using var sack = new SKPathBuilder();
        sack.MoveTo(40, 33);
        sack.CubicTo(18, 40, 8, 62, 12, 80);
        sack.CubicTo(15, 93, 34, 95, 50, 95);
        sack.CubicTo(66, 95, 85, 93, 88, 80);
        sack.CubicTo(92, 62, 82, 40, 60, 33);
        sack.Close();
        using var top = new SKPathBuilder();
        top.MoveTo(41, 34);
        top.CubicTo(34, 26, 26, 16, 30, 9);
        top.CubicTo(36, 14, 40, 8, 45, 12);
        top.CubicTo(49, 5, 53, 5, 56, 12);
        top.CubicTo(61, 7, 66, 13, 71, 9);
        top.CubicTo(73, 17, 66, 26, 59, 34);
        top.Close();

        // The shadow goes under everything. The top ends at y = 34 and the sack starts at y = 33,
        // so the sack, drawn later, covers the seam.
        Ink.Shadow(c, sack, 3, 4, 3.5f, 90);
        Ink.Outlined(c, top, Ink.Linear(40, 5, 60, 35, [Light, Mid]), 2.4f);
        Ink.Outlined(c, sack, Ink.Radial(38, 50, 62, [Light, Mid, Dark], [0f, 0.55f, 1f]), 2.6f);

        // Burlap weave, clipped to the sack.
        c.Save();
        // The weave lines run the full width of the box and past the sack's edge. The clip trims
        // them and lasts until the matching Restore.
        Ink.Clip(c, sack);
        var weave = new SKColor(0x6A, 0x40, 0x1C, 40);
        for (float y = 36; y < 98; y += 3.2f) Ink.Line(c, 0, y, 100, y + 2, weave, 0.9f);
        for (float x = 4; x < 98; x += 3.2f) Ink.Line(c, x, 30, x - 3, 100, weave, 0.9f);
        // Patch with stitches.
        using (var patch = Shapes.RoundedPolygon([new(66, 70), new(82, 67), new(84, 82), new(68, 85)], 2))
        {
            Ink.Fill(c, patch, new SKColor(0xA8, 0x74, 0x3E));
            using var stitch = new SKPaint
            {
                IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.2f, Color = new SKColor(0x4A, 0x2A, 0x10, 200),
                PathEffect = SKPathEffect.CreateDash([2.2f, 1.8f], 0),
            };
            c.DrawPath(patch, stitch);
        }
        using (var fold = new SKPathBuilder())
        {
            fold.MoveTo(26, 58); fold.QuadTo(22, 72, 28, 86);
            Ink.Stroke(c, fold, Dark.WithAlpha(120), 2);
        }
        c.Restore();
        Ink.Highlight(c, 32, 52, 10, 14, 110, 20);

        // Rope tie with a knot.
        using (var rope = new SKPathBuilder())
        {
            rope.MoveTo(36, 33); rope.QuadTo(50, 38, 64, 33);
            // One path is stroked three times, each narrower than the last. Widths 7.5 and 4.5
            // leave a rim of 1.5 on both sides.
            Ink.Stroke(c, rope, Ink.Outline, 7.5f);
            Ink.Stroke(c, rope, new SKColor(0x8E, 0x5E, 0x30), 4.5f);
            Ink.Stroke(c, rope, new SKColor(0xC8, 0x98, 0x5C), 1.4f);
        }
        using (var knot = Shapes.Oval(51, 36, 4.5f, 3.5f)) Ink.Outlined(c, knot, new SKColor(0x9E, 0x6C, 0x38), 1.5f);
        Ink.Line(c, 51, 38, 47, 47, Ink.Outline, 4.5f);
        Ink.Line(c, 51, 38, 47, 47, new SKColor(0x8E, 0x5E, 0x30), 2.4f);
        Ink.Line(c, 52, 38, 57, 46, Ink.Outline, 4.5f);
        Ink.Line(c, 52, 38, 57, 46, new SKColor(0x8E, 0x5E, 0x30), 2.4f);

        DrawQuestionMark(c, 50, 66, 17);
    }

    /// <summary>A bold golden question mark centred on (cx, cy).</summary>
    public static void DrawQuestionMark(SKCanvas c, float cx, float cy, float size)
    {
        // All offsets are multiples of size, so the mark scales as a whole. For size 17 at cy = 66
        // the hook ends at y = 71.1 and the dot is centred near 79.3.
        using var q = new SKPathBuilder();
        q.MoveTo(cx - size * 0.5f, cy - size * 0.55f);
        q.CubicTo(cx - size * 0.5f, cy - size * 1.1f, cx + size * 0.55f, cy - size * 1.1f, cx + size * 0.52f, cy - size * 0.5f);
        q.CubicTo(cx + size * 0.5f, cy - size * 0.1f, cx, cy - size * 0.1f, cx, cy + size * 0.3f);
        float sw = size * 0.32f;
        // The outline adds 0.1 x size on each side, and the dot's outline radius grows by the same
        // amount, so both rims match.
        Ink.Stroke(c, q, Ink.Outline, sw + size * 0.2f);
        Ink.Stroke(c, q, new SKColor(0xFF, 0xD0, 0x3A), sw);
        Ink.Circle(c, cx, cy + size * 0.78f, sw * 0.5f + size * 0.1f, Ink.Outline);
        Ink.Circle(c, cx, cy + size * 0.78f, sw * 0.5f, new SKColor(0xFF, 0xD0, 0x3A));
        // The shine is the same hook moved up and left. Its shift of about 0.085 x size plus its
        // half width of 0.048 x size stays within the gold half width of 0.16 x size.
        c.Save();
        c.Translate(-size * 0.06f, -size * 0.06f);
        Ink.Stroke(c, q, new SKColor(0xFF, 0xF6, 0xC0, 190), sw * 0.3f);
        c.Restore();
    }
}
