using System.Numerics;

namespace Vorgel.Engine.UI;

/// <summary>A rectangle in screen pixels, origin at the top-left, y growing downwards.</summary>
public readonly record struct ScreenRect(float x, float y, float width, float height)
{
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 center => new(x + width / 2f, y + height / 2f);
    public bool isEmpty => width <= 0 || height <= 0;

    /// <summary>Half-open test: the left and top edges belong to the rectangle, the right and bottom do not.</summary>
    public bool Contains(Vector2 point) => point.X >= x && point.X < xMax && point.Y >= y && point.Y < yMax;

    public ScreenRect Intersect(ScreenRect other)
    {
        float left = MathF.Max(x, other.x), top = MathF.Max(y, other.y);
        float right = MathF.Min(xMax, other.xMax), bottom = MathF.Min(yMax, other.yMax);
        return new ScreenRect(left, top, MathF.Max(0, right - left), MathF.Max(0, bottom - top));
    }
}
