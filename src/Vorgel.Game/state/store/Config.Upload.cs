namespace Vorgel.Game.State.Store;

public static partial class Config
{
    /// <summary>Progress changed since the last upload to the server; the server client clears it.</summary>
    public static bool isShouldUpdate
    {
        get => StoredKeys.isShouldUpdate.readFlag();
        set => StoredKeys.isShouldUpdate.writeFlag(value);
    }

    /// <summary>The avatar goes with the next save to the server.</summary>
    public static bool needUpdateAvatar
    {
        get => StoredKeys.needUpdateAvatar.readFlag();
        set => StoredKeys.needUpdateAvatar.writeFlag(value);
    }

    private static void raiseUploadFlag() => isShouldUpdate = true;
}
