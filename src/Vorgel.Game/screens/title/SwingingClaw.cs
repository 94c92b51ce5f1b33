using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.Mathematics;

namespace Vorgel.Game.Screens.Title;

/// <summary>
/// A claw on a rope swinging from side to side under the menu's miner, for the look of the menus only: it turns
/// its object (the rope's top, the claw hanging below it) and keeps the rope's line from the top to the claw.
/// </summary>
public sealed class SwingingClaw : Component
{
    public float amplitude = 50f;
    public float period = 3.2f;
    public Transform? claw;
    public LineRenderer? rope;

    private float _t;

    protected override void Update()
    {
        _t += Time.deltaTime;
        transform.localRotation = amplitude * StableMath.Sin(_t * MathF.Tau / period);
    }

    protected override void LateUpdate()
    {
        if (rope == null || claw == null) return;
        rope.SetPosition(0, transform.position);
        rope.SetPosition(1, claw.position);
    }
}
