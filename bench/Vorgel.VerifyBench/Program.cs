using System.Diagnostics;
using System.Globalization;
using Vorgel.Shared.Replays;
using Vorgel.Verification;

// CPU per verified stage: the shipped ghosts' inputs (the bot's battles) re-played one after another on one
// thread, each timed by the process's CPU time (the re-play's thread, the collector's and any other) and by the
// clock, with the bytes the re-play's thread allocated. Only stages played for their whole 60 seconds count toward the figure. Usage: [ghosts.tsv] [rounds]
string path = args.Length > 0 ? args[0] : findGhosts();
int rounds = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 3;

var lines = File.ReadAllLines(path);
var header = lines[0].Split('\t');
int column = Array.IndexOf(header, "inputs");
if (column < 0) throw new InvalidOperationException($"{path} has no inputs column");
var all = lines.Skip(1).Select(l => ReplayInputsText.read(l.Split('\t')[column])).ToList();
var full = all.Where(i => i.ticks == 60 * ReplayInputs.TICKS_PER_SECOND).ToList();

var verifier = new StageVerifier();
foreach (var inputs in full.Take(20)) verifier.verify(inputs, CancellationToken.None);

var process = Process.GetCurrentProcess();
var cpu = new List<double>();
var wall = new List<double>();
var allocated = new List<double>();
for (int r = 0; r < rounds; r++)
{
    foreach (var inputs in full)
    {
        process.Refresh();
        var cpuBefore = process.TotalProcessorTime;
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        verifier.verify(inputs, CancellationToken.None);
        wall.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        allocated.Add((GC.GetAllocatedBytesForCurrentThread() - bytesBefore) / 1024.0);
        process.Refresh();
        cpu.Add((process.TotalProcessorTime - cpuBefore).TotalMilliseconds);
    }
}

Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"verified 60-second stages: {cpu.Count} ({full.Count} ghosts x {rounds}), of {all.Count} ghosts in {path}"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"CPU per stage: median {percentile(cpu, 0.5):0.00} ms, p90 {percentile(cpu, 0.9):0.00} ms; wall: median {percentile(wall, 0.5):0.00} ms, p90 {percentile(wall, 0.9):0.00} ms"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"allocated per stage (the re-play's thread): median {percentile(allocated, 0.5):0} KB, p90 {percentile(allocated, 0.9):0} KB"));
return 0;

static double percentile(List<double> values, double p)
{
    var sorted = values.Order().ToList();
    return sorted[Math.Min(sorted.Count - 1, (int)(p * sorted.Count))];
}

static string findGhosts()
{
    var dir = new DirectoryInfo(AppContext.BaseDirectory);
    while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Vorgel.sln"))) dir = dir.Parent;
    return Path.Combine(dir?.FullName ?? ".", "src", "Vorgel.Server", "Data", "ghosts.tsv");
}
