using Microsoft.Extensions.Options;
using Vorgel.Server.Hosting;
using Vorgel.Server.Options;
using Vorgel.Server.Storage;

namespace Vorgel.Server.Commands;

/// <summary>Dispatches the command line: serve (the default), close-week, seed, --help.</summary>
public static class ServerCommands
{
    /// <param name="verifier">Re-plays uploaded battles; the stand-alone program passes the stage's own play.</param>
    public static async Task<int> run(string[] args, Vorgel.Shared.Verification.IReplayVerifier? verifier = null)
    {
        if (args.Any(a => a is "--help" or "-h" or "-?"))
        {
            Console.WriteLine(ServerConfiguration.HELP);
            return 0;
        }
        string command = args.Length > 0 && !args[0].StartsWith('-') ? args[0] : "serve";
        string[] rest = args.Length > 0 && !args[0].StartsWith('-') ? args[1..] : args;
        try
        {
            return command switch
            {
                "serve" => await serve(rest, verifier),
                "close-week" => await CloseWeekCommand.run(rest),
                "seed" => await SeedCommand.run(rest, verifier),
                "console-key" => ConsoleKeyCommand.run(Console.Out),
                _ => usage($"unknown command '{command}'"),
            };
        }
        catch (OptionsValidationException e)
        {
            foreach (var fault in e.Failures) Console.Error.WriteLine("setting: " + fault);
            Console.Error.WriteLine("(--help lists the options)");
            return 2;
        }
        catch (StorageUnavailableException e)
        {
            Console.Error.WriteLine("storage: " + e.Message);
            return STORAGE_UNAVAILABLE;
        }
    }

    /// <summary>Exit code when the database cannot be opened or written at start.</summary>
    public const int STORAGE_UNAVAILABLE = 3;

    /// <summary>Runs socket completions on the socket threads too; the runtime reads it once, at the first socket.</summary>
    public const string INLINE_COMPLETIONS = "DOTNET_SYSTEM_NET_SOCKETS_INLINE_COMPLETIONS";

    /// <summary>How many socket threads the runtime starts; read with the setting above.</summary>
    public const string SOCKET_THREADS = "DOTNET_SYSTEM_NET_SOCKETS_THREAD_COUNT";

    /// <summary>
    /// For the server's own process only, before any socket exists: a request then runs where its bytes arrived.
    /// Under load each hand-off to the thread pool and back was a wait of its own (the median answer at 10,000
    /// requests a second took ~2 ms longer than its handler). Inline, the runtime would start a socket thread per
    /// core; half as many served the same load with a lower tail and more throughput (fewer threads waiting for a
    /// core beside the writer and the collector). Values the operator set are kept.
    /// </summary>
    public static void preferInlineCompletions()
    {
        if (Environment.GetEnvironmentVariable(INLINE_COMPLETIONS) == null) Environment.SetEnvironmentVariable(INLINE_COMPLETIONS, "1");
        if (Environment.GetEnvironmentVariable(INLINE_COMPLETIONS) == "1" && Environment.GetEnvironmentVariable(SOCKET_THREADS) == null)
            Environment.SetEnvironmentVariable(SOCKET_THREADS, ((Environment.ProcessorCount + 1) / 2).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private static async Task<int> serve(string[] args, Vorgel.Shared.Verification.IReplayVerifier? verifier)
    {
        await using var server = await GameServer.start(new ServerLaunch { args = args, runsOnSocketThreads = true, verifier = verifier });
        // A JSON log stays one object a line, for the collector that reads it.
        if (server.services.GetRequiredService<IOptions<ServerOptions>>().Value.LogFormat == ServerOptions.JSON_LOGS)
            server.services.GetRequiredService<ILoggerFactory>().CreateLogger(typeof(ServerCommands)).LogInformation("Vorgel server listening on {Url}", server.baseUrl);
        else Console.WriteLine($"Vorgel server listening on {server.baseUrl}");
        await server.waitForShutdown();
        return 0;
    }

    private static int usage(string problem)
    {
        Console.Error.WriteLine(problem);
        Console.Error.WriteLine("(--help lists the commands and options)");
        return 2;
    }
}
