using Vorgel.Engine;

namespace Vorgel.Game.Online;

/// <summary>The game server's client; no server is reached in this build, so no scene holds one yet.</summary>
public sealed class AccountManager : Component
{
    public static AccountManager? instance;

    /// <summary>The score log of a finished Classic (mode 1) or Challenge (mode 0) game; its reply is not read.</summary>
    public void sendLogScore(int challengeId, int earnCoin, int targetCoin, bool isWin, int mode)
    {
        _ = (challengeId, earnCoin, targetCoin, isWin, mode);
    }
}
