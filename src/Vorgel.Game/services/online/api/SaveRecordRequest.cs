
namespace Vorgel.Game.Services.Online.Api;

/// <summary>
/// Uploads a finished game's replay. In Battle mode the battle's outcome goes with it, and the player's inputs
/// (the text of <see cref="Vorgel.Shared.Replays.ReplayInputsText"/>) that the server re-plays; it answers the cup
/// totals it now holds.
/// </summary>
public sealed class SaveRecordRequest(string userId, string token, string replayData, int challIndex, SaveRecordRequest.Battle? battle,
    string? replayInputs = null)
    : UserRequest(userId, token)
{
    /// <summary>The battle fields; "battle_result" is "lose" or "win".</summary>
    public sealed record Battle(string userId, string username, string opponentRecordId, string opponentUsername, string result, int cups);

    public override string path => "saverecord/" + userSegment;

    /// <summary>Without a server of its own the upload goes to the account service's running one, never starting it.</summary>
    public override bool needsServer => false;

    protected override Dictionary<string, string> formWithoutToken()
    {
        var fields = new Dictionary<string, string>
        {
            ["replay_data"] = replayData,
            ["chall_index"] = challIndex.ToDecimalText(),
        };
        if (replayInputs != null) fields["replay_inputs"] = replayInputs;
        if (battle == null) return fields;
        fields["battle_user_id"] = battle.userId;
        fields["battle_username"] = battle.username;
        fields["battle_opponent_record_id"] = battle.opponentRecordId;
        fields["battle_opponent_username"] = battle.opponentUsername;
        fields["battle_result"] = battle.result;
        fields["battle_cups"] = battle.cups.ToDecimalText();
        return fields;
    }
}
