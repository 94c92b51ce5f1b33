using System.Text.Json.Nodes;
using Vorgel.Game.State;

namespace Vorgel.Game.Online;

/// <summary>
/// The stored mark of weekly rewards not yet paid: set when a fetched weekly result that carries rewards is
/// stored, cleared once the dashboard has paid them. A dashboard left before the reply arrived pays at the next
/// visit from the stored result, and a result is paid once however often it is handed over.
/// </summary>
public static class WeeklyRewardMark
{
    public static readonly IntKey unpaid = new("weekly_rewards_unpaid", 0);

    public static bool isUnpaid => unpaid.readFlag();

    /// <summary>For the stored result's writer: marks the rewards of <paramref name="body"/> as owed.</summary>
    public static void noteStoredResult(string body)
    {
        if (ReplyJson.at(ReplyJson.parse(body), "data", "rewards") is JsonArray { Count: > 0 }) unpaid.writeFlag(true);
    }

    public static void clear() => unpaid.writeFlag(false);
}
