namespace Vorgel.Game.State;

public static partial class Config
{
    public static int getHighScore() => StoredKeys.highScore.read();

    /// <summary>Stores <paramref name="hc"/> only when it beats the best; true when stored.</summary>
    public static bool setHighScore(int hc)
    {
        if (hc <= getHighScore()) return false;
        StoredKeys.highScore.write(hc);
        raiseUploadFlag();
        return true;
    }

    /// <summary>Progress changed since the last upload to the server.</summary>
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
