using System.Globalization;
using Vorgel.Server.Accounts;
using Vorgel.Server.Storage;
using Vorgel.Server.Wire;
using Vorgel.Shared.Wire;

namespace Vorgel.Server.Battles;

/// <summary>
/// getbattlereplays/: the two games of a battle the player took part in (their own and their opponent's record),
/// behind the token filter, so a battle in the player's list can be watched again. Records are never deleted, so
/// the inputs stay as long as the battle does.
/// </summary>
public static class WatchRoutes
{
    public const string NOT_YOURS = "This battle is not one of yours.";

    public static void map(RouteGroupBuilder user) => user.MapPost("getbattlereplays/{userId}/{recordId}", watched);

    private static async Task<IResult> watched(HttpContext http, string recordId, Database db)
    {
        string userId = TokenFilter.userOf(http);
        if (!long.TryParse(recordId, NumberStyles.None, CultureInfo.InvariantCulture, out long record)) throw new Refusal(BattleRoutes.BAD_PATH);
        var battle = await db.read(s => s.watchedBattle(userId, record)) ?? throw new Refusal(NOT_YOURS);
        return TypedResults.Json(new WatchedBattleReply { Data = battle }, ServerJson.Default.WatchedBattleReply);
    }
}
