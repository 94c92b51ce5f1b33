using System.Numerics;

namespace Vorgel.Engine.Physics;

/// <summary>
/// A shape's axis-aligned bounds, widened by a little more than float rounding can move an edge, so that bounds
/// apart always means shapes apart and the exact test alone decides every pair whose bounds meet.
/// </summary>
internal readonly struct Bounds
{
    private const float MARGIN = 1e-4f;

    public readonly float minX, maxX, minY, maxY;

    private Bounds(Vector2 center, Vector2 reach)
    {
        var pad = reach * MARGIN + new Vector2(MARGIN) + new Vector2(MathF.Abs(center.X), MathF.Abs(center.Y)) * MARGIN;
        var r = reach + pad;
        minX = center.X - r.X;
        maxX = center.X + r.X;
        minY = center.Y - r.Y;
        maxY = center.Y + r.Y;
        // A shape without finite bounds meets every other one; the exact test decides as before.
        if (!float.IsFinite(minX) || !float.IsFinite(maxX) || !float.IsFinite(minY) || !float.IsFinite(maxY))
            (minX, maxX, minY, maxY) = (float.NegativeInfinity, float.PositiveInfinity, float.NegativeInfinity, float.PositiveInfinity);
    }

    public static Bounds Of(in Shape2D shape)
    {
        if (!shape.isBox) return new Bounds(shape.center, new Vector2(shape.radius));
        var h = shape.halfSize;
        var reach = new Vector2(
            h.X * MathF.Abs(shape.axisX.X) + h.Y * MathF.Abs(shape.axisY.X),
            h.X * MathF.Abs(shape.axisX.Y) + h.Y * MathF.Abs(shape.axisY.Y));
        return new Bounds(shape.center, reach);
    }
}
