/*
 * Holds the console's SQL as extension methods on DbSession, so a caller can join several of them
 * in one db.read or db.write. Column lists shared by several queries stand in constants, and the
 * row readers below take the columns by position, so a list and its reader must change together.
 * The queries are written for both SQLite and PostgreSQL, which is why comparisons, sums and nulls
 * are converted with care. Lists come newest first and are cut to a fixed number of rows.
 */
using System.Data.Common;
using System.Text;
using Vorgel.Server.Accounts;
using Vorgel.Server.Storage;

namespace Vorgel.Server.Operator;

/// <summary>What the console reads and writes in the database: its sessions, its audit list, and the operators' actions.</summary>
public static class ConsoleStore
{
    /// <summary>
    /// Base length of the lists: the audit list shows twice as many, 100, and a player's battles
    /// half as many, 25.
    /// </summary>
    public const int LIST_ROWS = 50;

    /// <summary>
    /// Stores the session under its hash, the value the lookup and the logout use to find it. The
    /// caller works out expiresAt, in the same unit as now.
    /// </summary>
    public static Task addSession(this DbSession s, string sessionHash, string operatorName, string formToken, string address, long now, long expiresAt) =>
        s.execute("INSERT INTO console_sessions (session_hash, operator, form_token, address, created_at, expires_at) " +
                  "VALUES (@hash, @operator, @form, @address, @now, @expires)",
            ("@hash", sessionHash), ("@operator", operatorName), ("@form", formToken), ("@address", address), ("@now", now), ("@expires", expiresAt));

    /// <summary>
    /// Null when the hash is unknown or the session has run out. A session with expiresAt 1000 is
    /// found at 999 but not at 1000, whether or not its row has been deleted yet.
    /// </summary>
    public static Task<ConsoleSession?> session(this DbSession s, string sessionHash, long now) =>
        s.single("SELECT session_hash, operator, form_token, expires_at FROM console_sessions WHERE session_hash = @hash AND expires_at > @now",
            r => new ConsoleSession(r.GetString(0), r.GetString(1), r.GetString(2), r.GetInt64(3)), ("@hash", sessionHash), ("@now", now));

    public static Task endSession(this DbSession s, string sessionHash) =>
        s.execute("DELETE FROM console_sessions WHERE session_hash = @hash", ("@hash", sessionHash));

    /// <summary>
    /// The exact opposite of the test in session: a row deleted here could no longer be found
    /// there, so this may run at any time.
    /// </summary>
    public static Task dropExpiredSessions(this DbSession s, long now) =>
        s.execute("DELETE FROM console_sessions WHERE expires_at <= @now", ("@now", now));

    /// <summary>
    /// Call it in the same db.write as the action it records, so that neither is kept without the
    /// other.
    /// </summary>
    public static Task audit(this DbSession s, long now, string operatorName, string action, string subject, string detail, string address) =>
        s.execute("INSERT INTO console_audit (at, operator, action, subject, detail, address) VALUES (@at, @operator, @action, @subject, @detail, @address)",
            ("@at", now), ("@operator", operatorName), ("@action", action), ("@subject", subject), ("@detail", detail), ("@address", address));

    /// <summary>
    /// Without a subject it lists entries about everyone. Ordering by id and not by time keeps
    /// entries of the same second in a fixed order. The parameter is bound in both cases, even when
    /// the text does not use it.
    /// </summary>
    public static Task<List<AuditEntry>> auditList(this DbSession s, string? subject = null) =>
        s.query("SELECT id, at, operator, action, subject, detail, address FROM console_audit " +
                (subject == null ? "" : "WHERE subject = @subject ") + $"ORDER BY id DESC LIMIT {LIST_ROWS * 2}",
            r => new AuditEntry(r.GetInt64(0), r.GetInt64(1), r.GetString(2), r.GetString(3), r.GetString(4), r.GetString(5), r.GetString(6)),
            ("@subject", subject ?? ""));

    /// <summary>
    /// Read by position in playerRow: adding or moving a column here means changing the indexes
    /// there. The third column is a comparison, whose type differs between the databases, so it is
    /// read through truth.
    /// </summary>
    private const string PLAYER_COLUMNS =
        "u.user_id, u.username, u.password_hash IS NULL, u.banned, u.user_exp, COALESCE(t.lifetime_cups, 0), COALESCE(w.cups, 0), u.created_at";

    private const string PLAYER_JOINS =
        "FROM users u LEFT JOIN cup_totals t ON t.user_id = u.user_id LEFT JOIN weekly_cups w ON w.week_id = @week AND w.user_id = u.user_id ";

    /// <summary>Players whose id is the text, or whose name contains it (without regard to case); newest first.</summary>
    public static Task<List<PlayerRow>> findPlayers(this DbSession s, string text, int week) =>
        s.query($"SELECT {PLAYER_COLUMNS} {PLAYER_JOINS}WHERE u.user_id = @id OR u.name_key LIKE @pattern ESCAPE '\\' " +
                $"ORDER BY u.created_at DESC, u.user_id LIMIT {LIST_ROWS}",
            playerRow, ("@week", week), ("@id", text.Trim()), ("@pattern", "%" + likeEscaped(AccountNames.key(text.Trim())) + "%"));

    /// <summary>
    /// Null when no account has the id. The match is exact, unlike the search by name above.
    /// </summary>
    public static Task<PlayerRow?> player(this DbSession s, string userId, int week) =>
        s.single($"SELECT {PLAYER_COLUMNS} {PLAYER_JOINS}WHERE u.user_id = @id", playerRow, ("@week", week), ("@id", userId));

    /// <summary>
    /// The left join keeps a battle whose opponent has no users row, with "" as the name. The
    /// settling time, own dollars, cups and outcome may be null and are passed on as null, so the
    /// page can tell a missing value from 0.
    /// </summary>
    public static Task<List<PlayerBattle>> recentBattles(this DbSession s, string userId) =>
        s.query("SELECT m.match_id, m.opponent_id, COALESCE(o.username, ''), m.stage, m.issued_at, m.settled_at, m.opponent_dollars, " +
                "m.my_dollars, m.cups, m.outcome FROM battle_matches m LEFT JOIN users o ON o.user_id = m.opponent_id " +
                $"WHERE m.user_id = @id ORDER BY m.match_id DESC LIMIT {LIST_ROWS / 2}",
            r => new PlayerBattle(r.GetInt64(0), r.GetString(1), r.GetString(2), (int)r.GetInt64(3), r.GetInt64(4), nullableLong(r, 5),
                (int)r.GetInt64(6), (int?)nullableLong(r, 7), (int?)nullableLong(r, 8), r.IsDBNull(9) ? null : r.GetString(9)),
            ("@id", userId));

    /// <summary>
    /// The eight columns flaggedRow reads, at positions 0 to 7. The replays are left out, so that
    /// lists do not load them.
    /// </summary>
    private const string FLAGGED_COLUMNS =
        "f.id, f.user_id, COALESCE(u.username, ''), f.chall_index, f.claimed_dollars, f.replayed_dollars, f.reason, f.created_at";

    /// <summary>
    /// With no userId it lists the uploads of all players, and with one it adds the WHERE.
    /// </summary>
    public static Task<List<FlaggedRow>> flaggedUploads(this DbSession s, string? userId = null) =>
        s.query($"SELECT {FLAGGED_COLUMNS} FROM flagged_uploads f LEFT JOIN users u ON u.user_id = f.user_id " +
                (userId == null ? "" : "WHERE f.user_id = @id ") + $"ORDER BY f.id DESC LIMIT {LIST_ROWS}",
            r => flaggedRow(r), ("@id", userId ?? ""));

    /// <summary>
    /// Adds the two replays after the shared columns, hence positions 8 and 9. The replayed one may
    /// be null. The result is null when the id is unknown.
    /// </summary>
    public static Task<FlaggedRow?> flaggedUpload(this DbSession s, long id) =>
        s.single($"SELECT {FLAGGED_COLUMNS}, f.claimed_replay, f.replayed_replay FROM flagged_uploads f LEFT JOIN users u ON u.user_id = f.user_id WHERE f.id = @id",
            r => flaggedRow(r) with { claimedReplay = r.GetString(8), replayedReplay = r.IsDBNull(9) ? null : r.GetString(9) }, ("@id", id));

    /// <summary>
    /// Rewards are counted in subqueries because joining them would repeat the week once per
    /// reward. A week without a legend still appears, with null id and name and 0 cups. The cast is
    /// there because PostgreSQL gives the sum of BIGINT values as a numeric, while the reader asks
    /// for a 64-bit integer.
    /// </summary>
    public static Task<List<ClosedWeek>> closedWeeks(this DbSession s) =>
        s.query("SELECT c.week_id, c.closed_at, c.players, l.user_id, u.username, COALESCE(l.cups, 0), " +
                "(SELECT COUNT(*) FROM week_rewards r WHERE r.week_id = c.week_id), " +
                "(SELECT CAST(COALESCE(SUM(r.rubies), 0) AS BIGINT) FROM week_rewards r WHERE r.week_id = c.week_id), " +
                "(SELECT COUNT(*) FROM week_rewards r WHERE r.week_id = c.week_id AND r.paid_at IS NOT NULL) " +
                "FROM cup_weeks c LEFT JOIN legends l ON l.week_id = c.week_id LEFT JOIN users u ON u.user_id = l.user_id " +
                $"ORDER BY c.week_id DESC LIMIT {LIST_ROWS}",
            r => new ClosedWeek((int)r.GetInt64(0), r.GetInt64(1), (int)r.GetInt64(2), r.IsDBNull(3) ? null : r.GetString(3),
                r.IsDBNull(4) ? null : r.GetString(4), (int)r.GetInt64(5), (int)r.GetInt64(6), r.GetInt64(7), (int)r.GetInt64(8)));

    /// <summary>The overview's figures: battles are settled ones, "this week" those that counted in the running week.</summary>
    public static async Task<Overview> overview(this DbSession s, int week, long dayStart, long weekStart) => new(
        await s.scalar<long>("SELECT COUNT(*) FROM users WHERE password_hash IS NOT NULL"),
        await s.scalar<long>("SELECT COUNT(*) FROM users WHERE banned = 1"),
        await s.scalar<long>("SELECT COUNT(*) FROM battle_matches WHERE settled_at >= @from", ("@from", dayStart)),
        await s.scalar<long>("SELECT COUNT(*) FROM battle_matches WHERE week_id = @week AND settled_at IS NOT NULL", ("@week", week)),
        await s.scalar<long>("SELECT COUNT(*) FROM flagged_uploads WHERE created_at >= @from", ("@from", dayStart)),
        await s.scalar<long>("SELECT COUNT(*) FROM flagged_uploads WHERE created_at >= @from", ("@from", weekStart)),
        await s.scalar<long>("SELECT COUNT(*) FROM flagged_uploads"),
        week,
        await s.scalar<long>("SELECT COUNT(*) FROM weekly_cups WHERE week_id = @week", ("@week", week)));

    /// <summary>Bans or unbans; a ban also ends every session token of the account. False when there is no such account.</summary>
    public static async Task<bool> setBanned(this DbSession s, string userId, bool banned)
    {
        // The number of rows changed tells whether the account exists, so no separate lookup is
        // needed.
        if (await s.execute("UPDATE users SET banned = @banned WHERE user_id = @id", ("@banned", banned ? 1 : 0), ("@id", userId)) == 0) return false;
        // Without this, tokens handed out before the ban would stay in the table. An unban does
        // not bring them back: the player has to log in again.
        if (banned) await s.execute("DELETE FROM tokens WHERE user_id = @id", ("@id", userId));
        return true;
    }

    /// <summary>Gives the account a new name; its id, tokens and own rename stay as they were.</summary>
    public static async Task<bool> renameByOperator(this DbSession s, string userId, string name) =>
        await s.execute("UPDATE users SET username = @name, name_key = @key, name_look = @look WHERE user_id = @id",
            ("@name", name), ("@key", AccountNames.key(name)), ("@look", AccountNames.look(name)), ("@id", userId)) == 1;

    /// <summary>
    /// A name is taken when either its key or its look matches another account's. The player's own
    /// row is left out, so a new name may share its key or look with their present one. The query
    /// gives 1 for a match and null for none.
    /// </summary>
    public static async Task<bool> nameTakenByOther(this DbSession s, string name, string userId) =>
        await s.scalar<long?>("SELECT 1 FROM users WHERE (name_key = @key OR name_look = @look) AND user_id <> @id",
            ("@key", AccountNames.key(name)), ("@look", AccountNames.look(name)), ("@id", userId)) != null;

    /// <summary>Sets the player's cups of the week to 0; the battles they played stay counted. Returns the cups taken.</summary>
    public static async Task<long> resetWeeklyCups(this DbSession s, string userId, int week)
    {
        // Read before the update, which overwrites the number. Both statements need the caller's
        // transaction, or cups won in between would be lost without being counted in the result.
        long cups = await s.scalar<long>("SELECT cups FROM weekly_cups WHERE week_id = @week AND user_id = @id", ("@week", week), ("@id", userId));
        await s.execute("UPDATE weekly_cups SET cups = 0 WHERE week_id = @week AND user_id = @id", ("@week", week), ("@id", userId));
        return cups;
    }

    /// <summary>
    /// Takes the columns in the order of PLAYER_COLUMNS.
    /// </summary>
    private static PlayerRow playerRow(DbDataReader r) => new(r.GetString(0), r.GetString(1), truth(r, 2), truth(r, 3), r.GetInt64(4),
        r.GetInt64(5), r.GetInt64(6), r.GetInt64(7));

    /// <summary>
    /// Leaves the replays unset; flaggedUpload fills them in with a copy of the record. The
    /// replayed dollars may be null.
    /// </summary>
    private static FlaggedRow flaggedRow(DbDataReader r) => new(r.GetInt64(0), r.GetString(1), r.GetString(2), (int)r.GetInt64(3),
        (int)r.GetInt64(4), r.IsDBNull(5) ? null : (int)r.GetInt64(5), r.GetString(6), r.GetInt64(7));

    /// <summary>SQLite answers a comparison as an integer, PostgreSQL as a boolean.</summary>
    private static bool truth(DbDataReader r, int i) => r.GetValue(i) switch
    {
        bool b => b,
        var v => Convert.ToInt64(v, System.Globalization.CultureInfo.InvariantCulture) != 0,
    };

    /// <summary>
    /// The null test must come first, since GetInt64 throws on a null column.
    /// </summary>
    private static long? nullableLong(DbDataReader r, int i) => r.IsDBNull(i) ? null : r.GetInt64(i);

    /// <summary>
    /// Makes the search text literal inside a LIKE pattern. Unescaped, a_b would also match axb,
    /// because _ stands for any one character and % for any run of them. Here a_b becomes a\_b, and
    /// findPlayers wraps it as %a\_b%.
    /// </summary>
    private static string likeEscaped(string text)
    {
        var b = new StringBuilder(text.Length);
        foreach (char c in text)
        {
            // The backslash is escaped too, as it is the escape character that findPlayers names
            // in its ESCAPE clause.
            if (c is '%' or '_' or '\\') b.Append('\\');
            b.Append(c);
        }
        return b.ToString();
    }
}
