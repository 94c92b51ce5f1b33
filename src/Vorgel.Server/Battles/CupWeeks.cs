using Microsoft.Extensions.Options;
using Vorgel.Server.Hosting;
using Vorgel.Server.Storage;

namespace Vorgel.Server.Battles;

/// <summary>
/// Which week battles count in, and closing weeks. The running week is the calendar week, or the one after the
/// newest closed week when an operator closed the calendar week early. A week is closed automatically by the first
/// battle request after its end, or at once by the close-week command; a close happens once however many server
/// instances try it together (an exclusive lock on PostgreSQL, the single writer on SQLite, and the week's row).
/// </summary>
public sealed class CupWeeks(Database db, TimeProvider time, IOptions<BattleOptions> options, ILogger<CupWeeks> log,
    Operations.ServerMetrics metrics)
{
    private readonly RewardTiers _tiers = new(options.Value.RewardRubies);

    /// <summary>
    /// The calendar week for which no ended week was left open. Battles only ever count in the running week, which
    /// is never before the calendar week, so no week can end unclosed until the calendar moves on: the check is
    /// made once per calendar week and process, whatever other instances do meanwhile.
    /// </summary>
    private int _checkedCalendarWeek;

    public int calendarWeek => WeekCalendar.idOf(time.GetUtcNow());

    /// <summary>The week a battle settled now counts in, read in the caller's session.</summary>
    public async Task<int> running(DbSession s) => runningAfter(await s.lastClosedWeek(), calendarWeek);

    public static int runningAfter(int lastClosed, int calendar) =>
        lastClosed == 0 || calendar > lastClosed ? calendar : WeekCalendar.next(lastClosed);

    /// <summary>Closes every week with battles that has ended and is not closed yet. Cheap when there is none.</summary>
    public async Task<List<WeekClose>> closeEnded()
    {
        var closed = new List<WeekClose>();
        int calendar = calendarWeek;
        if (Volatile.Read(ref _checkedCalendarWeek) == calendar) return closed;
        while (true)
        {
            int pending = await db.read(async s => await s.oldestOpenWeekBefore(await s.lastClosedWeek(), calendar));
            if (pending == 0)
            {
                Volatile.Write(ref _checkedCalendarWeek, calendar);
                return closed;
            }
            if (await close(pending) is { } done) closed.Add(done);
        }
    }

    /// <summary>
    /// Closes the calendar week now, as if its end had come; null when it is closed already (by an earlier run or
    /// another instance), so running this twice closes one week.
    /// </summary>
    public async Task<WeekClose?> closeRunning()
    {
        await closeEnded();
        return await close(calendarWeek);
    }

    /// <summary>
    /// Closes one week; null when it was closed already. Matches that expired unsettled before the week's end (or
    /// now, for a week closed early) count in it first, as the losses they are.
    /// </summary>
    public async Task<WeekClose?> close(int week)
    {
        var at = time.GetUtcNow();
        long now = at.ToUnixTimeSeconds();
        long sweepBefore = Math.Min(now, WeekCalendar.endOf(week).ToUnixTimeSeconds());
        var result = await db.write(async s =>
        {
            await s.lockWeeksExclusive();
            if (await s.isClosed(week)) return null;
            for (var expired = await s.expiredMatches(sweepBefore); expired.Count > 0; expired = await s.expiredMatches(sweepBefore))
                foreach (var (userId, match) in expired) await s.forfeit(userId, match, MatchOutcome.EXPIRED, week, at);
            if (!await s.closeWeek(week, _tiers, now)) return null;
            return new WeekClose(week, await s.playersOf(week), await s.legendOf(week), await s.rubiesGranted(week));
        });
        if (result != null) metrics.weekClosed();
        if (result != null)
            log.LogInformation("Closed week {Week}: {Players} players, legend {Legend}, {Rubies} rubies granted",
                week, result.players, result.legend?.userId ?? "none", result.rubiesGranted);
        return result;
    }
}
