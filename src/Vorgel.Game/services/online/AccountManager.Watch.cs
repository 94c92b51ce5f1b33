using Vorgel.Game.Services.Online.Api;

namespace Vorgel.Game.Services.Online;

public sealed partial class AccountManager
{
    /// <summary>Fetches the two games of the listed battle <paramref name="item"/> at <paramref name="index"/>: by its record, or for an entry listed before entries named it, by its opponent.</summary>
    public void sendWatchRequest(BattleItem item, int index, Action<WatchAnswer> answer)
    {
        UserRequest request = item.record_id.Length > 0
            ? new GetBattleReplaysRequest(UserData.user_id, UserData.token, item.record_id)
            : new GetBattleReplaysAgainstRequest(UserData.user_id, UserData.token, item.user_id, BattleList.placeAgainstOpponent(index), item.isWin);
        send(request, (error, body) =>
        {
            if (error != null)
            {
                answer(new WatchAnswer(null, false, error));
                return;
            }
            var battle = WatchedBattleReply.read(body, unreadable, out string message, out bool cannotWatch);
            answer(new WatchAnswer(battle, cannotWatch, message));
        }, busy: false);
    }
}
