using Microsoft.Extensions.Options;
using Vorgel.Server.Options;

namespace Vorgel.Server.Operations;

/// <summary>
/// On a stop, keeps listening for the drain time while /readyz already answers 503, so a balancer moves new
/// requests elsewhere before this instance refuses connections. Runs before any service stops, the web server
/// included; the requests in flight then get the shutdown time.
/// </summary>
public sealed class ShutdownDrain(IOptions<ServerOptions> options, TimeProvider time) : IHostedLifecycleService
{
    private int _drained;

    /// <summary>Once: a host stopped on a signal and then disposed is asked to stop again.</summary>
    public Task StoppingAsync(CancellationToken cancellationToken) => options.Value.DrainSeconds == 0 || Interlocked.Exchange(ref _drained, 1) == 1
        ? Task.CompletedTask
        : Task.Delay(TimeSpan.FromSeconds(options.Value.DrainSeconds), time, cancellationToken);

    public Task StartingAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StartedAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StoppedAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
