using System.Data.Common;
using Vorgel.Server.Storage;
using Vorgel.Shared.Replays;
using Vorgel.Shared.Wire;

namespace Vorgel.Server.Battles;

/// <summary>The two stored games of a settled battle, read for the player who took part in it.</summary>
public static class WatchStore
{
    private const string WatchedSql =
        "SELECT m.stage, " +
        "r.user_id, ou.username, ou.avatar_url, r.replay, r.inputs, " +
        "me.username, me.avatar_url, mine.replay, mine.inputs " +
        "FROM battle_matches m " +
        "JOIN battle_records r ON r.record_id = m.record_id JOIN users ou ON ou.user_id = r.user_id " +
        "JOIN users me ON me.user_id = m.user_id " +
        "LEFT JOIN battle_records mine ON mine.record_id = m.my_record_id " +
        "WHERE m.user_id = @user AND m.record_id = @record AND m.settled_at IS NOT NULL " +
        "ORDER BY m.match_id DESC LIMIT 1";

    /// <summary>The newest settled battle of <paramref name="userId"/> against the record, or null when they had none.</summary>
    public static async Task<WatchedBattleData?> watchedBattle(this DbSession s, string userId, long recordId) =>
        (await s.query(WatchedSql, r => read(r, userId), ("@user", userId), ("@record", recordId))).FirstOrDefault();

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
