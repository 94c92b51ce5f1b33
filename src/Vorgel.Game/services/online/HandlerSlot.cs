namespace Vorgel.Game.Services.Online;

/// <summary>The one-handler slots of the account service.</summary>
public static class HandlerSlot
{
    /// <summary>
    /// Empties a slot only while it still holds <paramref name="handler"/>: a screen that goes clears what it set,
    /// never what a later screen registered.
    /// </summary>
    public static void release<T>(ref T? slot, T handler) where T : Delegate
    {
        if (slot != null && slot.Equals(handler)) slot = null;
    }
}
