using System.Diagnostics;
using System.Globalization;

namespace Vorgel.Desktop.Hosting;

/// <summary>
/// --hold: once a walk is over, the game stays on its last scene at play's pace for a while, then reports what
/// the process still holds: what a player who went back to the title keeps paying for.
/// </summary>
internal sealed class HeldMemory
{
    private readonly double _seconds;
    private Stopwatch? _since;

    public HeldMemory(double seconds) => _seconds = seconds;

    public bool started => _since != null;

    public bool over => _since is { } s && s.Elapsed.TotalSeconds >= _seconds;

    public void Start() => _since ??= Stopwatch.StartNew();

    public string Report(string scene)
    {
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        return string.Format(CultureInfo.InvariantCulture, "hold {0}: seconds={1:F0} held_rss={2:F1}MB peak_rss={3:F1}MB managed_heap={4:F1}MB gc_committed={5:F1}MB",
            scene, _since?.Elapsed.TotalSeconds ?? 0, self.WorkingSet64 / 1048576.0, self.PeakWorkingSet64 / 1048576.0,
            GC.GetTotalMemory(false) / 1048576.0, GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0);
    }
}
