using System.Diagnostics;
using System.Globalization;
using System.Text;
using Vorgel.Shared.Layouts;

namespace Vorgel.ServerLoad;

/// <summary>
/// The same mix sent by wrk instead of HttpClient, as a second opinion on the latency: the accounts are made and
/// the server warmed up by the bench, the accounts and valid replays of every stage handed to wrk/mix.lua.
/// </summary>
public static class WrkRun
{
    private const int REPLAYS_PER_STAGE = 8;
    private const int STAGES = 100;

    /// <summary>Runs wrk to the end, echoing what it prints; the errors it counted, or null when it printed none.</summary>
    public static async Task<long?> run(string wrk, string baseUrl, IReadOnlyList<VirtualPlayer> players, int seconds, string folder)
    {
        string data = Path.Combine(folder, "wrk-data.lua");
        await File.WriteAllTextAsync(data, dataScript(players));
        var info = new ProcessStartInfo(wrk) { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var a in new[]
        {
            "-t", players.Count.ToString(CultureInfo.InvariantCulture), "-c", players.Count.ToString(CultureInfo.InvariantCulture),
            "-d", seconds.ToString(CultureInfo.InvariantCulture) + "s", "--timeout", "30s",
            "-s", Path.Combine(AppContext.BaseDirectory, "wrk", "mix.lua"), baseUrl.TrimEnd('/'), "--", data,
        })
            info.ArgumentList.Add(a);
        using var process = Process.Start(info) ?? throw new InvalidOperationException("cannot start " + wrk);
        long? errors = null;
        while (await process.StandardOutput.ReadLineAsync() is { } line)
        {
            Console.WriteLine(line);
            const string ERRORS = "wrk: errors ";
            if (line.StartsWith(ERRORS, StringComparison.Ordinal))
                errors = long.Parse(line[ERRORS.Length..].Split(' ')[0], CultureInfo.InvariantCulture);
        }
        await process.WaitForExitAsync();
        return process.ExitCode == 0 ? errors : null;
    }

    /// <summary>A Lua chunk returning the accounts and, for each stage, replays its rules accept, form-encoded.</summary>
    private static string dataScript(IReadOnlyList<VirtualPlayer> players)
    {
        var random = new Random(1);
        var lua = new StringBuilder("return {\n  players = {\n");
        foreach (var p in players) lua.Append(CultureInfo.InvariantCulture, $"    {{ id = \"{p.userId}\", token = \"{Uri.EscapeDataString(p.token)}\" }},\n");
        lua.Append("  },\n  replays = {\n");
        for (int stage = 1; stage <= STAGES; stage++)
        {
            if (StagePayout.ofStage(stage) is not { } payout) continue;
            lua.Append(CultureInfo.InvariantCulture, $"    [{stage}] = {{");
            for (int i = 0; i < REPLAYS_PER_STAGE; i++)
                lua.Append('"').Append(Uri.EscapeDataString(LoadReplays.make(random.Next(payout.maxTotal + 1), random))).Append("\", ");
            lua.Append("},\n");
        }
        return lua.Append("  },\n}\n").ToString();
    }
}
