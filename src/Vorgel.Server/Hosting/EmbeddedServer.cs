using Vorgel.Server.Logs;
using Vorgel.Server.Storage;

namespace Vorgel.Server.Hosting;

/// <summary>The server inside another process: loopback only, a free port, one SQLite file, quiet logs.</summary>
public static class EmbeddedServer
{
    /// <param name="verifier">Re-plays uploaded battles: the game passes its own stage play.</param>
    public static Task<GameServer> start(string sqlitePath, TimeProvider? time = null, Vorgel.Shared.Verification.IReplayVerifier? verifier = null) =>
        GameServer.start(new ServerLaunch
        {
            urls = "http://127.0.0.1:0",
            quiet = true,
            readsMachineSettings = false,
            takesProcessSignals = false,
            hostsConsole = false,
            sqlite = SqliteProfile.Embedded,
            log = new WarningLog(),
            time = time,
            verifier = verifier,
            settings = new Dictionary<string, string?>
            {
                ["Server:Db"] = sqlitePath,
                ["Server:Postgres"] = "",
                // Requests here are short and the player is closing the game: it waits no longer.
                ["Server:ShutdownSeconds"] = "5",
                ["Server:Metrics"] = "false",
                // One upload at a time is the player's own; the game needs the other cores.
                ["Battles:VerifierThreads"] = "1",
                ["Battles:VerifyGhosts"] = "false",
            },
        });
}
