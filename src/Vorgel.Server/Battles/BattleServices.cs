namespace Vorgel.Server.Battles;

/// <summary>Services the battle routes need, registered with the rest of the server's.</summary>
public static class BattleServices
{
    public static void add(IServiceCollection services)
    {
    }
}
