using Vorgel.Game.Services.Online.Api;
using Vorgel.Shared.Battles;

namespace Vorgel.Game.Services.Online;

public sealed partial class GameRecorder
{
    /// <summary>
    /// The player leaves the battle before its end: it counts as a loss, here as on the server. The record closes,
    /// the loss is listed with its cups kept pending and costs its experience, and the forfeit goes out at once
    /// through the account service, which outlives the scene the player leaves to.
    /// </summary>
    public void forfeit()
    {
        if (_isClosed || !Config.isBattleMode()) return;
        _data.end(_time);
        _isClosed = true;
        if (!AccountManager.isLogined) return;
        var account = Exists(AccountManager.instance) ? AccountManager.instance : null;
        BattleList.addBattle(new BattleItem
        {
            user_id = _opponent.user_id,
            username = _opponent.username,
            avatar_url = _opponent.avatar_url,
            record_id = _opponent.record_id,
            // A battle left early kept no game of the player's to watch.
            watchable = false,
            isWin = false,
            rewardCups = BattleCups.LOSS,
        });
        int toSubmit = BattleCups.LOSS + Config.weeklyTmpCupsToSubmit;
        Config.weeklyTmpCupsToSubmit = toSubmit;
        Config.exp -= 1;
        Config.numOfBattle += 1;
        var battle = new SaveRecordRequest.Battle(account?.getUserID() ?? UserData.user_id, account?.getUsername() ?? UserData.username,
            _opponent.record_id, _opponent.username, "lose", toSubmit);
        account?.sendForfeit(new ForfeitRecordRequest(battle.userId, UserData.token, _data.ToString(), Config.getCurrentLevel(), battle));
    }
}
