using System.Data.Common;
using Vorgel.Server.Storage;
using Vorgel.Shared.Replays;
using Vorgel.Shared.Wire;

namespace Vorgel.Server.Battles;

/// <summary>The two stored games of a settled battle, read for the player who took part in it.</summary>
public static class WatchStore
{
    // A match settled before matches named the player's own record finds it as the record its upload stored:
    // the player's, of the match's stage and dollars, stored in the second the match was settled.
    private const string Columns =
        "SELECT m.stage, " +
        "r.user_id, ou.username, ou.avatar_url, r.replay, r.inputs, " +
        "me.username, me.avatar_url, mine.replay, mine.inputs, " +
        "m.my_dollars, m.opponent_dollars " +
        "FROM battle_matches m " +
        "JOIN battle_records r ON r.record_id = m.record_id JOIN users ou ON ou.user_id = r.user_id " +
        "JOIN users me ON me.user_id = m.user_id " +
        "LEFT JOIN battle_records mine ON mine.record_id = COALESCE(m.my_record_id, " +
        "(SELECT MAX(o.record_id) FROM battle_records o WHERE o.user_id = m.user_id AND o.is_ghost = 0 AND o.stage = m.stage " +
        "AND o.created_at = m.settled_at AND o.final_dollars = m.my_dollars AND (m.outcome IS NULL OR m.outcome = 'played'))) ";

    private const string WatchedSql = Columns +
        "WHERE m.user_id = @user AND m.record_id = @record AND m.settled_at IS NOT NULL " +
        "ORDER BY m.match_id DESC LIMIT 1";

    // The battles that made an entry of the player's list: played or left, not the ones that expired or were replaced.
    private const string AgainstSql = Columns +
        "WHERE m.user_id = @user AND m.opponent_id = @opponent AND m.settled_at IS NOT NULL " +
        "AND (m.outcome IS NULL OR m.outcome IN ('played', 'forfeit')) " +
        "ORDER BY m.match_id DESC LIMIT 1 OFFSET @nth";

    /// <summary>The newest settled battle of <paramref name="userId"/> against the record, or null when they had none.</summary>
    public static async Task<WatchedBattleData?> watchedBattle(this DbSession s, string userId, long recordId) =>
        (await s.query(WatchedSql, r => read(r, userId), ("@user", userId), ("@record", recordId))).FirstOrDefault();

    /// <summary>
    /// The <paramref name="nth"/> newest settled battle of <paramref name="userId"/> against the player
    /// <paramref name="opponentId"/>, or null when there is none or it did not end as <paramref name="won"/> says
    /// (then the list and the server count different battles, and this one is not the entry's).
    /// </summary>
    public static async Task<WatchedBattleData?> watchedBattleAgainst(this DbSession s, string userId, string opponentId, int nth, bool won)
    {
        var rows = await s.query(AgainstSql, r => (battle: read(r, userId), won: !r.IsDBNull(10) && r.GetInt64(10) >= r.GetInt64(11)),
            ("@user", userId), ("@opponent", opponentId), ("@nth", nth));
        return rows.FirstOrDefault() is { } row && row.won == won ? row.battle : null;
    }

    private static WatchedBattleData read(DbDataReader r, string userId) => new()
    {
        ChallIndex = r.GetInt64(0).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Opponent = side(r.GetString(1), r.GetString(2), r.GetString(3), r.GetString(4), r.IsDBNull(5) ? null : r.GetString(5)),
        Me = r.IsDBNull(8) ? null : side(userId, r.GetString(6), r.GetString(7), r.GetString(8), r.IsDBNull(9) ? null : r.GetString(9)),
    };

    private static WatchedSideJson side(string userId, string username, string avatar, string replay, string? inputs) => new()
    {
        UserId = userId, Username = username, AvatarUrl = avatar, ReplayData = replay, ReplayInputs = inputs, Seed = seedOf(inputs),
    };

    /// <summary>The seed inside stored inputs; stored inputs were read when they were uploaded, so a fault here is a damaged row.</summary>
    private static long? seedOf(string? inputs)
    {
        if (inputs == null) return null;
        try
        {
            return ReplayInputsText.read(inputs).seed;
        }
        catch (ReplayInputsFormatException)
        {
            return null;
        }
    }
}
