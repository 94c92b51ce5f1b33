using Vorgel.Server.Hosting;

namespace Vorgel.Game.Tests.Fixtures;

/// <summary>
/// The real game server started in this process on loopback, re-playing uploads with the stage's own play, on a
/// database in a folder of its own; the folder also holds the test's device stores and goes with the server.
/// </summary>
internal sealed class LoopbackServer : IAsyncDisposable
{
    private LoopbackServer(string folder, GameServer server, FollowingTime time)
    {
        this.folder = folder;
        this.server = server;
        this.time = time;
    }

    /// <summary>The server's clock: the machine's until a test points it at its game's calendar.</summary>
    public FollowingTime time { get; }

    public string folder { get; }
    public GameServer server { get; }
    public string baseUrl => server.baseUrl;

    public static async Task<LoopbackServer> start(string name)
    {
        string folder = Directory.CreateTempSubdirectory("vorgel-" + name + "-").FullName;
        try
        {
            var time = new FollowingTime();
            return new LoopbackServer(folder, await EmbeddedServer.start(Path.Combine(folder, "server.db"), time, new Vorgel.Verification.StageVerifier()), time);
        }
        catch
        {
            deleteFolder(folder);
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        await server.DisposeAsync();
        deleteFolder(folder);
    }

    private static void deleteFolder(string folder)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }
}
