using Vorgel.Engine;

namespace Vorgel.Bench;

/// <summary>Per-frame work of a typical small object: turns, and keeps moving bodies inside the field.</summary>
public sealed class Spinner : Component
{
    public const float HalfField = 8f;

    public float degreesPerSecond = 90f;

    protected override void Update()
    {
        var t = transform;
        t.localRotation += degreesPerSecond * Time.deltaTime;
        var p = t.localPosition;
        if (p.X > HalfField) t.localPosition = p with { X = -HalfField };
    }
}
