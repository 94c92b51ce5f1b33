using System.Collections;
using System.Text.Json.Nodes;
using Vorgel.Engine;
using Vorgel.Engine.Net;
using Vorgel.Game.State;

namespace Vorgel.Game.Online;

public sealed partial class GameRecorder
{
    /// <summary>The session token of the logged-in player, sent with every request naming the player.</summary>
    private static readonly StringKey SessionToken = new("u_token", "");

    /// <summary>
    /// Lists the battle, keeps its cups pending and sends the replay. The cups stay pending until a reply carries
    /// the server's weekly total; a failure or a scene left before the reply keeps them for the next battle.
    /// </summary>
    private IEnumerator upload()
    {
        var account = Exists(AccountManager.instance) ? AccountManager.instance : null;
        string userId = account?.getUserID() ?? StoredKeys.uUserId.read();
        bool battle = Config.isBattleMode();
        int dollars = playerDollars();
        var form = new Dictionary<string, string>
        {
            ["replay_data"] = _data.ToString(),
            ["chall_index"] = Config.getCurrentLevel().ToDecimalText(),
        };
        if (battle)
        {
            int cups = getCups();
            BattleList.addBattle(new BattleItem
            {
                user_id = _opponent.user_id,
                username = _opponent.username,
                avatar_url = _opponent.avatar_url,
                isWin = dollars >= _lastDollar,
                rewardCups = cups,
            });
            int toSubmit = cups + Config.weeklyTmpCupsToSubmit;
            form["battle_user_id"] = userId;
            form["battle_username"] = account?.getUsername() ?? StoredKeys.uUsername.read();
            form["battle_opponent_record_id"] = _opponent.record_id;
            form["battle_opponent_username"] = _opponent.username;
            form["battle_result"] = dollars < _lastDollar ? "lose" : "win";
            form["battle_cups"] = toSubmit.ToDecimalText();
            Config.weeklyTmpCupsToSubmit = toSubmit;
        }
        form["token"] = SessionToken.read();

        string baseUrl = apiURL.Length > 0 ? apiURL : account?.apiURL ?? "";
        if (baseUrl.Length == 0) yield break;
        var request = Http.Post(baseUrl + "saverecord/" + Uri.EscapeDataString(userId), form);
        yield return request;
        if (request.error != null || !battle) yield break;
        var data = ReplyJson.at(ReplyJson.parse(request.text), "data");
        if (data is not JsonObject) yield break;
        int? lifetime = ReplyJson.integer(data["lifetime_cups"]);
        int? weekly = ReplyJson.integer(data["weekly_cups"]);
        if (lifetime is { } l && l != 0) Config.lifetimeCups = l;
        if (weekly is { } w)
        {
            Config.weeklyCups = w;
            Config.weeklyTmpCupsToSubmit = 0;
        }
    }
}
