using System.Text.Json.Nodes;

namespace Vorgel.Game.Online;

/// <summary>Fills ranking rows from a JSON array of entries, as far as both reach.</summary>
internal static class RankRows
{
    /// <summary>Row i gets entry i; <paramref name="rankOf"/> reads the rank column of an entry.</summary>
    public static void fill(RankRecordUI[] rows, JsonArray? entries, int limit, Func<JsonNode?, int> rankOf)
    {
        if (entries == null) return;
        int n = Math.Min(Math.Min(rows.Length, entries.Count), limit);
        for (int i = 0; i < n; i++)
        {
            var e = entries[i];
            rows[i].setInfo(
                rankOf(e),
                ReplyJson.text(ReplyJson.at(e, "avatar_url")) ?? "0",
                ReplyJson.text(ReplyJson.at(e, "username")) ?? "",
                ReplyJson.integer(ReplyJson.at(e, "weekly_cups")) ?? 0,
                ReplyJson.text(ReplyJson.at(e, "user_id")) ?? "");
        }
    }

    public static int rank(JsonNode? entry) => ReplyJson.integer(ReplyJson.at(entry, "rank")) ?? 0;
}
