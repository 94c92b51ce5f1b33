/*
 * Keeps frame times in order of arrival and sums them up in one line of text; the order matters
 * because the first entry is reported apart from the rest.
 */
using System.Diagnostics;
using System.Globalization;

namespace Vorgel.Desktop.Hosting;

/// <summary>Collects frame times for --bench-frames and prints percentiles and peak memory.</summary>
internal sealed class FrameStats
{
    private readonly List<double> _ms = new();
    /// <summary>
    /// NaN means not noted yet, and is what the report prints if FirstFrameShown was never called.
    /// </summary>
    private double _firstFrameAt = double.NaN;

    public void Add(double milliseconds) => _ms.Add(milliseconds);

    /// <summary>Frames counted so far.</summary>
    public int Count => _ms.Count;

    /// <summary>Notes, once, how long after the process started the first frame was shown.</summary>
    public void FirstFrameShown()
    {
        if (!double.IsNaN(_firstFrameAt)) return;
        using var self = Process.GetCurrentProcess();
        _firstFrameAt = (DateTime.Now - self.StartTime).TotalMilliseconds;
    }

    public string Report(string label)
    {
        var sorted = _ms.OrderBy(x => x).ToArray();
        // Nearest-rank percentile, so the result is a time really measured: with 10 frames P(0.95)
        // rounds 9.5 up to 10 and takes index 9.
        double P(double q) => sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(q * sorted.Length) - 1)];
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        double peakMb = self.PeakWorkingSet64 / (1024.0 * 1024.0);
        var ci = CultureInfo.InvariantCulture;
        // The placeholders follow argument positions, not reading order, so append new arguments
        // at the end. max_after_first skips the first frame and is 0 with fewer than two.
        return string.Format(ci,
            "bench {0}: frames={1} p50={2:F2}ms p95={3:F2}ms p99={4:F2}ms max={5:F2}ms max_after_first={10:F2}ms peak_rss={6:F1}MB managed_heap={7:F1}MB gc_committed={11:F1}MB first_frame_at={8:F0}ms first_frame={9:F1}ms",
            label, sorted.Length, P(0.50), P(0.95), P(0.99), sorted.Length == 0 ? 0 : sorted[^1], peakMb, GC.GetTotalMemory(false) / (1024.0 * 1024.0),
            _firstFrameAt, _ms.Count == 0 ? 0 : _ms[0], _ms.Count < 2 ? 0 : _ms.Skip(1).Max(), GC.GetGCMemoryInfo().TotalCommittedBytes / (1024.0 * 1024.0));
    }
}
