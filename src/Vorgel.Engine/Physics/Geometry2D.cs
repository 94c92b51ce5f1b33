/*
 * Tests shapes for overlap by reducing a pair with a circle in it to a nearest-point distance
 * check, and a pair of boxes to a separating-axis test. Box axes must be perpendicular unit
 * vectors, or the dot products stop being distances. Nothing is stored between calls.
 */
using System.Numerics;

namespace Vorgel.Engine.Physics;

/// <summary>Overlap tests between circles and turned boxes. Touching counts as overlapping.</summary>
internal static class Geometry2D
{
    public static bool Overlaps(in Shape2D a, in Shape2D b)
    {
        if (!a.isBox && !b.isBox) return OverlapsCircle(a, b.center, b.radius);
        // Swapped so that the box is the shape and the circle supplies centre and radius.
        if (!a.isBox) return OverlapsCircle(b, a.center, a.radius);
        if (!b.isBox) return OverlapsCircle(a, b.center, b.radius);
        return BoxesOverlap(a, b);
    }

    public static bool OverlapsCircle(in Shape2D shape, Vector2 center, float radius)
    {
        if (!shape.isBox)
        {
            float reach = shape.radius + radius;
            return Vector2.DistanceSquared(shape.center, center) <= reach * reach;
        }
        return Vector2.DistanceSquared(ClosestPoint(shape, center), center) <= radius * radius;
    }

    public static Vector2 ClosestPoint(in Shape2D shape, Vector2 point)
    {
        var d = point - shape.center;
        if (!shape.isBox)
        {
            float len = d.Length();
            // With a non-negative radius, the first branch also keeps a zero length out of the
            // division.
            return len <= shape.radius ? point : shape.center + d * (shape.radius / len);
        }
        // The dot product is the point's coordinate along the box's own axis: with half-width 2, 3
        // clamps to 2 and 1 stays. Math.Clamp throws if a half size is negative.
        float x = Math.Clamp(Vector2.Dot(d, shape.axisX), -shape.halfSize.X, shape.halfSize.X);
        float y = Math.Clamp(Vector2.Dot(d, shape.axisY), -shape.halfSize.Y, shape.halfSize.Y);
        return shape.center + shape.axisX * x + shape.axisY * y;
    }

    // Separating axes: two rectangles are apart exactly when one of their four edge directions separates them.
    private static bool BoxesOverlap(in Shape2D a, in Shape2D b)
    {
        var between = b.center - a.center;
        return !Separates(a.axisX, a, b, between) && !Separates(a.axisY, a, b, between)
            && !Separates(b.axisX, a, b, between) && !Separates(b.axisY, a, b, between);
    }

    private static bool Separates(Vector2 axis, in Shape2D a, in Shape2D b, Vector2 between)
    {
        // Half the length of the box's shadow on the axis: half sizes of 0.5 turned 45 degrees
        // give about 0.71.
        float ra = a.halfSize.X * MathF.Abs(Vector2.Dot(a.axisX, axis)) + a.halfSize.Y * MathF.Abs(Vector2.Dot(a.axisY, axis));
        float rb = b.halfSize.X * MathF.Abs(Vector2.Dot(b.axisX, axis)) + b.halfSize.Y * MathF.Abs(Vector2.Dot(b.axisY, axis));
        return MathF.Abs(Vector2.Dot(between, axis)) > ra + rb;
    }
}
