using Vorgel.Engine;
using Vorgel.Game.State;

namespace Vorgel.Game.Online;

/// <summary>The game server's client; no server is reached in this build, so no scene holds one yet.</summary>
public sealed class AccountManager : Component
{
    public static AccountManager? instance;

    /// <summary>Base address of the game server, ending in "/".</summary>
    public string apiURL = "";

    /// <summary>Stored "account_logined" is 1.</summary>
    public static bool isLogined => StoredKeys.accountLogined.readFlag();

    /// <summary>Result of <see cref="sendBattleRequest"/>: success flag and the server's message.</summary>
    public Action<bool, string>? onGetBattleInfo;

    /// <summary>The weekly list reply's body.</summary>
    public Action<string>? onGetWeeklyList;

    /// <summary>The weekly battle result: whether it was just fetched, and its body.</summary>
    public Action<bool, string>? onGetBattleResult;

    private readonly OpponentInfo _opponent = new();

    /// <summary>Asks the server for an opponent record; without a server the answer is a failure.</summary>
    public void sendBattleRequest() => onGetBattleInfo?.Invoke(false, "");

    /// <summary>Asks for the week's ranking; without a server nothing answers.</summary>
    public void sendWeeklyCupsRequest() { }

    /// <summary>Asks for last week's result; without a server the stored one, if any, comes back as not new.</summary>
    public void sendBattleWeeklyCupsResultRequest()
    {
        string stored = StoredKeys.lastWeeklyCupsInfo.read();
        if (stored.Length > 0) onGetBattleResult?.Invoke(false, stored);
    }

    /// <summary>A copy of the opponent of the last successful battle-info request.</summary>
    public OpponentInfo getOpponentInfo() => _opponent with { };

    public string getUserID() => isLogined ? StoredKeys.uUserId.read() : "";

    public string getUsername() => isLogined ? StoredKeys.uUsername.read() : Lang.getText("guest");

    public string getAvatarURL() => isLogined ? StoredKeys.uAvatarUrl.read() : "0";

    /// <summary>The score log of a finished Classic (mode 1) or Challenge (mode 0) game; its reply is not read.</summary>
    public void sendLogScore(int challengeId, int earnCoin, int targetCoin, bool isWin, int mode)
    {
        _ = (challengeId, earnCoin, targetCoin, isWin, mode);
    }
}
