namespace Vorgel.Engine.Physics;

/// <summary>A circle; its radius grows with the larger of the transform's x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;

    private protected override System.Numerics.Vector2 extent => new(radius, 0f);

    internal override Shape2D ComputeShape()
    {
        var (center, _, scale) = WorldPlacement();
        return Shape2D.Circle(center, radius * MathF.Max(scale.X, scale.Y));
    }
}
