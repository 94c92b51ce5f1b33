/*
 * Adds rows to the score_log and analytics tables and deletes old ones, all through the session
 * the caller passes in. Each row carries received_at in Unix seconds, and dropBefore compares that
 * column strictly, so a row exactly at the cutoff stays. Its two deletes run one after the other
 * and their counts are summed.
 */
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

    /// <summary>Deletes records received before <paramref name="before"/>; returns how many went.</summary>
    public static async Task<int> dropBefore(this DbSession s, long before) =>
        await s.execute("DELETE FROM score_log WHERE received_at < @before", ("@before", before))
        + await s.execute("DELETE FROM analytics WHERE received_at < @before", ("@before", before));
}
