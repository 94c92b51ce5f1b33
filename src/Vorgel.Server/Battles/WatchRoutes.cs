using System.Globalization;
using Vorgel.Server.Accounts;
using Vorgel.Server.Storage;
using Vorgel.Server.Wire;
using Vorgel.Shared.Wire;

namespace Vorgel.Server.Battles;

/// <summary>
/// getbattlereplays/: the two games of a battle the player took part in (their own and their opponent's record),
/// behind the token filter, so a battle in the player's list can be watched again. Records are never deleted, so
/// the inputs stay as long as the battle does. A list entry kept from before entries named their record asks by
/// the opponent instead: the how-many-th battle against them, newest first, and whether it was won.
/// </summary>
public static class WatchRoutes
{
    public const string NOT_YOURS = WatchedBattleReply.NOT_YOURS;

    /// <summary>How far back an entry without a record may reach: the player's list holds ten battles.</summary>
    public const int MAX_NTH = 9;

    public static void map(RouteGroupBuilder user)
    {
        user.MapPost("getbattlereplays/{userId}/{recordId}", watched);
        user.MapPost("getbattlereplays/{userId}", watchedAgainst);
    }

    private static async Task<IResult> watched(HttpContext http, string recordId, Database db)
    {
        string userId = TokenFilter.userOf(http);
        if (!long.TryParse(recordId, NumberStyles.None, CultureInfo.InvariantCulture, out long record)) throw new Refusal(BattleRoutes.BAD_PATH);
        var battle = await db.read(s => s.watchedBattle(userId, record)) ?? throw new Refusal(NOT_YOURS);
        return reply(battle);
    }

    private static async Task<IResult> watchedAgainst(HttpContext http, Database db)
    {
        string userId = TokenFilter.userOf(http);
        var form = await FormFields.of(http);
        string opponent = form.text("opponent_id", 64);
        int nth = form.integer("nth", 0, MAX_NTH);
        bool won = form.integer("won", 0, 1) == 1;
        var battle = await db.read(s => s.watchedBattleAgainst(userId, opponent, nth, won)) ?? throw new Refusal(NOT_YOURS);
        return reply(battle);
    }

    private static IResult reply(WatchedBattleData battle) => TypedResults.Json(new WatchedBattleReply { Data = battle }, ServerJson.Default.WatchedBattleReply);
}
