using Vorgel.Server.Storage;

namespace Vorgel.Server.Battles;

/// <summary>
/// Settles matches that were never uploaded before they expired, as losses: a player's own at their next battle
/// request (a search closes it anyway), everyone's when a week closes (<see cref="CupWeeks"/>).
/// </summary>
public sealed class MatchExpiry(Database db, TimeProvider time, CupWeeks weeks)
{
    /// <summary>
    /// Settles the player's expired open match, if any (a read when there is none), and returns the week battles
    /// count in now, as read with it.
    /// </summary>
    public async Task<int> settleExpiredOf(string userId)
    {
        var now = time.GetUtcNow();
        var (expired, lastClosed) = await db.read(s => s.expiredMatchAndWeek(userId, now.ToUnixTimeSeconds()));
        if (!expired) return CupWeeks.runningAfter(lastClosed, weeks.calendarWeek);
        return await db.write(async s =>
        {
            await s.lockWeeksShared();
            int week = await weeks.running(s);
            foreach (var m in await s.openMatches(userId))
                if (m.expiresAt < now.ToUnixTimeSeconds()) await s.forfeit(userId, m, MatchOutcome.EXPIRED, week, now);
            return week;
        });
    }
}
