namespace Vorgel.Server.Battles;

/// <summary>
/// The battle half of the protocol: getrecord/, saverecord/, getweeklycups/ and getweekly_battle_result/.
/// Routes with a user id in the path go on <paramref name="user"/> (behind the token filter, route value
/// "userId"); any other on <paramref name="all"/>.
/// </summary>
public static class BattleRoutes
{
    public static void map(RouteGroupBuilder all, RouteGroupBuilder user)
    {
    }
}
