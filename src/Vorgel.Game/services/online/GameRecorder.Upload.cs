using System.Collections;
using Vorgel.Engine;
using Vorgel.Engine.Scheduling;
using Vorgel.Game.Services.Online.Api;
using Vorgel.Shared.Replays;

namespace Vorgel.Game.Services.Online;

public sealed partial class GameRecorder
{
    /// <summary>
    /// Lists the battle, keeps its cups pending and sends the replay with the inputs. The cups stay pending until a
    /// reply carries the server's weekly total; a failure or a scene left before the reply keeps them for the next
    /// battle. A server too busy to check the replay asks for a wait: the upload goes once more after it. A refusal
    /// clears the pending cups: the server counted none of them.
    /// </summary>
    private void upload()
    {
        var account = Exists(AccountManager.instance) ? AccountManager.instance : null;
        string userId = account?.getUserID() ?? UserData.user_id;
        bool battle = Config.isBattleMode();
        int dollars = playerDollars();
        SaveRecordRequest.Battle? outcome = null;
        if (battle)
        {
            int cups = getCups();
            LastBattle.keep(_opponent.record_id, account?.getUsername() ?? UserData.username, recordedInputs, _opponent);
            BattleList.addBattle(new BattleItem
            {
                user_id = _opponent.user_id,
                username = _opponent.username,
                avatar_url = _opponent.avatar_url,
                record_id = _opponent.record_id,
                isWin = dollars >= _lastDollar,
                rewardCups = cups,
            });
            int toSubmit = cups + Config.weeklyTmpCupsToSubmit;
            outcome = new SaveRecordRequest.Battle(userId, account?.getUsername() ?? UserData.username, _opponent.record_id,
                _opponent.username, dollars < _lastDollar ? "lose" : "win", toSubmit);
            Config.weeklyTmpCupsToSubmit = toSubmit;
        }
        string? inputs = battle && _inputs != null ? ReplayInputsText.write(_inputs) : null;
        var request = new SaveRecordRequest(userId, UserData.token, _data.ToString(), Config.getCurrentLevel(), outcome, inputs)
        {
            baseUrl = apiURL.Length > 0 ? apiURL : null,
        };
        send(request, battle ? reply => taken(request, reply, retried: false) : null);
    }

    /// <summary>The upload goes through the account service's send path; the reply is read only while this recorder exists.</summary>
    private void send(SaveRecordRequest request, Action<SaveRecordReply>? read) =>
        AccountManager.send(this, request, (error, body) =>
        {
            if (error == null) read?.Invoke(SaveRecordReply.read(body));
        });

    private void taken(SaveRecordRequest request, SaveRecordReply reply, bool retried)
    {
        if (!reply.accepted && reply.retryAfter is int wait && !retried)
        {
            StartCoroutine(again(request, wait));
            return;
        }
        if (!reply.accepted) Config.weeklyTmpCupsToSubmit = 0;
        if (reply.lifetimeCups is { } lifetime && lifetime != 0) Config.lifetimeCups = lifetime;
        if (reply.weeklyCups is { } weekly)
        {
            Config.weeklyCups = weekly;
            Config.weeklyTmpCupsToSubmit = 0;
        }
    }

    private IEnumerator again(SaveRecordRequest request, int wait)
    {
        yield return new WaitForSecondsRealtime(wait);
        send(request, reply => taken(request, reply, retried: true));
    }
}
