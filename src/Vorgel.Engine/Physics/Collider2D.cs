using System.Numerics;

namespace Vorgel.Engine.Physics;

/// <summary>A 2D trigger shape; contacts are reported when an overlap begins.</summary>
public abstract class Collider2D : Component
{
    public Vector2 offset;
    public bool isTrigger = true;
}
