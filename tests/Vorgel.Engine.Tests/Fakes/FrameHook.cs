namespace Vorgel.Engine.Tests.Fakes;

/// <summary>Runs test code inside a frame, from Update.</summary>
internal sealed class FrameHook : Component
{
    public Action? onUpdate;

    protected internal override void Update() => onUpdate?.Invoke();
}
