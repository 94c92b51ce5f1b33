/*
 * Keeps a polyline in an array whose length is the point count, so positionCount must be set
 * before the points.
 */
using System.Numerics;

namespace Vorgel.Engine;

/// <summary>A polyline in world space (the rope).</summary>
public sealed class LineRenderer : Component
{
    private Vector3[] _points = new Vector3[2];

    public float width = 0.06f;
    public Color color = Color.black;
    public int sortingOrder;

    public int positionCount
    {
        get => _points.Length;
        // Growing appends points at the origin; shrinking drops the last ones.
        set => Array.Resize(ref _points, Math.Max(0, value));
    }

    public void SetPosition(int index, Vector3 point)
    {
        // The unsigned cast makes a negative index huge, so one comparison covers both ends.
        if ((uint)index < (uint)_points.Length) _points[index] = point;
    }

    public Vector3 GetPosition(int index) => (uint)index < (uint)_points.Length ? _points[index] : Vector3.Zero;

    public ReadOnlySpan<Vector3> points => _points;
}
