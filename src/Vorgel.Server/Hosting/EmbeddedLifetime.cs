using Microsoft.Extensions.Hosting;

namespace Vorgel.Server.Hosting;

/// <summary>
/// The lifetime of a server inside another program: it takes no process signals, so Ctrl+C or a SIGTERM ends
/// the program that holds the server (which stops it on its way out) instead of stopping only the server.
/// </summary>
internal sealed class EmbeddedLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
