using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.Options;
using Vorgel.Server.Options;
using Vorgel.Server.Storage;

namespace Vorgel.Server.Hosting;

/// <summary>
/// A server with its settings checked and its schema migrated; listening once <see cref="start"/> has run.
/// Commands that only work on the database use <see cref="prepare"/> and never listen.
/// </summary>
public sealed class GameServer : IAsyncDisposable
{
    private readonly WebApplication _app;
    private bool _listening;

    private GameServer(WebApplication app) => _app = app;

    public IServiceProvider services => _app.Services;

    public Database database => _app.Services.GetRequiredService<Database>();

    /// <summary>The first address listened on, ending in "/" (with the real port when port 0 was asked for).</summary>
    public string baseUrl
    {
        get
        {
            var addresses = _app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses;
            string first = addresses?.FirstOrDefault() ?? throw new InvalidOperationException("the server is not listening");
            return first.EndsWith('/') ? first : first + "/";
        }
    }

    /// <summary>
    /// Builds the server, checks its settings (throwing <see cref="OptionsValidationException"/>) and migrates
    /// (throwing <see cref="StorageUnavailableException"/> when the database cannot be opened or written).
    /// </summary>
    public static async Task<GameServer> prepare(ServerLaunch launch)
    {
        // Loading SQLite's native library and first code paths overlaps with building the web application.
        var warming = Task.Run(SqliteDatabase.warmUp);
        var app = ServerApp.build(launch);
        await warming;
        var server = new GameServer(app);
        try
        {
            var options = app.Services.GetRequiredService<IOptions<ServerOptions>>().Value;
            // The commands that never listen (close-week pays rewards) must not run on battle settings that make no sense either.
            _ = app.Services.GetRequiredService<IOptions<Battles.BattleOptions>>().Value;
            try
            {
                await Migrator.migrate(server.database, app.Services.GetRequiredService<TimeProvider>().unixSeconds());
            }
            catch (Exception e) when (e is System.Data.Common.DbException or IOException or UnauthorizedAccessException)
            {
                throw new StorageUnavailableException(StorageFaults.describe(options), e.Message, e);
            }
            return server;
        }
        catch
        {
            await server.DisposeAsync();
            throw;
        }
    }

    public static async Task<GameServer> start(ServerLaunch launch)
    {
        var server = await prepare(launch);
        try
        {
            await server._app.StartAsync();
            server._listening = true;
            return server;
        }
        catch
        {
            await server.DisposeAsync();
            throw;
        }
    }

    public Task waitForShutdown() => _app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        // A server that stopped on a signal (waitForShutdown has returned) is not stopped a second time.
        if (_listening && !_app.Lifetime.ApplicationStopped.IsCancellationRequested)
        {
            _listening = false;
            await _app.StopAsync();
        }
        await _app.DisposeAsync();
    }
}
