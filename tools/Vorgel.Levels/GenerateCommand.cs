/*
 * Makes all layouts, writes each to a path built from its resource name, and prints one summary
 * line per mode. An argument it doesn't know, or `--out` without a folder, ends the run with exit
 * code 2 before anything is generated or written. Files already at those paths are overwritten.
 */
using System.Globalization;
using System.Text;
using Vorgel.Levels.Generation;

namespace Vorgel.Levels;

/// <summary>`generate`: writes every layout as a text resource of the game and prints how rich the fields are.</summary>
public static class GenerateCommand
{
    public static int run(string[] args)
    {
        string outDir = RepositoryPaths.gameResources();
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--out" && i + 1 < args.Length) outDir = args[++i];
            else
            {
                Console.Error.WriteLine($"generate: unknown option {args[i]}");
                return 2;
            }
        }

        var layouts = LevelGenerator.generateAll();
        var utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
        foreach (var layout in layouts)
        {
            string path = Path.Combine(outDir, layout.resourceName + ".txt");
            // Resource names hold a slash, as the prefixes tested below show, so the subfolder has
            // to exist before the write.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, layout.text, utf8);
        }
        report("classic", layouts.Where(l => l.resourceName.StartsWith("classic/", StringComparison.Ordinal)).ToList());
        report("challenge", layouts.Where(l => l.resourceName.StartsWith("challenge/", StringComparison.Ordinal)).ToList());
        Console.WriteLine($"wrote {layouts.Count} layouts to {outDir}");
        return 0;
    }

    private static void report(string mode, List<GeneratedLayout> layouts)
    {
        // A layout worth 1300 with a goal of 500 counts as 2.60. Min, Max and Average throw on an
        // empty list, so each mode needs at least one layout.
        var ratios = layouts.Select(l => (double)l.fieldValue / l.goal).ToList();
        string f(double v) => v.ToString("0.00", CultureInfo.InvariantCulture);
        Console.WriteLine($"{mode}: {layouts.Count} layouts, field value / goal {f(ratios.Min())} .. {f(ratios.Max())} " +
                          $"(mean {f(ratios.Average())}), objects {layouts.Min(l => l.objectCount)} .. {layouts.Max(l => l.objectCount)}, " +
                          $"redrawn {layouts.Count(l => l.attempts > 1)}");
    }
}
