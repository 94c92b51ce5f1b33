using System.Numerics;

namespace Vorgel.Engine.Physics;

/// <summary>
/// A kinematic body: each physics step moves the object by <see cref="velocity"/> × the scaled frame time,
/// in world units, and does nothing else (no gravity, no pushing).
/// </summary>
public sealed class Rigidbody2D : Component
{
    /// <summary>World units per second of game time.</summary>
    public Vector2 velocity { get; set; }

    /// <summary>The object's world position in the plane.</summary>
    public Vector2 position
    {
        get { var p = transform.position; return new Vector2(p.X, p.Y); }
        set => transform.position = new Vector3(value, transform.position.Z);
    }

    internal bool registered;

    internal void Move(float deltaTime)
    {
        if (velocity == Vector2.Zero) return;
        var p = transform.position;
        transform.position = new Vector3(p.X + velocity.X * deltaTime, p.Y + velocity.Y * deltaTime, p.Z);
    }

    protected internal override void OnEnable() => runtime.physics.Register(this);

    protected internal override void OnDisable() => runtime.physics.Unregister(this);
}
