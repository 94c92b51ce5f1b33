using Vorgel.Server.Storage;
using Vorgel.Shared.Battles;

namespace Vorgel.Server.Battles;

/// <summary>Open matches, their forfeits, the hourly count of battles and flagged uploads in the database.</summary>
public static class MatchStore
{
    /// <summary>Open matches swept in one transaction; a larger backlog is swept in several.</summary>
    public const int SWEEP_BATCH = 500;

    private const string OpenMatchesSql =
        "SELECT " + BattleStore.MATCH_COLUMNS + " FROM battle_matches WHERE user_id = @user AND settled_at IS NULL ORDER BY match_id";

    /// <summary>The player's open matches (one at most, as a search closes the one before), oldest first.</summary>
    public static Task<List<IssuedMatch>> openMatches(this DbSession s, string userId) =>
        s.query(s.dialect == Dialect.Postgres ? OpenMatchesSql + " FOR UPDATE" : OpenMatchesSql, BattleStore.issuedMatch, ("@user", userId));

    /// <summary>
    /// Whether the player has an open match that expired before <paramref name="now"/> (a read, so most requests
    /// write nothing) and the newest closed week, in one round trip.
    /// </summary>
    public static Task<(bool expired, int lastClosedWeek)> expiredMatchAndWeek(this DbSession s, string userId, long now) =>
        s.batch(async r => (await r.scalar<long>() > 0, (int)await r.scalar<long>()),
            new Statement("SELECT COUNT(*) FROM battle_matches WHERE user_id = @user AND settled_at IS NULL AND expires_at < @now", ("@user", userId), ("@now", now)),
            WeekStore.LastClosedSql);

    private static readonly string ExpiredSql =
        "SELECT " + BattleStore.MATCH_COLUMNS + ", user_id FROM battle_matches WHERE settled_at IS NULL AND expires_at < @before " +
        $"ORDER BY expires_at LIMIT {SWEEP_BATCH}";

    /// <summary>Open matches of every player that expired before <paramref name="before"/>, the oldest first, with their players.</summary>
    public static Task<List<(string userId, IssuedMatch match)>> expiredMatches(this DbSession s, long before) =>
        s.query(s.dialect == Dialect.Postgres ? ExpiredSql + " FOR UPDATE SKIP LOCKED" : ExpiredSql,
            r => (r.GetString(11), BattleStore.issuedMatch(r)), ("@before", before));

    /// <summary>
    /// Settles an open match as a loss the player did not upload: their dollars 0 and the cups of a loss, however
    /// little the opponent made. Null (and nothing changed) when it was settled meanwhile.
    /// </summary>
    public static async Task<BattleCupsAnswer?> forfeit(this DbSession s, string userId, IssuedMatch match, string outcome, int week, DateTimeOffset now)
    {
        long seconds = now.ToUnixTimeSeconds();
        if (s.dialect == Dialect.Postgres)
            return await s.single(PostgresForfeitSql, BattleStore.cupsAnswer, ("@id", match.matchId), ("@week", week), ("@user", userId),
                ("@cups", BattleCups.LOSS), ("@nowMs", now.ToUnixTimeMilliseconds()), ("@now", seconds), ("@outcome", outcome));
        if (await s.execute("UPDATE battle_matches SET settled_at = @now, my_dollars = 0, cups = @cups, week_id = @week, outcome = @outcome " +
                            "WHERE match_id = @id AND settled_at IS NULL",
                ("@now", seconds), ("@cups", BattleCups.LOSS), ("@week", week), ("@outcome", outcome), ("@id", match.matchId)) == 0) return null;
        var totals = await s.addCups(userId, week, BattleCups.LOSS, now.ToUnixTimeMilliseconds());
        await s.execute("UPDATE battle_matches SET weekly_cups = @weekly, lifetime_cups = @lifetime WHERE match_id = @id",
            ("@weekly", totals.weeklyCups), ("@lifetime", totals.lifetimeCups), ("@id", match.matchId));
        return totals;
    }

    private static readonly string PostgresForfeitSql = BattleStore.PostgresOpenMatchCups +
        " UPDATE battle_matches SET settled_at = @now, my_dollars = 0, cups = @cups, week_id = @week, outcome = @outcome, " +
        "weekly_cups = (SELECT cups FROM w), lifetime_cups = (SELECT lifetime_cups FROM l) " +
        "WHERE match_id = @id AND settled_at IS NULL RETURNING weekly_cups, lifetime_cups";

    /// <summary>
    /// Reads what issuing a match against <paramref name="recordId"/> needs, in one round trip on PostgreSQL: the
    /// battles the player began after <paramref name="since"/> (counted among their newest <paramref name="cap"/>
    /// only, so the count costs the same however many battles they have had), then with the weeks' lock held shared
    /// their open matches, locked, the newest closed week and the record's replay.
    /// </summary>
    public static Task<MatchStart> matchStart(this DbSession s, string userId, long since, int cap, long recordId) =>
        s.batch(async r =>
        {
            int recent = (int)await r.scalar<long>();
            if (s.dialect == Dialect.Postgres) await r.skip();
            return new MatchStart(recent, await r.rows(BattleStore.issuedMatch), (int)await r.scalar<long>(), await r.single(BattleStore.storedReplay));
        }, [
            new Statement("SELECT COUNT(*) FROM (SELECT issued_at FROM battle_matches WHERE user_id = @user ORDER BY match_id DESC LIMIT " +
                          cap.ToString(System.Globalization.CultureInfo.InvariantCulture) + ") recent WHERE issued_at > @since", ("@user", userId), ("@since", since)),
            .. s.lockSharedFirst(),
            new Statement(s.dialect == Dialect.Postgres ? OpenMatchesSql + " FOR UPDATE" : OpenMatchesSql, ("@user", userId)),
            WeekStore.LastClosedSql,
            BattleStore.replayOf(recordId),
        ]);

    /// <summary>The player's cups now: this week's and their lifetime's, 0 for none.</summary>
    public static async Task<BattleCupsAnswer> cupsOf(this DbSession s, string userId, int week)
    {
        var row = await s.single("SELECT COALESCE((SELECT cups FROM weekly_cups WHERE week_id = @week AND user_id = @user), 0), " +
                                 "COALESCE((SELECT lifetime_cups FROM cup_totals WHERE user_id = @user), 0)",
            r => new BattleCupsAnswer((int)r.GetInt64(0), (int)r.GetInt64(1)), ("@week", week), ("@user", userId));
        return row ?? new BattleCupsAnswer(0, 0);
    }

    public static Task flag(this DbSession s, FlaggedUpload f, long now) =>
        s.execute("INSERT INTO flagged_uploads (user_id, record_id, chall_index, claimed_dollars, replayed_dollars, claimed_replay, replayed_replay, reason, created_at) " +
                  "VALUES (@user, @record, @stage, @claimed, @replayed, @claimedReplay, @replayedReplay, @reason, @now)",
            ("@user", f.userId), ("@record", f.recordId?.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("@stage", f.stage),
            ("@claimed", f.claimedDollars), ("@replayed", f.replayedDollars), ("@claimedReplay", f.claimedReplay),
            ("@replayedReplay", f.replayedReplay), ("@reason", f.reason), ("@now", now));
}
