using System.Diagnostics;

namespace Vorgel.ServerLoad;

/// <summary>The bench process's own collections, GC pause and CPU so far, to tell its overhead from the server's.</summary>
public readonly record struct GcSnapshot(int collections, TimeSpan pause, TimeSpan cpu, long allocated)
{
    public static GcSnapshot take() => new(GC.CollectionCount(0), GC.GetTotalPauseDuration(), Process.GetCurrentProcess().TotalProcessorTime, GC.GetTotalAllocatedBytes());

    public static GcSnapshot operator -(GcSnapshot a, GcSnapshot b) => new(a.collections - b.collections, a.pause - b.pause, a.cpu - b.cpu, a.allocated - b.allocated);
}
