using System.Data.Common;
using Vorgel.Server.Storage;

namespace Vorgel.Server.Battles;

/// <summary>Records, matches and cup totals in the database. Every value travels as a parameter.</summary>
public static class BattleStore
{
    /// <summary>Candidates read per search; the chooser scores them all.</summary>
    public const int CANDIDATES = 48;

    /// <summary>How far back in the stored records a search looks for real players'.</summary>
    public const int RECENT_WINDOW = 20_000;

    private const string CANDIDATE_COLUMNS =
        "r.record_id, r.user_id, u.username, u.avatar_url, u.user_exp, r.stage, r.final_dollars, r.is_ghost, COALESCE(w.cups, 0)";

    private const string CANDIDATE_JOINS =
        "FROM battle_records r JOIN users u ON u.user_id = r.user_id AND u.banned = 0 " +
        "LEFT JOIN weekly_cups w ON w.week_id = @week AND w.user_id = r.user_id ";

    /// <summary>Stores an upload as a record; only a <paramref name="verified"/> one is ever offered to others.</summary>
    public static Task<long> addRecord(this DbSession s, string userId, int stage, string replay, string? inputs, int finalDollars, bool verified, long now) =>
        s.scalar<long>("INSERT INTO battle_records (user_id, stage, replay, inputs, final_dollars, is_ghost, verified, created_at) " +
                       "VALUES (@user, @stage, @replay, @inputs, @dollars, 0, @verified, @now) RETURNING record_id",
            ("@user", userId), ("@stage", stage), ("@replay", replay), ("@inputs", inputs), ("@dollars", finalDollars), ("@verified", verified ? 1 : 0),
            ("@now", now));

    // The code's own bounds are written into the SQL: SQLite prepares a statement whose LIMIT is a bound
    // parameter anew at every run, and these run on every search. The texts are built once: each use looks its
    // prepared command up by the text.
    // The walk reads battle_records alone, the banned check a lookup per record walked, so that nothing but its
    // ORDER BY ... LIMIT can end it: with a join to users inside, PostgreSQL's planner, misled by a table that grew
    // since it was last analyzed, hashed the join and sorted the whole window for every search. The 48 rows found
    // are joined to their players after.
    internal static readonly string RecentRecordsSql =
        "SELECT c.record_id, c.user_id, u.username, u.avatar_url, u.user_exp, c.stage, c.final_dollars, c.is_ghost, COALESCE(w.cups, 0) FROM (" +
        "SELECT r.record_id, r.user_id, r.stage, r.final_dollars, r.is_ghost FROM battle_records r " +
        "WHERE r.is_ghost = 0 AND r.verified = 1 AND +r.stage <= @max AND r.user_id <> @me AND r.user_id <> " +
        "COALESCE((SELECT m.opponent_id FROM battle_matches m WHERE m.user_id = @me ORDER BY m.match_id DESC LIMIT 1), '') " +
        $"AND r.record_id > (SELECT COALESCE(MAX(record_id), 0) FROM battle_records) - {RECENT_WINDOW} " +
        "AND (SELECT b.banned FROM users b WHERE b.user_id = r.user_id) = 0 " +
        $"ORDER BY r.record_id DESC LIMIT {CANDIDATES}) c " +
        "JOIN users u ON u.user_id = c.user_id LEFT JOIN weekly_cups w ON w.week_id = @week AND w.user_id = c.user_id " +
        "ORDER BY c.record_id DESC";

    private static readonly string GhostRecordsSql =
        $"SELECT {CANDIDATE_COLUMNS} {CANDIDATE_JOINS}" +
        "WHERE r.is_ghost = 1 AND r.verified = 1 AND r.stage >= @from AND r.stage <= @max AND r.user_id <> @last " +
        $"ORDER BY ABS(u.user_exp - @exp), r.record_id DESC LIMIT {CANDIDATES}";

    /// <summary>
    /// The newest closed week, the seeker as matching sees them in <paramref name="week"/> (experience, weekly cups
    /// and the last opponent) and the newest real players' records of stages up to theirs, other than their own and
    /// their last opponent's, among the newest <see cref="RECENT_WINDOW"/>, in one round trip. The scan walks the
    /// records newest first ("+" keeps the stage index out of it, which would sort every record of those stages)
    /// and stops at the window.
    /// </summary>
    public static Task<(int lastClosedWeek, Seeker seeker, List<OpponentCandidate> recent)> seekerAndRecentRecords(this DbSession s, string userId,
        int maxStage, int week) =>
        s.batch(async r =>
        {
            int lastClosed = (int)await r.scalar<long>();
            var seeker = await r.single(row => new Seeker(userId, maxStage, row.GetInt64(0), (int)row.GetInt64(1), row.GetString(2) is { Length: > 0 } last ? last : null))
                ?? new Seeker(userId, maxStage, 0, 0, null);
            return (lastClosed, seeker, await r.rows(candidate));
        }, WeekStore.LastClosedSql, new Statement(SeekerSql, ("@week", week), ("@user", userId)),
            new Statement(RecentRecordsSql, ("@week", week), ("@max", maxStage), ("@me", userId)));

    /// <summary>Ghost records of stages <paramref name="fromStage"/> to the seeker's, closest in experience first.</summary>
    public static Task<List<OpponentCandidate>> ghostRecords(this DbSession s, Seeker seeker, int fromStage, int week) =>
        s.query(GhostRecordsSql, candidate, ("@week", week), ("@from", fromStage), ("@max", seeker.maxStage), ("@last", seeker.lastOpponentId ?? ""),
            ("@exp", seeker.exp));

    /// <summary>Reads a record's replay and the inputs it was played with (null for a record kept without them), in a batch.</summary>
    internal static Statement replayOf(long recordId) => new("SELECT replay, inputs FROM battle_records WHERE record_id = @id", ("@id", recordId));

    internal static StoredReplay storedReplay(DbDataReader r) => new(r.GetString(0), r.IsDBNull(1) ? null : r.GetString(1));

    public static Task<long> issueMatch(this DbSession s, string userId, OpponentCandidate opponent, long seed, long now, long expiresAt) =>
        s.scalar<long>("INSERT INTO battle_matches (user_id, record_id, opponent_id, stage, opponent_dollars, seed, issued_at, expires_at) " +
                       "VALUES (@user, @record, @opponent, @stage, @dollars, @seed, @now, @expires) RETURNING match_id",
            ("@user", userId), ("@record", opponent.recordId), ("@opponent", opponent.userId), ("@stage", opponent.stage),
            ("@dollars", opponent.finalDollars), ("@seed", seed), ("@now", now), ("@expires", expiresAt));

    internal const string MATCH_COLUMNS = "match_id, record_id, stage, opponent_dollars, seed, issued_at, expires_at, settled_at, weekly_cups, lifetime_cups, outcome";

    private const string LatestMatchSql =
        "SELECT " + MATCH_COLUMNS + " FROM battle_matches WHERE user_id = @user AND record_id = @record ORDER BY match_id DESC LIMIT 1";

    /// <summary>The newest match issued to this user against this record, or null when none was; no row is locked.</summary>
    public static Task<IssuedMatch?> findMatch(this DbSession s, string userId, long recordId) => s.single(LatestMatchSql, issuedMatch, ("@user", userId), ("@record", recordId));

    /// <summary>
    /// The newest match issued to this user against this record, or null when none was, and the newest closed week.
    /// On PostgreSQL the weeks' lock is taken shared first, the match's row is locked for the transaction (so two
    /// copies of one upload arriving together settle it once; SQLite's single writer does the same), and the closed
    /// week is read once the lock is held, all in one round trip.
    /// </summary>
    public static Task<(IssuedMatch? match, int lastClosedWeek)> lockMatch(this DbSession s, string userId, long recordId) =>
        s.batch(async r =>
        {
            if (s.dialect == Dialect.Postgres) await r.skip();
            var match = await r.single(issuedMatch);
            return (match, (int)await r.scalar<long>());
        }, [.. s.lockSharedFirst(), new Statement(s.dialect == Dialect.Postgres ? LatestMatchSql + " FOR UPDATE" : LatestMatchSql, ("@user", userId), ("@record", recordId)),
            WeekStore.LastClosedSql]);

    /// <summary>Reads <see cref="MATCH_COLUMNS"/>.</summary>
    internal static IssuedMatch issuedMatch(DbDataReader r) => new(r.GetInt64(0), r.GetInt64(1), (int)r.GetInt64(2), (int)r.GetInt64(3),
        r.GetInt64(4), r.GetInt64(5), r.GetInt64(6), r.IsDBNull(7) ? null : new BattleCupsAnswer((int)r.GetInt64(8), (int)r.GetInt64(9)),
        r.IsDBNull(10) ? null : r.GetString(10));

    /// <summary>
    /// Settles a played match the caller holds and found open: adds its cups to the week's and the lifetime totals,
    /// stores the upload as a record (only a <paramref name="verified"/> one is ever offered to others) and marks the
    /// match played. One statement on PostgreSQL.
    /// </summary>
    public static async Task<BattleCupsAnswer> settlePlayed(this DbSession s, string userId, IssuedMatch match, int myDollars, int cups, int week,
        string replay, string? inputs, bool verified, DateTimeOffset at)
    {
        long now = at.ToUnixTimeSeconds();
        if (s.dialect == Dialect.Postgres)
            return (await s.single(PostgresSettlePlayedSql, cupsAnswer, ("@id", match.matchId), ("@week", week), ("@user", userId), ("@cups", cups),
                ("@nowMs", at.ToUnixTimeMilliseconds()), ("@stage", match.stage), ("@replay", replay), ("@inputs", inputs), ("@dollars", myDollars),
                ("@verified", verified ? 1 : 0), ("@now", now)))!;
        var totals = await s.addCups(userId, week, cups, at.ToUnixTimeMilliseconds());
        long mine = await s.addRecord(userId, match.stage, replay, inputs, myDollars, verified, now);
        await s.execute("UPDATE battle_matches SET settled_at = @now, my_dollars = @dollars, cups = @cups, week_id = @week, " +
                        "weekly_cups = @weekly, lifetime_cups = @lifetime, outcome = 'played', my_record_id = @mine WHERE match_id = @id AND settled_at IS NULL",
            ("@now", now), ("@dollars", myDollars), ("@cups", cups), ("@week", week), ("@weekly", totals.weeklyCups),
            ("@lifetime", totals.lifetimeCups), ("@mine", mine), ("@id", match.matchId));
        return totals;
    }

    /// <summary>
    /// PostgreSQL: the cups of match @id for @user (@cups in week @week at @nowMs) added to both totals, each total
    /// in a CTE of its own (w.cups, l.lifetime_cups), nothing added unless the match is open (its row locked, so a settlement that
    /// committed meanwhile is seen). A statement that settles the match follows it.
    /// </summary>
    internal static readonly string PostgresOpenMatchCups = openMatchCups();

    private static string openMatchCups()
    {
        var cups = cupsSql("GREATEST", at: "@nowMs", from: "open");
        return "WITH open AS (SELECT match_id FROM battle_matches WHERE match_id = @id AND settled_at IS NULL FOR UPDATE), " +
               "w AS (" + cups.weekly + "), l AS (" + cups.lifetime + ")";
    }

    private static readonly string PostgresSettlePlayedSql = PostgresOpenMatchCups +
        ", r AS (INSERT INTO battle_records (user_id, stage, replay, inputs, final_dollars, is_ghost, verified, created_at) " +
        "SELECT @user, @stage, @replay, @inputs, @dollars, 0, @verified, @now FROM open RETURNING record_id) " +
        "UPDATE battle_matches SET settled_at = @now, my_dollars = @dollars, cups = @cups, week_id = @week, " +
        "weekly_cups = (SELECT cups FROM w), lifetime_cups = (SELECT lifetime_cups FROM l), outcome = 'played', my_record_id = (SELECT record_id FROM r) " +
        "WHERE match_id = @id AND settled_at IS NULL RETURNING weekly_cups, lifetime_cups";

    internal static BattleCupsAnswer cupsAnswer(DbDataReader r) => new((int)r.GetInt64(0), (int)r.GetInt64(1));

    /// <summary>
    /// Adds a battle's cups to the week's and the lifetime totals, neither going below 0, and returns both. The
    /// time the week's total was reached moves only when the total changes (ties go to whoever got there first).
    /// </summary>
    public static async Task<BattleCupsAnswer> addCups(this DbSession s, string userId, int week, int cups, long nowMs)
    {
        var sql = s.dialect == Dialect.Sqlite ? SqliteCupsSql : PostgresCupsSql;
        long weekly = await s.scalar<long>(sql.weekly, ("@week", week), ("@user", userId), ("@cups", cups), ("@now", nowMs));
        long lifetime = await s.scalar<long>(sql.lifetime, ("@user", userId), ("@cups", cups));
        return new BattleCupsAnswer((int)weekly, (int)lifetime);
    }

    private static readonly (string weekly, string lifetime) SqliteCupsSql = cupsSql("MAX");
    private static readonly (string weekly, string lifetime) PostgresCupsSql = cupsSql("GREATEST");

    /// <summary>The two upserts of a battle's cups; their rows come from <paramref name="from"/> (a CTE) when given.</summary>
    private static (string weekly, string lifetime) cupsSql(string max, string at = "@now", string? from = null) => (
        "INSERT INTO weekly_cups (week_id, user_id, cups, reached_at, battles) " + rows($"@week, @user, {max}(@cups, 0), {at}, 1", from) + " " +
        "ON CONFLICT (week_id, user_id) DO UPDATE SET " +
        "reached_at = CASE WHEN " + max + "(weekly_cups.cups + @cups, 0) = weekly_cups.cups THEN weekly_cups.reached_at ELSE " + at + " END, " +
        "cups = " + max + "(weekly_cups.cups + @cups, 0), battles = weekly_cups.battles + 1 RETURNING cups",
        "INSERT INTO cup_totals (user_id, lifetime_cups) " + rows($"@user, {max}(@cups, 0)", from) + " " +
        "ON CONFLICT (user_id) DO UPDATE SET lifetime_cups = " + max + "(cup_totals.lifetime_cups + @cups, 0) RETURNING lifetime_cups");

    private static string rows(string values, string? from) => from == null ? $"VALUES ({values})" : $"SELECT {values} FROM {from}";

    public static async Task<(int cups, long reachedAt)?> weeklyEntry(this DbSession s, string userId, int week)
    {
        var row = await s.single("SELECT cups, reached_at FROM weekly_cups WHERE week_id = @week AND user_id = @user",
            r => new long[] { r.GetInt64(0), r.GetInt64(1) }, ("@week", week), ("@user", userId));
        return row == null ? null : ((int)row[0], row[1]);
    }

    private const string SeekerSql =
        "SELECT u.user_exp, " +
        "COALESCE((SELECT w.cups FROM weekly_cups w WHERE w.week_id = @week AND w.user_id = u.user_id), 0), " +
        "COALESCE((SELECT m.opponent_id FROM battle_matches m WHERE m.user_id = u.user_id ORDER BY m.match_id DESC LIMIT 1), '') " +
        "FROM users u WHERE u.user_id = @user";

    private static OpponentCandidate candidate(DbDataReader r) => new(
        r.GetInt64(0), r.GetString(1), r.GetString(2), r.GetString(3), r.GetInt64(4), (int)r.GetInt64(5), (int)r.GetInt64(6),
        r.GetInt64(7) != 0, (int)r.GetInt64(8));
}
