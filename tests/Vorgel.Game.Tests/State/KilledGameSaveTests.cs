using System.Diagnostics;
using Vorgel.Engine.Devices;
using Vorgel.Engine.Storage;
using Vorgel.SaveKiller;

namespace Vorgel.Game.Tests.State;

/// <summary>
/// Kills a headless game with SIGKILL at random moments of a Classic run (wins store the level and dollars,
/// purchases the stock): the save must always read whole, hold at least the last save the game finished, and
/// never fall behind an earlier round.
/// </summary>
public class KilledGameSaveTests
{
    private const int Rounds = 60;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [Fact]
    public async Task A_killed_game_keeps_its_last_completed_save_and_never_a_torn_one()
    {
        string dir = Directory.CreateTempSubdirectory("vorgel-killed-").FullName;
        try
        {
            var pick = new Random(2024);
            var previous = new SavedProgress(1, 0, 2);
            for (int round = 0; round < Rounds; round++)
            {
                var reported = await RunGameAndKill(dir, previous, savesBeforeKill: pick.Next(1, 12), extraMs: pick.Next(0, 15));

                var log = new MemoryLogSink();
                var saved = SavedProgress.Read(new JsonFileKeyValueStore(dir, log));
                Assert.True(log.Lines.Count == 0, $"round {round}: {string.Join("; ", log.Lines.Select(l => l.Message))}");
                Assert.True(saved.IsAtLeast(reported), $"round {round}: the file holds {saved}, the game had finished saving {reported}");
                if ((saved.level, saved.sticks) == (reported.level, reported.sticks)) Assert.Equal(reported, saved);
                Assert.True(saved.IsAtLeast(previous), $"round {round}: the file holds {saved}, an earlier round left {previous}");
                Assert.True(saved.dollars >= 0, $"round {round}: {saved}");
                Assert.Empty(Directory.GetFiles(dir, "*.corrupt-*"));
                previous = saved;
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>Returns the last progress the game reported as saved (<paramref name="before"/> if none).</summary>
    private static async Task<SavedProgress> RunGameAndKill(string folder, SavedProgress before, int savesBeforeKill, int extraMs)
    {
        string game = Path.Combine(AppContext.BaseDirectory, "Vorgel.SaveKiller.dll");
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(game);
        start.ArgumentList.Add(folder);

        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var last = before;
        try
        {
            for (int count = 0; count < savesBeforeKill; count++)
            {
                string? line = await process.StandardOutput.ReadLineAsync().WaitAsync(Patience);
                if (line == null) Assert.Fail($"the game ended early: {await errors}");
                last = SavedProgress.Parse(line);
            }
            // Lands the kill anywhere in the next frames, often in the middle of the next save.
            if (extraMs > 0) await Task.Delay(extraMs);
        }
        finally
        {
            process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync().WaitAsync(Patience);
        }
        return last;
    }

    private static string DotnetHost()
    {
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        string? self = Environment.ProcessPath;
        if (self != null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return "dotnet";
    }
}
