using Vorgel.Engine;

namespace Vorgel.Game.Play;

/// <summary>The rope: from where the miner's hands were at start-up to the claw, following the claw.</summary>
public sealed class Liner : Component
{
    public LineRenderer? lineRender;
    public Transform? startPoint;
    public Transform? endPoint;

    protected override void Start()
    {
        lineRender ??= GetComponent<LineRenderer>();
        if (lineRender != null && startPoint != null) lineRender.SetPosition(0, startPoint.position);
        follow();
    }

    // After every update, so the rope ends where the claw is drawn in this frame.
    protected override void LateUpdate() => follow();

    private void follow()
    {
        if (lineRender != null && endPoint != null) lineRender.SetPosition(1, endPoint.position);
    }
}
