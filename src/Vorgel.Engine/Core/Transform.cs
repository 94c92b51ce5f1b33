using System.Numerics;
using Vorgel.Engine.Mathematics;

namespace Vorgel.Engine;

/// <summary>Position, rotation (degrees about the axis into the screen) and scale relative to the parent.</summary>
public class Transform : Component
{
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;
    internal Transform? _parent;
    internal readonly List<Transform> _children = new();
    // The local and world matrices, built again only after this transform or one above it moved: physics asks for
    // every collider's world matrix, rotation and scale every step. Each of the three built here means it is built
    // in every transform above too, so one not built here is not built anywhere below.
    private Matrix3x2 _local;
    private bool _localBuilt;
    private Matrix3x2 _world;
    private bool _worldBuilt;
    private float _worldRotation;
    private bool _rotationBuilt;
    private Vector3 _worldScale;
    private bool _scaleBuilt;
    // Changes whenever a world placement that was built is dropped: a collider that read the placement with this
    // stamp may keep what it built from it while the stamp stays.
    internal int worldStamp;

    // Setting the very same bits again keeps what was built from them: layout sets the same scale every frame.
    public Vector3 localPosition { get => _localPosition; set { if (SameBits(value, _localPosition)) return; _localPosition = value; Moved(); } }

    /// <summary>Local rotation in degrees about z; positive turns counter-clockwise on screen.</summary>
    public float localRotation
    {
        get => _localRotation;
        set { if (BitConverter.SingleToInt32Bits(value) == BitConverter.SingleToInt32Bits(_localRotation)) return; _localRotation = value; Moved(); }
    }

    public Vector3 localScale { get => _localScale; set { if (SameBits(value, _localScale)) return; _localScale = value; Moved(); } }

    private static bool SameBits(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    public Transform? parent => _parent;

    public int childCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    /// <summary>
    /// The live list, not a copy; a loop that runs game callbacks should iterate over a snapshot,
    /// as GameRuntime.RefreshActivation does.
    /// </summary>
    public IReadOnlyList<Transform> children => _children;

    /// <summary>Local-to-world matrix (2D part).</summary>
    public Matrix3x2 localToWorld
    {
        get
        {
            if (_worldBuilt) return _world;
            if (!_localBuilt)
            {
                _local = Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
                         * StableMath.CreateRotation(_localRotation * MathF.PI / 180f)
                         * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
                _localBuilt = true;
            }
            _world = _parent == null ? _local : _local * _parent.localToWorld;
            _worldBuilt = true;
            return _world;
        }
    }

    private void Moved()
    {
        _localBuilt = false;
        WorldMoved();
    }

    private void WorldMoved()
    {
        if (!_worldBuilt && !_rotationBuilt && !_scaleBuilt) return;
        worldStamp++;
        _worldBuilt = _rotationBuilt = _scaleBuilt = false;
        foreach (var child in _children) child.WorldMoved();
    }

    /// <summary>Leaves the parent without keeping the world place (the object is being destroyed).</summary>
    internal void DropParent()
    {
        _parent?._children.Remove(this);
        _parent = null;
        gameObject.HierarchyChanged();
        WorldMoved();
    }

    public Vector3 position
    {
        get
        {
            if (_parent == null) return _localPosition;
            var p = Vector2.Transform(new Vector2(_localPosition.X, _localPosition.Y), _parent.localToWorld);
            return new Vector3(p, _localPosition.Z + _parent.worldZ);
        }
        set
        {
            if (_parent == null) { localPosition = value; return; }
            Matrix3x2.Invert(_parent.localToWorld, out var inv);
            var p = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            localPosition = new Vector3(p, value.Z - _parent.worldZ);
        }
    }

    // The z of position without the parent's plane matrix, which position would build again at every level.
    private float worldZ => _parent == null ? _localPosition.Z : _localPosition.Z + _parent.worldZ;

    /// <summary>World rotation in degrees about z.</summary>
    public float rotation
    {
        get
        {
            if (_rotationBuilt) return _worldRotation;
            _worldRotation = _parent == null ? _localRotation : _localRotation + _parent.rotation;
            _rotationBuilt = true;
            return _worldRotation;
        }
        set => localRotation = _parent == null ? value : value - _parent.rotation;
    }

    public Vector3 lossyScale
    {
        get
        {
            if (_scaleBuilt) return _worldScale;
            if (_parent == null) _worldScale = _localScale;
            else
            {
                var p = _parent.lossyScale;
                _worldScale = new Vector3(_localScale.X * p.X, _localScale.Y * p.Y, _localScale.Z * p.Z);
            }
            _scaleBuilt = true;
            return _worldScale;
        }
    }

    /// <summary>The object's own up direction in world space.</summary>
    public Vector2 up
    {
        get
        {
            float rad = rotation * MathF.PI / 180f;
            return new Vector2(-StableMath.Sin(rad), StableMath.Cos(rad));
        }
    }

    public Vector2 right
    {
        get
        {
            float rad = rotation * MathF.PI / 180f;
            return new Vector2(StableMath.Cos(rad), StableMath.Sin(rad));
        }
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent) return;
        for (var p = newParent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"'{gameObject.name}' cannot become its own descendant");
        var worldPos = position;
        float worldRot = rotation;
        var worldScale = lossyScale;
        _parent?._children.Remove(this);
        _parent = newParent;
        newParent?._children.Add(this);
        gameObject.HierarchyChanged();
        WorldMoved();
        if (worldPositionStays)
        {
            position = worldPos;
            rotation = worldRot;
            if (newParent != null)
            {
                var ps = newParent.lossyScale;
                localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
            }
            else localScale = worldScale;
        }
        if (newParent?.gameObject.runtime is { } rt && gameObject.runtime == null)
            rt.Adopt(gameObject);
        gameObject.OnHierarchyActiveMaybeChanged();
    }

    /// <summary>
    /// A zero parent scale keeps the world value instead of producing infinity or NaN.
    /// </summary>
    private static float Div(float a, float b) => b == 0 ? a : a / b;

    public Transform? Find(string childName)
    {
        foreach (var c in _children)
            if (c.gameObject.name == childName) return c;
        return null;
    }
}
