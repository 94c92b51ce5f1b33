using System.Diagnostics;
using System.Globalization;
using System.Text;
using Vorgel.Levels.Checking;

namespace Vorgel.Levels.Ghosts;

/// <summary>
/// `ghosts`: the handicapped bot battles every Challenge stage once per skill level and the runs are written as the
/// server's ghost opponents, one tab-separated line per replay. Every seed is fixed, so the file comes out byte for
/// byte the same each time.
/// </summary>
public static class GhostsCommand
{
    public static readonly string[] COLUMNS = ["stage", "skill", "user_id", "username", "avatar", "exp", "dollars", "replay", "inputs"];

    public static int run(string[] args)
    {
        string? output = null;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--out" && i + 1 < args.Length) output = args[++i];
            else
            {
                Console.Error.WriteLine($"ghosts: bad option {args[i]}");
                Console.Error.WriteLine("usage: ghosts [--out FILE]");
                return 2;
            }
        }
        output ??= defaultPath();
        var watch = Stopwatch.StartNew();
        var runs = new List<GhostRun>();
        for (int stage = 1; stage <= StageMode.levelCount(StageMode.CHALLENGE); stage++) runs.AddRange(GhostPlays.play(stage));
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(output))!);
        File.WriteAllText(output, format(runs), new UTF8Encoding(false));
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"wrote {runs.Count} replays of {runs.Select(r => r.stage).Distinct().Count()} stages to {output} in {watch.Elapsed.TotalSeconds:0.0} s"));
        return 0;
    }

    public static string defaultPath() => Path.Combine(RepositoryPaths.root(), "src", "Vorgel.Server", "Data", "ghosts.tsv");

    public static string format(IEnumerable<GhostRun> runs)
    {
        var text = new StringBuilder();
        text.Append(string.Join('\t', COLUMNS)).Append('\n');
        foreach (var r in runs)
        {
            text.Append(string.Create(CultureInfo.InvariantCulture,
                $"{r.stage}\t{r.skill}\t{r.account.userId}\t{r.account.name}\t{r.account.avatar}\t{r.account.exp}\t{r.dollars}\t{r.replay}\t{r.inputs}")).Append('\n');
        }
        return text.ToString();
    }
}
