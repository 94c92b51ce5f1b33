using Vorgel.Server.Logs;
using Vorgel.Server.Storage;

namespace Vorgel.Server.Hosting;

/// <summary>The server inside another process: loopback only, a free port, one SQLite file, quiet logs.</summary>
public static class EmbeddedServer
{
    public static Task<GameServer> start(string sqlitePath, TimeProvider? time = null) => GameServer.start(new ServerLaunch
    {
        urls = "http://127.0.0.1:0",
        quiet = true,
        readsMachineSettings = false,
        takesProcessSignals = false,
        hostsConsole = false,
        sqlite = SqliteProfile.Embedded,
        log = new WarningLog(),
        time = time,
        settings = new Dictionary<string, string?>
        {
            ["Server:Db"] = sqlitePath,
            ["Server:Postgres"] = "",
            // Requests here are short and the player is closing the game: it waits no longer.
            ["Server:ShutdownSeconds"] = "5",
            ["Server:Metrics"] = "false",
        },
    });
}
