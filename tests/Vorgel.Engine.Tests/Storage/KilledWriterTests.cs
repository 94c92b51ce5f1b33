/*
 * Runs five rounds on one folder, so each writer starts from the file the previous kill left
 * behind. RunWriterAndKill reads burst numbers from the writer's output, kills it and returns the
 * last one. The test then loads the store and requires every expected key to carry a single burst
 * number, no lower than the reported one and higher than the round before.
 */
using System.Diagnostics;
using Vorgel.Engine.Devices;
using Vorgel.Engine.Storage;
using Vorgel.Engine.Tests.Support;
using Vorgel.StoreKiller;

namespace Vorgel.Engine.Tests.Storage;

/// <summary>
/// Starts a writer process that rewrites the store in bursts and kills it at random moments: after each kill
/// the file must parse and hold one whole burst, at least the last one the writer reported as flushed.
/// </summary>
public class KilledWriterTests
{
    /// <summary>
    /// Passed to the writer and used again in the checks, so both sides agree on the number of
    /// keys.
    /// </summary>
    private const int KeysPerKind = 150;
    /// <summary>
    /// Limits each wait separately, so a stuck writer fails the test instead of hanging it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [Fact]
    public async Task The_file_is_the_old_or_the_new_state_never_torn()
    {
        using var dir = new TempFolder();
        // The fixed seed repeats the line counts, from 2 to 39, but where in a write the kill
        // lands still varies.
        var pick = new Random(4711);
        int previous = 0;
        for (int round = 0; round < 5; round++)
        {
            int reported = await RunWriterAndKill(dir.Path, linesBeforeKill: pick.Next(2, 40));

            var log = new MemoryLogSink();
            var store = new JsonFileKeyValueStore(dir.Path, log);
            // A damaged file would be reported while loading, so an empty log shows that it parsed
            // whole.
            Assert.Empty(log.Lines);
            int burst = store.GetInt(BurstKeys.Int(0), -1);
            // The file may be ahead of the report, because the writer can finish another burst
            // before the kill reaches it.
            Assert.True(burst >= reported, $"round {round}: file holds burst {burst}, writer had reported {reported}");
            Assert.True(burst > previous, $"round {round}: burst {burst} after {previous}");
            for (int i = 0; i < KeysPerKind; i++)
            {
                // Every key is compared with the burst read from the first one, so a mixture of
                // two bursts fails here.
                Assert.Equal(burst, store.GetInt(BurstKeys.Int(i), -1));
                Assert.Equal(BurstKeys.FloatFor(burst), store.GetFloat(BurstKeys.Float(i), -1f));
                Assert.Equal(BurstKeys.StringPadding + burst, store.GetString(BurstKeys.String(i)));
            }
            Assert.Equal(3 * KeysPerKind, store.Entries.Count);
            previous = burst;
        }
    }

    /// <summary>Returns the last burst the writer reported before it was killed.</summary>
    private static async Task<int> RunWriterAndKill(string folder, int linesBeforeKill)
    {
        string writer = Path.Combine(AppContext.BaseDirectory, "Vorgel.StoreKiller.dll");
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { writer, folder, KeysPerKind.ToString(), "100000" }) start.ArgumentList.Add(a);

        using var process = Process.Start(start)!;
        // Read alongside the output: a full error pipe would block the writer. The text also
        // explains an early exit.
        var errors = process.StandardError.ReadToEndAsync();
        int last = 0;
        try
        {
            for (int n = 0; n < linesBeforeKill; n++)
            {
                string? line = await process.StandardOutput.ReadLineAsync().WaitAsync(Patience);
                if (line == null) Assert.Fail($"writer ended early: {await errors}");
                last = int.Parse(line);
            }
        }
        finally
        {
            // In the finally block so that a timeout or a bad line does not leave the writer
            // running.
            process.Kill(entireProcessTree: true);
            // Waits for the process to be gone before the caller opens the file.
            await process.WaitForExitAsync().WaitAsync(Patience);
        }
        return last;
    }

    /// <summary>
    /// Prefers the host named by the environment if that file exists, then the current process if
    /// it is dotnet itself, and otherwise leaves the search to the system path.
    /// </summary>
    private static string DotnetHost()
    {
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        string? self = Environment.ProcessPath;
        if (self != null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return "dotnet";
    }
}
