/*
 * Runs the inputs column of ghosts.tsv through StageVerifier and compares the result with the
 * replay column of the same row. A change to the game's simulation that shifts a dollar timeline
 * shows up here as a list of differing rows.
 */
using Vorgel.Shared.Replays;

namespace Vorgel.Verification.Tests;

/// <summary>The committed ghosts: each one's inputs re-play to exactly its replay string.</summary>
public sealed class GhostFileTests
{
    private static string path()
    {
        // Climbs from the test output folder until Vorgel.sln is found, so the path holds for
        // differing build folders.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Vorgel.sln"))) dir = dir.Parent;
        return Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("no Vorgel.sln above the tests"), "src", "Vorgel.Server", "Data", "ghosts.tsv");
    }

    [Fact]
    public void Every_ghost_re_plays_to_its_replay()
    {
        var lines = File.ReadAllLines(path());
        var header = lines[0].Split('\t');
        int replay = Array.IndexOf(header, "replay"), inputs = Array.IndexOf(header, "inputs"), stage = Array.IndexOf(header, "stage");
        // A missing inputs column gives -1 and fails here too.
        Assert.True(inputs > replay, "the inputs column comes after the replay");
        var rows = lines.Skip(1).Select(l => l.Split('\t')).ToList();
        // Rows are verified in parallel, so failures go into a thread-safe bag.
        var wrong = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(rows, f =>
        {
            var read = ReplayInputsText.read(f[inputs]);
            string played = new StageVerifier().verify(read, CancellationToken.None).replayString;
            if (read.stage.ToString(System.Globalization.CultureInfo.InvariantCulture) != f[stage] || played != f[replay])
                wrong.Add($"{f[stage]} {f[1]}: {played}");
        });
        // Without the count, a file cut down to its header would pass.
        Assert.Equal(500, rows.Count);
        Assert.Empty(wrong);
    }
}
