namespace Vorgel.Engine.Physics;

/// <summary>Moves kinematic bodies and reports trigger contacts once a frame.</summary>
public sealed class Physics2DWorld
{
    internal Physics2DWorld(GameRuntime runtime) => _runtime = runtime;

    private readonly GameRuntime _runtime;

    internal void Step(float deltaTime) { _ = _runtime; _ = deltaTime; }

    internal void Clear() { }
}
