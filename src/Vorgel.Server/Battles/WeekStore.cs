using System.Data.Common;
using System.Text;
using Vorgel.Server.Storage;
using Vorgel.Shared.Battles;

namespace Vorgel.Server.Battles;

/// <summary>Weekly totals, closed weeks, their rankings, legends and rewards in the database.</summary>
public static class WeekStore
{
    /// <summary>Rows of the weekly list and of last week's ranking.</summary>
    public const int TOP_ROWS = 20;

    /// <summary>Key of the PostgreSQL advisory lock between uploads (shared) and a week's close (exclusive).</summary>
    public const long WEEK_LOCK_KEY = 0x566F_7267_6C57_6B00;

    private const string RANK_ORDER = "cups DESC, reached_at, user_id";

    /// <summary>An upload holds the lock shared, so a close (exclusive) sees every upload that counted in its week.</summary>
    public static Task lockWeeksShared(this DbSession s) =>
        s.dialect == Dialect.Postgres ? s.execute(LockSharedSql.sql, LockSharedSql.args) : Task.CompletedTask;

    /// <summary>The shared lock as the first statement of a batch, on PostgreSQL; nothing on SQLite, whose single writer serialises.</summary>
    internal static Statement[] lockSharedFirst(this DbSession s) => s.dialect == Dialect.Postgres ? [LockSharedSql] : [];

    private static readonly Statement LockSharedSql = new("SELECT pg_advisory_xact_lock_shared(@key)", ("@key", WEEK_LOCK_KEY));

    /// <summary>Reads <see cref="lastClosedWeek"/> in a batch.</summary>
    internal static readonly Statement LastClosedSql = new("SELECT COALESCE(MAX(week_id), 0) FROM cup_weeks");

    public static Task lockWeeksExclusive(this DbSession s) =>
        s.dialect == Dialect.Postgres ? s.execute("SELECT pg_advisory_xact_lock(@key)", ("@key", WEEK_LOCK_KEY)) : Task.CompletedTask;

    public static async Task<bool> isClosed(this DbSession s, int week) =>
        await s.scalar<long>("SELECT COUNT(*) FROM cup_weeks WHERE week_id = @week", ("@week", week)) > 0;

    /// <summary>The newest closed week's id, 0 before any.</summary>
    public static async Task<int> lastClosedWeek(this DbSession s) =>
        (int)await s.scalar<long>(LastClosedSql.sql);

    /// <summary>The oldest week with battles after <paramref name="closed"/> and before <paramref name="before"/>, or 0.</summary>
    public static async Task<int> oldestOpenWeekBefore(this DbSession s, int closed, int before) =>
        (int)await s.scalar<long>("SELECT COALESCE(MIN(week_id), 0) FROM weekly_cups WHERE week_id > @closed AND week_id < @before",
            ("@closed", closed), ("@before", before));

    /// <summary>
    /// Closes a week in the running transaction: marks it closed, ranks its players, records its winner as its
    /// legend and grants every ranked player the reward of their tier. False (and nothing done) when it was closed
    /// already.
    /// </summary>
    public static async Task<bool> closeWeek(this DbSession s, int week, RewardTiers tiers, long now)
    {
        if (await s.execute("INSERT INTO cup_weeks (week_id, closed_at, players) VALUES (@week, @now, 0) ON CONFLICT (week_id) DO NOTHING",
                ("@week", week), ("@now", now)) == 0) return false;
        await s.execute("INSERT INTO week_ranks (week_id, rank, user_id, cups) " +
                        $"SELECT week_id, ROW_NUMBER() OVER (ORDER BY {RANK_ORDER}), user_id, cups FROM weekly_cups WHERE week_id = @week",
            ("@week", week));
        await s.execute("INSERT INTO legends (week_id, user_id, cups) SELECT week_id, user_id, cups FROM week_ranks WHERE week_id = @week AND rank = 1",
            ("@week", week));
        var rubies = new StringBuilder("CASE");
        var args = new List<SqlArg> { ("@week", week) };
        for (int tier = 0; tier < WeeklyRewardTiers.TIER_ENDS.Count; tier++)
        {
            int lastRank = WeeklyRewardTiers.TIER_ENDS[tier];
            rubies.Append(" WHEN rank <= ").Append(lastRank).Append(" THEN @r").Append(tier);
            args.Add(("@r" + tier, tiers.rubiesFor(lastRank)));
        }
        rubies.Append(" ELSE @rest END");
        args.Add(("@rest", tiers.rubiesFor(WeeklyRewardTiers.TIER_ENDS[^1] + 1)));
        await s.execute($"INSERT INTO week_rewards (week_id, user_id, rank, rubies) SELECT week_id, user_id, rank, {rubies} FROM week_ranks WHERE week_id = @week",
            [.. args]);
        await s.execute("UPDATE cup_weeks SET players = (SELECT COUNT(*) FROM week_ranks WHERE week_id = @week) WHERE week_id = @week",
            ("@week", week));
        return true;
    }

    public static Task<int> playersOf(this DbSession s, int week) =>
        s.scalar<int>("SELECT players FROM cup_weeks WHERE week_id = @week", ("@week", week));

    public static Task<long> rubiesGranted(this DbSession s, int week) =>
        s.scalar<long>("SELECT COALESCE(SUM(rubies), 0) FROM week_rewards WHERE week_id = @week", ("@week", week));

    public static Task<RankRow?> legendOf(this DbSession s, int week) =>
        s.single("SELECT l.week_id, l.user_id, u.username, u.avatar_url, l.cups FROM legends l JOIN users u ON u.user_id = l.user_id WHERE l.week_id = @week",
            rankRow, ("@week", week));

    /// <summary>
    /// The running week's top rows and this user's entry (cups and when reached; null for none), in one round trip.
    /// The LIMIT is written into the SQL: SQLite prepares a statement with a bound LIMIT anew at every run.
    /// </summary>
    public static Task<(List<RankRow> top, (int cups, long reachedAt)? mine)> topOfRunningWeek(this DbSession s, int week, string userId) =>
        s.batch(async r =>
        {
            var top = await r.rows(rankRow);
            var mine = await r.rows(e => ((int)e.GetInt64(0), e.GetInt64(1)));
            return (top, mine.Count == 0 ? ((int, long)?)null : mine[0]);
        }, new Statement(TopOfRunningWeekSql, ("@week", week)),
            new Statement("SELECT cups, reached_at FROM weekly_cups WHERE week_id = @week AND user_id = @user", ("@week", week), ("@user", userId)));

    private static readonly string TopOfRunningWeekSql =
        "SELECT CAST(0 AS BIGINT), w.user_id, u.username, u.avatar_url, w.cups FROM weekly_cups w JOIN users u ON u.user_id = w.user_id " +
        $"WHERE w.week_id = @week ORDER BY w.cups DESC, w.reached_at, w.user_id LIMIT {TOP_ROWS}";

    /// <summary>Players ahead of a total reached at <paramref name="reachedAt"/> by <paramref name="userId"/>.</summary>
    public static async Task<int> playersAhead(this DbSession s, int week, string userId, int cups, long reachedAt) =>
        (int)await s.scalar<long>("SELECT COUNT(*) FROM weekly_cups WHERE week_id = @week AND " +
                                  "(cups > @cups OR (cups = @cups AND (reached_at < @at OR (reached_at = @at AND user_id < @user))))",
            ("@week", week), ("@cups", cups), ("@at", reachedAt), ("@user", userId));

    public static Task<List<RankRow>> topOfClosedWeek(this DbSession s, int week) =>
        s.query("SELECT k.rank, k.user_id, u.username, u.avatar_url, k.cups FROM week_ranks k JOIN users u ON u.user_id = k.user_id " +
                "WHERE k.week_id = @week AND k.rank <= @limit ORDER BY k.rank",
            rankRow, ("@week", week), ("@limit", TOP_ROWS));

    /// <summary>Past weeks' winners, newest week first; the rank column holds the week's id.</summary>
    public static Task<List<RankRow>> legends(this DbSession s, int count) =>
        s.query("SELECT l.week_id, l.user_id, u.username, u.avatar_url, l.cups FROM legends l JOIN users u ON u.user_id = l.user_id " +
                "ORDER BY l.week_id DESC LIMIT @limit",
            rankRow, ("@limit", count));

    /// <summary>Hands over this user's unpaid rewards and marks them paid, in one statement, so each is handed over once.</summary>
    public static async Task<List<PaidReward>> payRewards(this DbSession s, string userId, long now)
    {
        var paid = await s.query("UPDATE week_rewards SET paid_at = @now WHERE user_id = @user AND paid_at IS NULL RETURNING week_id, rank, rubies",
            r => new PaidReward((int)r.GetInt64(0), (int)r.GetInt64(1), (int)r.GetInt64(2)), ("@now", now), ("@user", userId));
        paid.Sort((a, b) => a.weekId.CompareTo(b.weekId));
        return paid;
    }

    private static RankRow rankRow(DbDataReader r) =>
        new((int)r.GetInt64(0), r.GetString(1), r.GetString(2), r.GetString(3), (int)r.GetInt64(4));
}
