/*
 * Binds the battle settings and registers the battle classes as singletons, so requests running at
 * once share one instance of each. GhostSeeding is started by the host.
 */
using Microsoft.Extensions.Options;

namespace Vorgel.Server.Battles;

/// <summary>Services the battle routes need, registered with the rest of the server's.</summary>
public static class BattleServices
{
    public static void add(IServiceCollection services)
    {
        services.AddOptions<BattleOptions>().BindConfiguration(BattleOptions.SECTION).ValidateOnStart();
        // ValidateOnStart runs the registered validators; without this one the ranges would go
        // unchecked.
        services.AddSingleton<IValidateOptions<BattleOptions>, BattleOptionsValidation>();
        services.AddSingleton<CupWeeks>();
        services.AddSingleton<MatchMaker>();
        services.AddSingleton<BattleUploads>();
        services.AddSingleton<MatchExpiry>();
        services.AddSingleton<RecordStatistics>();
        services.AddSingleton<CupRankings>();
        services.AddSingleton<GhostSeeder>();
        services.AddHostedService<GhostSeeding>();
    }
}
