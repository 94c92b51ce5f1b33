/*
 * Plays each selected level once plainly and several times handicapped, then prints a table, a
 * summary and a difficulty curve. The parent either plays the levels itself or starts copies of
 * this program, gives each a slice and reads the result lines from their standard output. Workers
 * run the same playRated and stop after printing, so the report is made in the parent alone. The
 * line written by format must stay in step with parse.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace Vorgel.Levels.Checking;

/// <summary>
/// `check`: the bot plays every selected level and the tool reports whether each one is winnable. The levels are
/// shared out to child processes (`--worker`), one per core, which print one machine line per level; the parent
/// prints them in order and the summary.
/// </summary>
public static class CheckCommand
{
    private const string WORKER = "--worker";
    /// <summary>
    /// Marks the lines meant for the parent, which ignores other output of a worker.
    /// </summary>
    private const string RESULT_PREFIX = "result ";

    /// <summary>
    /// Returns 2 for bad arguments, 1 when a worker failed and 0 otherwise. An unwinnable level is
    /// marked in the report but does not change the exit code.
    /// </summary>
    public static int run(string[] args)
    {
        var options = CheckOptions.parse(args, out string? error);
        if (options == null)
        {
            Console.Error.WriteLine("check: " + error);
            Console.Error.WriteLine("usage: check [--mode classic|challenge] [--from N] [--to N] [--jobs N] [--trace]");
            return 2;
        }
        var levels = options.levels();
        if (options.worker)
        {
            foreach (var (mode, level) in levels) Console.WriteLine(RESULT_PREFIX + format(playRated(mode, level)));
            return 0;
        }

        var watch = Stopwatch.StartNew();
        Action<string>? trace = options.trace ? Console.WriteLine : null;
        // Tracing forces play in this process, since the trace goes straight to the console and
        // worker output is filtered. Capping the jobs at the number of levels leaves no worker
        // with an empty slice.
        var outcomes = options.jobs <= 1 || levels.Count <= 1 || options.trace
            ? levels.Select(l => playRated(l.mode, l.level, trace)).ToList()
            : runWorkers(levels, Math.Min(options.jobs, levels.Count));
        if (outcomes == null) return 1;

        Console.WriteLine("mode       level   earned   needed   margin  shots  off  rated");
        // Worker results arrive grouped by worker, not by level, so they are sorted here, classic
        // first.
        foreach (var o in outcomes.OrderBy(o => o.mode == StageMode.CLASSIC ? 0 : 1).ThenBy(o => o.level))
        {
            string mark = o.winnable ? "" : "   NOT WINNABLE";
            // A level without rated runs gets blanks of a fixed width instead of 0/0.
            string rated = o.ratedRuns == 0 ? "     " : $"{o.ratedWins,3}/{o.ratedRuns}";
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{o.mode,-9} {o.level,6} {o.earned,8} {o.increment,8} {o.margin,8:+0%;-0%} {o.shots,6} {o.offTarget,4}  {rated}{mark}"));
        }
        // The two-part percent format gives gains a plus sign: 0.25 prints as +25% and -0.05 as
        // -5%.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"least margin {outcomes.Min(o => o.margin):+0%;-0%}; {outcomes.Sum(o => o.offTarget)} of {outcomes.Sum(o => o.shots)} shots off target"));
        Console.WriteLine(summary(outcomes));
        foreach (string line in difficultyCurve(outcomes)) Console.WriteLine(line);
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"checked {outcomes.Count} levels in {watch.Elapsed.TotalSeconds:0.0} s"));
        return 0;
    }

    public static string summary(IReadOnlyCollection<LevelOutcome> outcomes)
    {
        string part(string mode) =>
            $"{mode} {outcomes.Count(o => o.mode == mode && o.winnable)}/{outcomes.Count(o => o.mode == mode)} winnable";
        return part(StageMode.CLASSIC) + ", " + part(StageMode.CHALLENGE);
    }

    /// <summary>
    /// Each mode's ratings in bands of ten: the share of handicapped runs (every skill level of the bot, sharp to
    /// novice) that reach the target, battles for the Challenge stages.
    /// </summary>
    public static IEnumerable<string> difficultyCurve(IReadOnlyCollection<LevelOutcome> outcomes)
    {
        foreach (string mode in new[] { StageMode.CLASSIC, StageMode.CHALLENGE })
        {
            // Levels without rated runs are dropped, so the division below never has zero runs.
            var rated = outcomes.Where(o => o.mode == mode && o.ratedRuns > 0).OrderBy(o => o.level).ToList();
            if (rated.Count == 0) continue;
            yield return mode + " difficulty (share of handicapped runs that reach the target):";
            // Integer division puts levels 1 to 10 in band 0 and 11 to 20 in band 1. The printed
            // range uses the levels present, so a check from level 5 starts with 5-10.
            foreach (var band in rated.GroupBy(o => (o.level - 1) / 10))
            {
                // Runs are pooled over the band rather than averaged per level, so a level with
                // more runs weighs more.
                int wins = band.Sum(o => o.ratedWins), runs = band.Sum(o => o.ratedRuns);
                yield return string.Create(CultureInfo.InvariantCulture,
                    $"  levels {band.Min(o => o.level),3}-{band.Max(o => o.level),3}: {wins / (double)runs,4:0%} won ({wins}/{runs})");
            }
        }
    }

    /// <summary>The plain run, and the handicapped runs that rate the level: battles for a Challenge stage.</summary>
    private static LevelOutcome playRated(string mode, int level, Action<string>? trace = null)
    {
        // Earnings, margin and shots in the report come from this unhandicapped run; the rated
        // runs add only their win counts, and the trace covers this run alone.
        var outcome = BotStageRunner.play(mode, level, trace: trace);
        if (mode == StageMode.CLASSIC)
        {
            var (wins, runs) = ClassicRating.rate(level);
            return outcome with { ratedWins = wins, ratedRuns = runs };
        }
        var battles = Ghosts.GhostPlays.play(level);
        return outcome with { ratedWins = battles.Count(b => b.won), ratedRuns = battles.Count };
    }

    /// <summary>Children take the levels in turn (level i goes to child i mod n), so early and late levels spread evenly.</summary>
    private static List<LevelOutcome>? runWorkers(IReadOnlyList<(string mode, int level)> levels, int jobs)
    {
        var processes = new List<Process>();
        var reads = new List<Task<string>>();
        for (int j = 0; j < jobs; j++)
        {
            // With five levels and two jobs, child 0 gets indices 0, 2 and 4 and child 1 gets 1
            // and 3.
            var slice = levels.Where((_, i) => i % jobs == j).Select(l => $"{l.mode}:{l.level}");
            var info = selfStart();
            info.ArgumentList.Add("check");
            info.ArgumentList.Add(WORKER);
            info.ArgumentList.Add("--levels");
            info.ArgumentList.Add(string.Join(",", slice));
            info.RedirectStandardOutput = true;
            var p = Process.Start(info) ?? throw new InvalidOperationException("cannot start a worker");
            processes.Add(p);
            // Reading starts at once for every child; otherwise a child could block on a full pipe
            // while the parent waits for another.
            reads.Add(p.StandardOutput.ReadToEndAsync());
        }
        var outcomes = new List<LevelOutcome>();
        bool failed = false;
        for (int j = 0; j < jobs; j++)
        {
            string output = reads[j].GetAwaiter().GetResult();
            processes[j].WaitForExit();
            if (processes[j].ExitCode != 0)
            {
                Console.Error.WriteLine($"check: worker {j} failed with exit code {processes[j].ExitCode}");
                // The loop goes on after a failure so that the remaining children are still waited
                // for and disposed; the results are dropped at the end.
                failed = true;
            }
            foreach (var line in output.Split('\n'))
            {
                // Trim also removes the carriage return left by splitting Windows line ends at the
                // line feed.
                if (line.StartsWith(RESULT_PREFIX, StringComparison.Ordinal)) outcomes.Add(parse(line[RESULT_PREFIX.Length..].Trim()));
            }
            processes[j].Dispose();
        }
        return failed ? null : outcomes;
    }

    /// <summary>This same program: its own executable, or the runtime host with this assembly.</summary>
    private static ProcessStartInfo selfStart()
    {
        string path = Environment.ProcessPath ?? "dotnet";
        // Redirecting standard output requires UseShellExecute to be false.
        var info = new ProcessStartInfo(path) { UseShellExecute = false };
        // Under the dotnet host the assembly path must be the first argument, before those
        // runWorkers adds; the program's own executable needs none.
        if (Path.GetFileNameWithoutExtension(path).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            info.ArgumentList.Add(Assembly.GetExecutingAssembly().Location);
        return info;
    }

    /// <summary>
    /// Nine fields separated by single spaces, in the order parse reads them by index. The
    /// invariant culture keeps a decimal comma out of the seconds.
    /// </summary>
    private static string format(LevelOutcome o) =>
        string.Create(CultureInfo.InvariantCulture, $"{o.mode} {o.level} {o.earned} {o.increment} {o.shots} {o.offTarget} {o.seconds:0.000} {o.ratedWins} {o.ratedRuns}");

    private static LevelOutcome parse(string line)
    {
        var f = line.Split(' ');
        var c = CultureInfo.InvariantCulture;
        return new LevelOutcome(f[0], int.Parse(f[1], c), int.Parse(f[2], c), int.Parse(f[3], c), int.Parse(f[4], c), int.Parse(f[5], c), double.Parse(f[6], c),
            int.Parse(f[7], c), int.Parse(f[8], c));
    }
}
