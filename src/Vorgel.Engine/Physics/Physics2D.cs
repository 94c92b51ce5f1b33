using System.Numerics;

namespace Vorgel.Engine.Physics;

/// <summary>Queries against the running game's physics world.</summary>
public static class Physics2D
{
    /// <inheritdoc cref="Physics2DWorld.OverlapCircleAll"/>
    public static OverlapHit[] OverlapCircleAll(Vector2 center, float radius) =>
        GameRuntime.Current.physics.OverlapCircleAll(center, radius);
}
