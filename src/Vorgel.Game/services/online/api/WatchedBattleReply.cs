using Vorgel.Shared.Replays;
using Wire = Vorgel.Shared.Wire;

namespace Vorgel.Game.Services.Online.Api;

/// <summary>
/// The reply of getbattlereplays/. A battle can be watched only when both games came with inputs of one stage
/// (a battle left early, or against a record kept without inputs, cannot).
/// </summary>
public static class WatchedBattleReply
{
    /// <summary>
    /// The battle, or null with the reason in <paramref name="message"/>; <paramref name="cannotWatch"/> tells a
    /// battle the server says cannot be watched (not the player's, or without both games' inputs) from one it
    /// could not answer for.
    /// </summary>
    public static WatchedBattle? read(string body, string unreadable, out string message, out bool cannotWatch)
    {
        var status = StatusReply.read(body, unreadable);
        message = status.message;
        cannotWatch = !status.isSuccess && status.message == Wire.WatchedBattleReply.NOT_YOURS;
        if (!status.isSuccess) return null;
        var data = status.root.at("data");
        var me = side(data.at("me"));
        var opponent = side(data.at("opponent"));
        if (me == null || opponent == null || me.inputs.stage != opponent.inputs.stage)
        {
            message = unreadable;
            cannotWatch = true;
            return null;
        }
        message = "";
        return new WatchedBattle(me, opponent);
    }

    private static WatchedSide? side(System.Text.Json.Nodes.JsonNode? node)
    {
        if (node.at("replay_inputs").asText() is not { Length: > 0 } text) return null;
        try
        {
            return new WatchedSide(node.at("username").asText() ?? "", ReplayInputsText.read(text));
        }
        catch (ReplayInputsFormatException)
        {
            return null;
        }
    }
}
