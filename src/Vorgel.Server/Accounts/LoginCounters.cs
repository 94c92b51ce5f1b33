using Vorgel.Server.Storage;

namespace Vorgel.Server.Accounts;

/// <summary>Fixed-window counters in the database, so every instance on it counts the same attempts.</summary>
public static class LoginCounters
{
    /// <summary>Counts one hit of <paramref name="counter"/>, starting a new window when its last one is over; returns the window's hits.</summary>
    public static Task<int> bump(this DbSession s, string counter, long now, long windowSeconds)
    {
        var bump = LoginCounters.bump(counter, now, windowSeconds);
        return s.scalar<int>(bump.sql, bump.args);
    }

    /// <summary>The statement of <see cref="bump(DbSession, string, long, long)"/>, for a batch.</summary>
    public static Statement bump(string counter, long now, long windowSeconds) => new(
        "INSERT INTO login_counters (counter, window_start, hits) VALUES (@counter, @now, 1) " +
        "ON CONFLICT (counter) DO UPDATE SET " +
        "hits = CASE WHEN login_counters.window_start <= @expired THEN 1 ELSE login_counters.hits + 1 END, " +
        "window_start = CASE WHEN login_counters.window_start <= @expired THEN @now ELSE login_counters.window_start END " +
        "RETURNING hits",
        ("@counter", counter), ("@now", now), ("@expired", now - windowSeconds));

    /// <summary>The hits of the counter's running window; 0 when it has none.</summary>
    public static Statement hits(string counter, long now, long windowSeconds) =>
        new("SELECT hits FROM login_counters WHERE counter = @counter AND window_start > @expired", ("@counter", counter), ("@expired", now - windowSeconds));

    public static Task forget(this DbSession s, string counter) =>
        s.execute("DELETE FROM login_counters WHERE counter = @counter", ("@counter", counter));

    /// <summary>Deletes counters whose windows ended before <paramref name="before"/>.</summary>
    public static Task<int> dropWindowsBefore(this DbSession s, long before) =>
        s.execute("DELETE FROM login_counters WHERE window_start < @before", ("@before", before));
}
