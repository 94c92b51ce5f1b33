/*
 * Holds a circle or a turned box as plain world-space values; isBox tells which of radius and
 * halfSize carries the extent, as the factories leave the other at zero.
 */
using System.Numerics;
using Vorgel.Engine.Mathematics;

namespace Vorgel.Engine.Physics;

/// <summary>A collider's shape in world space for one physics step.</summary>
internal readonly struct Shape2D
{
    public readonly bool isBox;
    public readonly Vector2 center;
    public readonly float radius;
    public readonly Vector2 halfSize;
    /// <summary>The box's own x and y directions (unit vectors).</summary>
    public readonly Vector2 axisX, axisY;

    private Shape2D(bool isBox, Vector2 center, float radius, Vector2 halfSize, Vector2 axisX, Vector2 axisY)
    {
        this.isBox = isBox;
        this.center = center;
        this.radius = radius;
        this.halfSize = halfSize;
        this.axisX = axisX;
        this.axisY = axisY;
    }

    /// <summary>
    /// A negative radius becomes 0, which leaves a point at the centre.
    /// </summary>
    public static Shape2D Circle(Vector2 center, float radius) =>
        new(false, center, MathF.Max(0f, radius), Vector2.Zero, Vector2.UnitX, Vector2.UnitY);

    public static Shape2D Box(Vector2 center, Vector2 halfSize, float angleRadians)
    {
        var (s, c) = StableMath.SinCos(angleRadians);
        // axisY is axisX turned a quarter turn: angle 0 gives (1, 0) and (0, 1).
        return new(true, center, 0f, halfSize, new Vector2(c, s), new Vector2(-s, c));
    }
}
