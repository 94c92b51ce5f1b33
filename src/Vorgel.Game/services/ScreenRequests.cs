using Vorgel.Engine;

namespace Vorgel.Game.Services;

/// <summary>How a service asks for a panel without knowing which screen is up: the screens that have it listen.</summary>
public static class ScreenRequests
{
    public static event Action<ScreenRequest>? requested { add => RequestedSlot.value += value; remove => RequestedSlot.value -= value; }
    private static readonly RuntimeSlot<Action<ScreenRequest>?> RequestedSlot = new();

    public static void request(ScreenRequest panel) => RequestedSlot.value?.Invoke(panel);
}
