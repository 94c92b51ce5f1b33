using Vorgel.Server.Storage;

namespace Vorgel.Server.Logs;

/// <summary>The append-only score log and analytics records, and their clearing after the retention period.</summary>
public static class LogStore
{
    /// <summary>
    /// Checks nothing itself: ranges and characters must be settled before the call, as LogRoutes
    /// does.
    /// </summary>
    public static Task addScore(this DbSession s, ScoreRecord r, long now) =>
        s.execute("INSERT INTO score_log (received_at, device_id, challenge_id, earn_coin, target_coin, win_status, gameversion, mode) " +
                  "VALUES (@now, @device, @challenge, @earn, @target, @win, @version, @mode)",
            ("@now", now), ("@device", r.deviceId), ("@challenge", r.challengeId), ("@earn", r.earnCoin), ("@target", r.targetCoin),
            ("@win", r.winStatus), ("@version", r.gameVersion), ("@mode", r.mode));

    /// <summary>
    /// The insert takes part in the transaction of the session, if it has one.
    /// </summary>
    public static Task addAnalytics(this DbSession s, string gameId, string deviceId, string eventName, string gameVersion, long now) =>
        s.execute("INSERT INTO analytics (received_at, game_id, device_id, event_name, gameversion) VALUES (@now, @game, @device, @event, @version)",
            ("@now", now), ("@game", gameId), ("@device", deviceId), ("@event", eventName), ("@version", gameVersion));

    /// <summary>The two log tables and their text columns, which are most of a record's size.</summary>
    public static readonly (string table, string text)[] Tables =
    [
        ("score_log", "LENGTH(device_id) + LENGTH(gameversion)"),
        ("analytics", "LENGTH(game_id) + LENGTH(device_id) + LENGTH(event_name) + LENGTH(gameversion)"),
    ];

    /// <summary>
    /// Bytes a record takes beside its text, its index entry included (measured on 200,000 records). An estimate
    /// rather than the files' size: PostgreSQL's files do not shrink when records go (their space is used again),
    /// and SQLite would have to read every page to count them.
    /// </summary>
    private static int rowOverhead(Dialect d) => d == Dialect.Postgres ? 120 : 40;

    /// <summary>
    /// The table's records as ids from the oldest to the newest (ids only grow, and records go oldest first) times
    /// the bytes of one record: the average text of the newest thousand and the overhead beside it.
    /// </summary>
    public static async Task<long> estimatedBytes(this DbSession s, (string table, string text) t)
    {
        var span = await s.idSpan(t.table);
        return span.rows == 0 ? 0 : (long)(span.rows * await s.recordBytes(t));
    }

    /// <summary>
    /// When the table is estimated above <paramref name="capBytes"/>, deletes its oldest records down to nine
    /// tenths of it, so it is not trimmed again at every look; returns how many went. The records kept are counted
    /// from the newest id, so two instances trimming at once delete the same records rather than twice as many.
    /// </summary>
    public static async Task<int> trimTo(this DbSession s, (string table, string text) t, long capBytes)
    {
        var span = await s.idSpan(t.table);
        if (span.rows == 0) return 0;
        double perRecord = await s.recordBytes(t);
        if (span.rows * perRecord <= capBytes) return 0;
        long keep = (long)(capBytes * 0.9 / perRecord);
        return await s.execute($"DELETE FROM {t.table} WHERE id <= @last", ("@last", span.last - keep));
    }

    private static async Task<double> recordBytes(this DbSession s, (string table, string text) t) =>
        (await s.scalar<double?>($"SELECT AVG({t.text}) FROM (SELECT * FROM {t.table} ORDER BY id DESC LIMIT 1000) newest") ?? 0)
        + rowOverhead(s.dialect);

    private static async Task<(long rows, long last)> idSpan(this DbSession s, string table)
    {
        var rows = await s.query($"SELECT MIN(id), MAX(id) FROM {table}", r => r.IsDBNull(0) ? (0L, 0L) : (r.GetInt64(1) - r.GetInt64(0) + 1, r.GetInt64(1)));
        return rows[0];
    }

    /// <summary>Deletes records received before <paramref name="before"/>; returns how many went.</summary>
    public static async Task<int> dropBefore(this DbSession s, long before) =>
        await s.execute("DELETE FROM score_log WHERE received_at < @before", ("@before", before))
        + await s.execute("DELETE FROM analytics WHERE received_at < @before", ("@before", before));
}
