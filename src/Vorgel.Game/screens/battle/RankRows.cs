using System.Text.Json.Nodes;
using Vorgel.Game.Services.Online.Api;

namespace Vorgel.Game.Screens.Battle;

/// <summary>Fills ranking rows from a JSON array of entries, as far as both reach, and lays the rows out for that many.</summary>
internal static class RankRows
{
    /// <summary>Row i gets entry i; <paramref name="rankOf"/> reads the rank column of an entry. Returns the rows filled.</summary>
    public static int fill(RankRecordUI[] rows, JsonArray? entries, int limit, Func<JsonNode?, int> rankOf)
    {
        if (entries == null) return 0;
        int n = Math.Min(Math.Min(rows.Length, entries.Count), limit);
        for (int i = 0; i < n; i++)
        {
            var e = entries[i];
            rows[i].setInfo(
                rankOf(e),
                e.at("avatar_url").asText() ?? "0",
                e.at("username").asText() ?? "",
                e.at("weekly_cups").asInt(0),
                e.at("user_id").asText() ?? "");
        }
        RankRowLayout.arrange(rows.Select(r => r.rectTransform).ToArray(), n);
        return n;
    }

    public static int rank(JsonNode? entry) => entry.at("rank").asInt(0);
}
