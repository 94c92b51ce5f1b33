using Vorgel.Game.Services.Online.Api;

namespace Vorgel.Game.Services.Online;

public sealed partial class AccountManager
{
    /// <summary>Fetches the two games of the player's battle against <paramref name="recordId"/>; the answer is the battle, or null and why.</summary>
    public void sendWatchRequest(string recordId, Action<WatchedBattle?, string> answer)
    {
        send(new GetBattleReplaysRequest(UserData.user_id, UserData.token, recordId), (error, body) =>
        {
            if (error != null)
            {
                answer(null, error);
                return;
            }
            var battle = WatchedBattleReply.read(body, unreadable, out string message);
            answer(battle, message);
        }, busy: false);
    }
}
