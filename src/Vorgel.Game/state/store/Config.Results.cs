namespace Vorgel.Game.State.Store;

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
}
