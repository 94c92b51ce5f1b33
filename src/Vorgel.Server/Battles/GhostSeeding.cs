using Microsoft.Extensions.Options;

namespace Vorgel.Server.Battles;

/// <summary>Loads the ghost opponents as the server starts, before it takes requests, so a lone player finds one.</summary>
public sealed class GhostSeeding(GhostSeeder seeder, IOptions<BattleOptions> options) : IHostedLifecycleService
{
    public async Task StartingAsync(CancellationToken cancellationToken)
    {
        if (options.Value.SeedGhosts) await seeder.seed();
    }

    public Task StartAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    public Task StartedAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    public Task StoppingAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    public Task StoppedAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
