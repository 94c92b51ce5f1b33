/*
 * Turns the arguments of `check` into settings, and those into the list of levels to check. parse
 * walks the arguments once and returns either filled options or null with an error text; it
 * compares nothing with the level counts. levels() then applies the mode and clamps the range,
 * unless an explicit list was given, which it returns as it stands.
 */
using System.Globalization;

namespace Vorgel.Levels.Checking;

/// <summary>The `check` command line: which levels, how many processes, and whether this process is a worker.</summary>
public sealed class CheckOptions
{
    public string? mode;
    public int from = 1;
    public int to = int.MaxValue;
    public int jobs = Environment.ProcessorCount;
    public bool worker;
    /// <summary>Print every shot (levels then run in this process).</summary>
    public bool trace;
    /// <summary>An explicit list "mode:level,…" (what the parent hands a worker); overrides mode, from and to.</summary>
    public List<(string mode, int level)>? explicitLevels;

    public static CheckOptions? parse(string[] args, out string? error)
    {
        var o = new CheckOptions();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            // A flag uses continue and so takes up one argument, while an option with a value
            // breaks out of the switch to reach the extra i++ below. A value that fails its guard
            // lands in default, so `--jobs 0` ends as "bad option --jobs 0".
            switch (a)
            {
                case "--worker": o.worker = true; continue;
                case "--trace": o.trace = true; continue;
                case "--mode" when value is StageMode.CLASSIC or StageMode.CHALLENGE: o.mode = value; break;
                case "--from" when number(value) is { } n: o.from = n; break;
                case "--to" when number(value) is { } n: o.to = n; break;
                case "--jobs" when number(value) is { } n and > 0: o.jobs = n; break;
                case "--levels" when value != null && levelList(value) is { } list: o.explicitLevels = list; break;
                default:
                    error = $"bad option {a}" + (value != null ? " " + value : "");
                    return null;
            }
            i++;
        }
        return o;
    }

    public IReadOnlyList<(string mode, int level)> levels()
    {
        // An explicit list keeps its order, duplicates and out-of-range numbers. An empty one, as
        // from `--levels ,`, still counts and yields no levels.
        if (explicitLevels != null) return explicitLevels;
        var all = new List<(string, int)>();
        foreach (string m in new[] { StageMode.CLASSIC, StageMode.CHALLENGE })
        {
            if (mode != null && mode != m) continue;
            // Clamping lets `--from -5 --to 3` give 1, 2 and 3 for each mode; a from above to
            // gives none.
            for (int level = Math.Max(1, from); level <= Math.Min(to, StageMode.levelCount(m)); level++) all.Add((m, level));
        }
        return all;
    }

    private static int? number(string? s) => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : null;

    private static List<(string, int)>? levelList(string s)
    {
        var list = new List<(string, int)>();
        foreach (var item in s.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = item.Split(':');
            if (parts.Length != 2 || parts[0] is not (StageMode.CLASSIC or StageMode.CHALLENGE) || number(parts[1]) is not { } n) return null;
            list.Add((parts[0], n));
        }
        return list;
    }
}
