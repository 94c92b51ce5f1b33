using Vorgel.Shared.Wire;

namespace Vorgel.Game.Screens.Battle;

/// <summary>Fills ranking rows from the entries of a reply, as far as both reach, and lays the rows out for that many.</summary>
internal static class RankRows
{
    /// <summary>Row i gets entry i. Each returns the rows filled.</summary>
    public static int fill(RankRecordUI[] rows, IReadOnlyList<RankRowJson?>? entries, int limit) =>
        fill(rows, entries?.Select(e => (e?.Rank ?? 0, e?.AvatarUrl, e?.Username, e?.WeeklyCups ?? 0, e?.UserId)).ToList(), limit);

    /// <summary>The legends' rows: the rank column names the week each was won.</summary>
    public static int fill(RankRecordUI[] rows, IReadOnlyList<LegendJson?>? legends, int limit) =>
        fill(rows, legends?.Select(e => (e?.WeeklyCupsId ?? 0, e?.AvatarUrl, e?.Username, e?.WeeklyCups ?? 0, e?.UserId)).ToList(), limit);

    private static int fill(RankRecordUI[] rows, List<(int rank, string? avatar, string? name, int cups, string? id)>? entries, int limit)
    {
        if (entries == null) return 0;
        int n = Math.Min(Math.Min(rows.Length, entries.Count), limit);
        for (int i = 0; i < n; i++)
        {
            var e = entries[i];
            rows[i].setInfo(e.rank, e.avatar ?? "0", e.name ?? "", e.cups, e.id ?? "");
        }
        RankRowLayout.arrange(rows.Select(r => r.rectTransform).ToArray(), n);
        return n;
    }
}
