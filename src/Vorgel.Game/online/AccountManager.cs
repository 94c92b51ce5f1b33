using Vorgel.Engine;
using Vorgel.Game.State;

namespace Vorgel.Game.Online;

/// <summary>The game server's client; no server is reached in this build, so no scene holds one yet.</summary>
public sealed class AccountManager : Component
{
    public static AccountManager? instance { get => InstanceSlot.value; set => InstanceSlot.value = value; }
    private static readonly RuntimeSlot<AccountManager?> InstanceSlot = new();

    /// <summary>Stored "account_logined" is 1.</summary>
    public static bool isLogined => StoredKeys.accountLogined.readFlag();

    /// <summary>Result of <see cref="sendBattleRequest"/>: success flag and the server's message.</summary>
    public Action<bool, string>? onGetBattleInfo;

    private readonly OpponentInfo _opponent = new();

    /// <summary>Asks the server for an opponent record; without a server the answer is a failure.</summary>
    public void sendBattleRequest() => onGetBattleInfo?.Invoke(false, "");

    /// <summary>A copy of the opponent of the last successful battle-info request.</summary>
    public OpponentInfo getOpponentInfo() => _opponent with { };

    /// <summary>The score log of a finished Classic (mode 1) or Challenge (mode 0) game; its reply is not read.</summary>
    public void sendLogScore(int challengeId, int earnCoin, int targetCoin, bool isWin, int mode)
    {
        _ = (challengeId, earnCoin, targetCoin, isWin, mode);
    }
}
