using System.Globalization;

namespace Vorgel.Game.Services.Online.Api;

/// <summary>
/// The opponent record of a battle search. A record on a stage the game does not have is no opponent at all:
/// it would load a stage that does not exist.
/// </summary>
public static class OpponentReply
{
    /// <summary>The record, or null with the reason in <paramref name="message"/>.</summary>
    public static OpponentInfo? read(string body, string unreadable, out string message)
    {
        var status = StatusReply.read(body, unreadable);
        message = status.message;
        if (!status.isSuccess) return null;
        var data = status.root.at("data");
        string? challIndex = data.at("chall_index").asText();
        var record = new OpponentInfo
        {
            record_id = data.at("record_id").asText() ?? "",
            replay_data = data.at("replay_data").asText() ?? "",
            user_id = data.at("user_id").asText() ?? "",
            chall_index = challIndex ?? "",
            username = data.at("username").asText() ?? "",
            avatar_url = data.at("avatar_url").asText() ?? "0",
            user_exp = data.at("user_exp").asInt(0),
            replay_inputs = data.at("replay_inputs").asText() ?? "",
            seed = data.at("seed").asLong() is long seed and >= 0 and <= Vorgel.Shared.Replays.ReplayInputs.MAX_SEED ? seed : 0,
        };
        bool stageExists = int.TryParse(challIndex, NumberStyles.None, CultureInfo.InvariantCulture, out int stage)
            && stage >= 1 && stage <= Vorgel.Shared.Layouts.StageResources.challengeStageCount;
        if (!stageExists || record.record_id.Length == 0 || record.replay_data.Length == 0)
        {
            message = unreadable;
            return null;
        }
        message = "";
        return record;
    }
}
