using System.Globalization;
using Vorgel.Shared.Wire;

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
        var data = status.root.at(StatusReply.DATA);
        string? challIndex = data.at(Key.ChallIndex).asText();
        var record = new OpponentInfo
        {
            record_id = data.at(Key.RecordId).asText() ?? "",
            replay_data = data.at(Key.ReplayData).asText() ?? "",
            user_id = data.at(Key.UserId).asText() ?? "",
            chall_index = challIndex ?? "",
            username = data.at(Key.Username).asText() ?? "",
            avatar_url = data.at(Key.AvatarUrl).asText() ?? "0",
            user_exp = data.at(Key.UserExp).asInt(0),
            replay_inputs = data.at(Key.ReplayInputs).asText() ?? "",
            seed = data.at(Key.Seed).asLong() is long seed and >= 0 and <= Vorgel.Shared.Replays.ReplayInputs.MAX_SEED ? seed : 0,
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

    /// <summary>The keys of the record, from its wire type.</summary>
    private static class Key
    {
        public static readonly string RecordId = WireKey.of(nameof(OpponentData.RecordId));
        public static readonly string ReplayData = WireKey.of(nameof(OpponentData.ReplayData));
        public static readonly string UserId = WireKey.of(nameof(OpponentData.UserId));
        public static readonly string ChallIndex = WireKey.of(nameof(OpponentData.ChallIndex));
        public static readonly string Username = WireKey.of(nameof(OpponentData.Username));
        public static readonly string AvatarUrl = WireKey.of(nameof(OpponentData.AvatarUrl));
        public static readonly string UserExp = WireKey.of(nameof(OpponentData.UserExp));
        public static readonly string ReplayInputs = WireKey.of(nameof(OpponentData.ReplayInputs));
        public static readonly string Seed = WireKey.of(nameof(OpponentData.Seed));
    }
}
