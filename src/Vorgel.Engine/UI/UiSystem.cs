using Vorgel.Engine.Devices;

namespace Vorgel.Engine.UI;

/// <summary>Routes pointer, wheel and typed input to the topmost interactable widget.</summary>
public sealed class UiSystem
{
    internal UiSystem(GameRuntime runtime) => _runtime = runtime;

    private readonly GameRuntime _runtime;

    internal void ProcessInput(InputFrame input) { _ = _runtime; _ = input; }
}
