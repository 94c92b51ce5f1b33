using System.Numerics;

namespace Vorgel.Engine.Physics;

/// <summary>A rectangle turned with the transform's rotation and stretched by its scale.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.One;

    private protected override Vector2 extent => size;

    internal override Shape2D ComputeShape()
    {
        var (center, angle, scale) = WorldPlacement();
        return Shape2D.Box(center, new Vector2(MathF.Abs(size.X), MathF.Abs(size.Y)) * scale * 0.5f, angle);
    }
}
