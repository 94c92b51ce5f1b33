using Vorgel.Engine;
using Vorgel.Game.Services.Online.Api;

namespace Vorgel.Game.Services.Online;

public sealed partial class AccountManager
{
    public const float BATTLE_RETRY_DELAY = 2f;
    public const int WEEKLY_RESULT_INTERVAL = 3600;

    /// <summary>Asks for an opponent; while another request runs it tries again every 2 s.</summary>
    public void sendBattleRequest()
    {
        if (_isSendingData)
        {
            if (!IsInvoking(nameof(sendBattleRequest))) Invoke(nameof(sendBattleRequest), BATTLE_RETRY_DELAY);
            return;
        }
        send(new GetRecordRequest(UserData.user_id, UserData.token, Config.maxLevel, Config.getRuby()), (error, body) =>
        {
            if (error != null)
            {
                onGetBattleInfo?.Invoke(false, error);
                return;
            }
            var record = OpponentReply.read(body, unreadable, out string message);
            if (record == null)
            {
                onGetBattleInfo?.Invoke(false, message);
                return;
            }
            _opponent = record;
            onGetBattleInfo?.Invoke(true, "");
        });
    }

    /// <summary>This week's ranking; the whole body goes to the weekly list, a failure only to the log.</summary>
    public void sendWeeklyCupsRequest()
    {
        if (_isSendingData) return;
        send(new GetWeeklyCupsRequest(UserData.user_id, UserData.token, Config.weeklyCups), (error, body) =>
        {
            if (error != null)
            {
                Log.Info("weekly cups: " + error);
                return;
            }
            if (JsonTree.parse(body) != null) onGetWeeklyList?.Invoke(body);
        });
    }

    /// <summary>
    /// Last week's result, fetched at most once an hour (a failed attempt waits too). Within the hour, or offline,
    /// the stored result comes back at once marked as not new.
    /// </summary>
    public void sendBattleWeeklyCupsResultRequest()
    {
        int now = Config.getCurrentTimeStamp();
        if (!Config.isConnectedInternet() || now - StoredKeys.lastSendBattle.read() <= WEEKLY_RESULT_INTERVAL)
        {
            string stored = StoredKeys.lastWeeklyCupsInfo.read();
            if (stored.Length > 0) onGetBattleResult?.Invoke(false, stored);
            return;
        }
        StoredKeys.lastSendBattle.write(now);
        var request = new GetWeeklyBattleResultRequest(UserData.user_id, UserData.token, StoredKeys.weeklyCupsId.read(), Config.exp);
        send(request, (error, body) =>
        {
            if (error != null) return;
            var status = StatusReply.read(body, unreadable);
            if (!status.isSuccess) return;
            StoredKeys.lastWeeklyCupsInfo.write(body);
            // Rewards are paid by the dashboard; the mark keeps them owed if it is gone before this reply.
            if (status.root.at("data").at("rewards").count() > 0) StoredKeys.weeklyRewardsUnpaid.writeFlag(true);
            onGetBattleResult?.Invoke(true, body);
        }, busy: false);
    }

    /// <summary>The score log of a finished Classic (mode 1) or Challenge (mode 0) game; its reply is not read.</summary>
    public void sendLogScore(int challengeId, int earnCoin, int targetCoin, bool isWin, int mode)
    {
        var request = new LogScoreRequest(Rand.Range(0, 100000), Config.randomDeviceID, challengeId, earnCoin, targetCoin,
            isWin, Application.version, mode);
        send(request, (_, _) => { }, busy: false, clearsBusy: false);
    }
}
