using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.Physics;
using Vorgel.Engine.Mathematics;

namespace Vorgel.Game.Play.Bot;

/// <summary>The claw as the bot reads it while it swings: where shots start, how it swings and how fast it travels.</summary>
public sealed record ClawSnapshot(
    Vector2 origin,
    Vector2 colliderOffset,
    float colliderRadius,
    float angle,
    float rotateSpeed,
    float maxAngle,
    float dt,
    float updateRate,
    float speed,
    float leftMargin,
    float bottomMargin)
{
    public static ClawSnapshot of(Pod pod)
    {
        var collider = pod.GetComponent<CircleCollider2D>();
        var scale = pod.transform.lossyScale;
        return new ClawSnapshot(
            new Vector2(pod.origin.X, pod.origin.Y),
            collider?.offset ?? Vector2.Zero,
            (collider?.radius ?? 0) * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)),
            pod.angle,
            pod.rotateSpeed,
            pod.maxAngle,
            pod.dt,
            pod.updateRate,
            pod.speed,
            pod.leftMargin,
            pod.bottomMargin);
    }

    /// <summary>Unit direction a shot at <paramref name="degrees"/> travels: 0 is straight down, positive to the right.</summary>
    public static Vector2 direction(float degrees)
    {
        float rad = degrees * MathF.PI / 180f;
        return new Vector2(StableMath.Sin(rad), -StableMath.Cos(rad));
    }

    /// <summary>The collider's centre at rest for a swing at <paramref name="degrees"/>.</summary>
    public Vector2 colliderCentre(float degrees)
    {
        float rad = degrees * MathF.PI / 180f;
        float c = StableMath.Cos(rad), s = StableMath.Sin(rad);
        return origin + new Vector2(colliderOffset.X * c - colliderOffset.Y * s, colliderOffset.X * s + colliderOffset.Y * c);
    }

    public bool withinField(Vector2 pivot) => MathF.Abs(pivot.X) <= leftMargin && pivot.Y >= bottomMargin;
}
