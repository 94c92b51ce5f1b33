namespace Vorgel.Engine.Tweens;

/// <summary>Advances every running tween on the game clock.</summary>
public sealed class TweenRunner
{
    internal void Step(float deltaTime, float unscaledDeltaTime) { _ = deltaTime; _ = unscaledDeltaTime; }

    internal void Clear() { }
}
