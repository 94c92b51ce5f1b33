using System.Numerics;

namespace Vorgel.Engine.Physics;

/// <summary>
/// A 2D trigger shape. It takes part in contacts and overlap queries while it is enabled on an active object;
/// its shape follows the transform's position, rotation and lossy scale every physics step.
/// </summary>
public abstract class Collider2D : Component
{
    public Vector2 offset;

    /// <summary>Contacts are reported for a pair when at least one of the two is a trigger.</summary>
    public bool isTrigger = true;

    // A fresh id per registration, so a collider that was switched off and on again starts new contacts.
    internal int contactId;
    // Fixed at first registration; orders colliders created in the same object.
    internal long sortKey = -1;
    internal bool registered;
    // The shape of the last step and what it was built from: most colliders do not move from one step to the next.
    internal Shape2D shape;
    internal Bounds bounds;
    private bool _shapeTrigger;
    private Transform? _shapeTransform;
    private int _shapeStamp;
    private Vector2 _shapeOffset, _shapeExtent;

    // Only the engine's shapes exist: the world builds their geometry itself.
    private protected Collider2D() { }

    /// <summary>The shape's centre in world space (the offset carried through the transform).</summary>
    public Vector2 worldCenter => Vector2.Transform(offset, transform.localToWorld);

    /// <summary>The point of this shape nearest to <paramref name="point"/>; the point itself when it lies inside.</summary>
    public Vector2 ClosestPoint(Vector2 point) => Geometry2D.ClosestPoint(ComputeShape(), point);

    /// <summary>True when <paramref name="point"/> lies inside or on the shape.</summary>
    public bool OverlapPoint(Vector2 point) => Geometry2D.OverlapsCircle(ComputeShape(), point, 0f);

    internal abstract Shape2D ComputeShape();

    /// <summary>The collider's own numbers that its shape is built from besides the offset (radius or size).</summary>
    private protected abstract Vector2 extent { get; }

    /// <summary>
    /// Brings the shape and its bounds up to date, building them again only when the placement, the collider's
    /// numbers or its trigger flag changed since the last call; true when anything changed.
    /// </summary>
    internal bool RefreshShape()
    {
        // A collider in a world keeps its transform (an object gets its rect before it joins one), so the one the
        // shape was built from is the one to ask.
        var e = extent;
        if (_shapeTransform is { } built && built.worldStamp == _shapeStamp && isTrigger == _shapeTrigger
            && SameBits(offset, _shapeOffset) && SameBits(e, _shapeExtent)) return false;
        var t = transform;
        shape = ComputeShape();
        bounds = Bounds.Of(shape);
        _shapeTransform = t;
        _shapeStamp = t.worldStamp;
        _shapeOffset = offset;
        _shapeExtent = e;
        _shapeTrigger = isTrigger;
        return true;
    }

    // Bit for bit, so that a -0 or another NaN builds the shape again as it would have been built.
    private static bool SameBits(Vector2 a, Vector2 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X) && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y);

    private protected (Vector2 center, float rotationRadians, Vector2 scale) WorldPlacement()
    {
        var t = transform;
        var s = t.lossyScale;
        return (Vector2.Transform(offset, t.localToWorld), t.rotation * MathF.PI / 180f, new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y)));
    }

    protected internal override void OnEnable() => runtime.physics.Register(this);

    protected internal override void OnDisable() => runtime.physics.Unregister(this);
}
