using System.Runtime.InteropServices;

namespace Vorgel.Desktop.Rendering;

/// <summary>
/// Keeps the C heap from holding on to pages no one uses. A scene's bitmaps are made on worker threads and freed
/// by the GL thread once uploaded, back into the workers' own malloc arenas. glibc raises its threshold for
/// blocks of their own pages to the largest such block freed so far (a full-window background: 3.5 MB), after
/// which bitmaps below it come from the arenas, and each arena keeps up to twice that free at its top: after a
/// walk through every scene, 20-25 MB that nothing uses again.
/// </summary>
internal static partial class NativeHeap
{
    private const int M_TRIM_THRESHOLD = -1;
    private const int M_MMAP_THRESHOLD = -3;
    // glibc's own starting values; setting them also stops it from raising them.
    private const int ThresholdBytes = 128 * 1024;

    private static bool s_unavailable = !OperatingSystem.IsLinux();

    /// <summary>
    /// Once, at start: blocks of 128 KiB and more get pages of their own, handed back when freed, and an arena
    /// gives back what is free at its top past 128 KiB, whatever was freed before.
    /// </summary>
    public static void KeepThresholds()
    {
        if (s_unavailable) return;
        try
        {
            mallopt(M_MMAP_THRESHOLD, ThresholdBytes);
            mallopt(M_TRIM_THRESHOLD, ThresholdBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            s_unavailable = true;
        }
    }

    /// <summary>Hands the free pages of every arena back to the system.</summary>
    public static void Trim()
    {
        if (s_unavailable) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: nothing to hand back this way.
            s_unavailable = true;
        }
    }

    // The soname, not "libc": that name resolves only where the development files put a libc.so link.
    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);
}
