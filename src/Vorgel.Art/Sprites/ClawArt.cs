/*
 * Draws a steel claw in two poses from one routine, the spread angle being what sets them apart.
 * Draw works in an 80 x 70 box and layers the shackle and stem, then both prongs, then the hub and
 * bolts that cover the hinges. Prong holds a single left-hand shape and mirrors it for the right
 * side.
 */
using SkiaSharp;

namespace Vorgel.Art.Sprites;

/// <summary>The steel claw, open ("Claw") and closed on a catch ("ClawHold"); pivot at the top shackle.</summary>
internal static class ClawArt
{
    public static IEnumerable<SpriteDef> Sprites()
    {
        yield return new SpriteDef("claw_open", 0.8f, 0.7f, 0.5f, 1f, (c, w, h) => Draw(c, w, h, 24));
        yield return new SpriteDef("claw_hold", 0.8f, 0.7f, 0.5f, 1f, (c, w, h) => Draw(c, w, h, -4));
    }

    internal static void Draw(SKCanvas c, float w, float h, float spreadDeg)
    {
        using var _ = Ink.Box(c, w, h, 80, 70);
        // Shackle where the rope ties on.
        using (var ring = new SKPathBuilder())
        {
            ring.AddCircle(40, 6, 4);
            Ink.Stroke(c, ring, Ink.Outline, 5.2f);
            Ink.Stroke(c, ring, Steel.Mid, 2.4f);
        }
        using (var stem = Shapes.RoundRect(37, 9, 6, 8, 1.5f)) Ink.Outlined(c, stem, Steel.Metal(37, 0, 43, 0), 1.3f);

        // The hinge points (31, 25) and (49, 25) are repeated by the bolts below, so both places
        // must move together.
        Prong(c, 31, 25, spreadDeg, false);
        Prong(c, 49, 25, spreadDeg, true);

        using var hub = Shapes.RoundRect(24, 15, 32, 15, 6);
        Ink.Outlined(c, hub, Steel.Metal(24, 15, 56, 30), 1.8f);
        Ink.Highlight(c, 34, 18.5f, 8, 2, 200);
        foreach (float x in new[] { 31f, 49f })
        {
            using var bolt = Shapes.Circle(x, 25, 3.2f);
            Ink.Outlined(c, bolt, Ink.Radial(x - 1, 24, 4, [Steel.Light, Steel.Dark]), 1f);
        }
    }

    /// <summary>One hooked prong hinged at (hx, hy); positive spread swings its tip outward.</summary>
    private static void Prong(SKCanvas c, float hx, float hy, float spreadDeg, bool mirror)
    {
        c.Save();
        c.Translate(hx, hy);
        // Mirroring comes after the move to the hinge and before the rotation, so the flip turns
        // about the hinge and a positive angle opens either prong outward. At 24 degrees the left
        // tip (1, 41) swings to about (-15.8, 37.9); at -4 it moves in to about (3.9, 40.8).
        if (mirror) c.Scale(-1, 1);
        c.RotateDegrees(spreadDeg);
        using var p = new SKPathBuilder();
        p.MoveTo(2, -3);
        p.CubicTo(-14, -2, -21, 18, -15, 32);
        p.CubicTo(-12, 38, -6, 41, 1, 41);   // tip, pointing inward
        p.LineTo(-2, 36);
        p.CubicTo(-9, 33, -11, 24, -9, 16);
        p.CubicTo(-7, 8, -2, 4, 3, 3);
        p.Close();
        Ink.Outlined(c, p, Steel.Metal(-18, 0, 2, 10), 1.8f);
        using var edge = new SKPathBuilder();
        edge.MoveTo(-3, 0); edge.CubicTo(-13, 3, -17, 18, -13, 30);
        Ink.Stroke(c, edge, Steel.Light.WithAlpha(200), 1.2f);
        c.Restore();
    }
}
