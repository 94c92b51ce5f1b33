namespace Vorgel.Game.Services.Online.Api;

/// <summary>
/// A battle the player left before its end, uploaded at once: the match's usual fields with "forfeit" = "1". The
/// server counts the player's dollars as 0 and answers the cup totals it now holds, as for a played battle.
/// </summary>
public sealed class ForfeitRecordRequest(string userId, string token, string replayData, int challIndex, SaveRecordRequest.Battle battle)
    : UserRequest(userId, token)
{
    public override string path => "saverecord/" + userSegment;

    protected override Dictionary<string, string> formWithoutToken() => new()
    {
        ["replay_data"] = replayData,
        ["chall_index"] = challIndex.ToDecimalText(),
        ["battle_user_id"] = battle.userId,
        ["battle_username"] = battle.username,
        ["battle_opponent_record_id"] = battle.opponentRecordId,
        ["battle_opponent_username"] = battle.opponentUsername,
        ["battle_result"] = battle.result,
        ["battle_cups"] = battle.cups.ToDecimalText(),
        ["forfeit"] = "1",
    };
}
