using Vorgel.Server.Storage;

namespace Vorgel.Server.Battles;

/// <summary>
/// Keeps PostgreSQL's statistics of the battle records up with their growth. The opponent search is planned from
/// them: while they are missing or older than most of the records, the planner expects a handful of real records
/// and reads the whole search window instead of walking the newest (9 ms against 0.4 ms a search at 7,000
/// records), and autovacuum analyzes a table only after its nap and a growth of a tenth. So the server analyzes
/// the table itself, in the background, each time the records it added have doubled.
/// </summary>
public sealed class RecordStatistics(Database db, ILogger<RecordStatistics> log)
{
    public const long FIRST_ANALYZE_AFTER = 100;

    private long _added;
    private long _next = FIRST_ANALYZE_AFTER;

    /// <summary>Counts one record added by this process.</summary>
    public void added()
    {
        if (db.dialect != Dialect.Postgres) return;
        long n = Interlocked.Increment(ref _added);
        long next = Volatile.Read(ref _next);
        if (n < next || Interlocked.CompareExchange(ref _next, next * 2, next) != next) return;
        _ = Task.Run(analyze);
    }

    private async Task analyze()
    {
        try
        {
            await db.read(s => s.execute("ANALYZE battle_records"));
        }
        catch (Exception e)
        {
            log.LogWarning(e, "analyzing the battle records failed; the next doubling tries again");
        }
    }
}
