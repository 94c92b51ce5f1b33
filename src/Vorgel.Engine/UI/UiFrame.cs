using System.Numerics;

namespace Vorgel.Engine.UI;

/// <summary>
/// An element's rectangle in canvas units (origin at the canvas's lower-left): where its own lower-left corner
/// lands, its unscaled size, and the scale accumulated from it and its ancestors.
/// </summary>
internal readonly record struct UiFrame(Vector2 origin, Vector2 size, Vector2 scale)
{
    public static UiFrame Root(Vector2 canvasSize) => new(Vector2.Zero, canvasSize, Vector2.One);

    public Vector2 scaledSize => size * scale;

    /// <summary>The frame of a direct child. A plain transform fills its parent and scales about the centre.</summary>
    public UiFrame Child(Transform child)
    {
        Vector2 min, childSize, pivot;
        if (child is RectTransform rt)
        {
            (min, childSize) = rt.ComputeLocalRect(size);
            pivot = rt.pivot;
        }
        else
        {
            min = Vector2.Zero;
            childSize = size;
            pivot = new Vector2(0.5f, 0.5f);
        }
        var s = new Vector2(child.localScale.X, child.localScale.Y);
        // Scaling about the pivot keeps the pivot point fixed and moves the corner towards it.
        var localOrigin = min + childSize * pivot * (Vector2.One - s);
        return new UiFrame(origin + localOrigin * scale, childSize, scale * s);
    }

    public ScreenRect ToScreen(float scaleFactor, float screenHeight)
    {
        var far = origin + size * scale;
        float xMin = MathF.Min(origin.X, far.X), xMax = MathF.Max(origin.X, far.X);
        float yMin = MathF.Min(origin.Y, far.Y), yMax = MathF.Max(origin.Y, far.Y);
        return new ScreenRect(xMin * scaleFactor, screenHeight - yMax * scaleFactor,
            (xMax - xMin) * scaleFactor, (yMax - yMin) * scaleFactor);
    }
}
