/*
 * Answers two ranking requests: the standing only reads the running week, while the result also
 * pays the player's rewards and so runs as a write.
 */
using Microsoft.Extensions.Options;
using Vorgel.Server.Hosting;
using Vorgel.Server.Storage;

namespace Vorgel.Server.Battles;

/// <summary>getweeklycups/ and getweekly_battle_result/: the running week's ranking, and what past weeks left.</summary>
public sealed class CupRankings(Database db, TimeProvider time, IOptions<BattleOptions> options)
{
    /// <summary>The player's place in <paramref name="week"/>, the running one.</summary>
    public Task<WeeklyStanding> standing(string userId, int week) => db.read(async s =>
    {
        var (rows, mine) = await s.topOfRunningWeek(week, userId);
        var ranked = rows.Select((r, i) => r with { rank = i + 1 }).ToList();
        // Stays 0 until the list holds TOP_ROWS rows, then takes the cups of the last of those.
        int minTop = ranked.Count >= WeekStore.TOP_ROWS ? ranked[WeekStore.TOP_ROWS - 1].cups : 0;
        if (mine == null) return new WeeklyStanding(0, 0, minTop, ranked);
        int own = ranked.FindIndex(r => r.userId == userId);
        // Index 4 in the list gives rank 5; a player outside it needs a second query, where 120
        // ahead gives rank 121.
        int rank = own >= 0 ? own + 1 : await s.playersAhead(week, userId, mine.Value.cups, mine.Value.reachedAt) + 1;
        return new WeeklyStanding(rank, mine.Value.cups, minTop, ranked);
    });

    public Task<WeekResult> result(string userId) => db.write(async s =>
    {
        var paid = await s.payRewards(userId, time.unixSeconds());
        int lastClosed = await s.lastClosedWeek();
        // Week 0 means none has closed yet, so there is no ranking to read.
        var lastWeek = lastClosed == 0 ? [] : await s.topOfClosedWeek(lastClosed);
        var legends = await s.legends(Math.Max(0, options.Value.LegendsShown));
        return new WeekResult(paid.Count > 0 ? paid[^1].weekId : lastClosed, paid, lastWeek, legends);
    });
}
