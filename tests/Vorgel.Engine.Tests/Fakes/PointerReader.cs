using System.Numerics;

namespace Vorgel.Engine.Tests.Fakes;

/// <summary>Notes the pointer's world position on every frame the primary button goes down.</summary>
internal sealed class PointerReader : Component
{
    public readonly List<Vector2> presses = new();

    protected internal override void Update()
    {
        if (!Input.GetMouseButtonDown(0)) return;
        var world = Camera.main.ScreenToWorldPoint(Input.mousePosition);
        presses.Add(new Vector2(world.X, world.Y));
    }
}
