using System.Numerics;

namespace Vorgel.Engine;

/// <summary>
/// A UI element's place inside its parent's rectangle, in canvas units (the canvas's reference resolution).
/// Anchors are fractions of the parent rectangle; the pivot is a fraction of this rectangle.
/// </summary>
public partial class RectTransform : Transform
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100, 100);

    /// <summary>Anchored position with the local z, as the tweens move it.</summary>
    public Vector3 anchoredPosition3D
    {
        get => new(anchoredPosition, localPosition.Z);
        set { anchoredPosition = new Vector2(value.X, value.Y); localPosition = localPosition with { Z = value.Z }; }
    }

    /// <summary>Sets anchors to one point and the size, the common case for a fixed widget.</summary>
    public Vector2 anchor
    {
        set { anchorMin = value; anchorMax = value; }
    }

    /// <summary>Stretches to fill the parent with the given insets (left, bottom, right, top).</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        anchoredPosition = new Vector2((left - right) / 2f, (bottom - top) / 2f);
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
    }

    /// <summary>This rectangle in its parent's rectangle space, given the parent's size (origin at parent's lower-left).</summary>
    public (Vector2 min, Vector2 size) ComputeLocalRect(Vector2 parentSize)
    {
        var aMin = anchorMin * parentSize;
        var aMax = anchorMax * parentSize;
        var size = aMax - aMin + sizeDelta;
        var pivotPos = aMin + (aMax - aMin) * pivot + anchoredPosition;
        var min = pivotPos - size * pivot;
        return (min, size);
    }
}
