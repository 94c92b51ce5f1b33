using Vorgel.Engine;

namespace Vorgel.Game.Scenes;

/// <summary>Swings its object like the claw does, on game time.</summary>
public sealed class DemoSwing : Component
{
    public float amplitude = 70f;
    public float period = 3f;
    private float _t;

    protected override void Update()
    {
        _t += Time.deltaTime;
        transform.localRotation = amplitude * MathF.Sin(_t * MathF.Tau / period);
    }
}
