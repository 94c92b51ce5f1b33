using System.Numerics;
using Vorgel.Engine;

namespace Vorgel.Game.Scenes;

/// <summary>Keeps the demo rope between a fixed top point and the swinging claw.</summary>
public sealed class DemoRope : Component
{
    public Transform? claw;
    public Vector3 top;
    private LineRenderer? _line;

    protected override void Awake() => _line = GetComponent<LineRenderer>();

    protected override void LateUpdate()
    {
        if (_line == null || claw == null) return;
        _line.SetPosition(0, top);
        _line.SetPosition(1, claw.position);
    }
}
