using System.Runtime.InteropServices;

namespace Vorgel.Desktop.Rendering;

/// <summary>
/// Hands the C heap's free pages back to the system. A scene's bitmaps are made on worker threads and freed by
/// the GL thread once uploaded, back into the workers' own malloc arenas, which glibc keeps mapped (its trim
/// threshold follows the largest block freed), about a megabyte that no one uses again.
/// </summary>
internal static partial class NativeHeap
{
    private static bool s_unavailable = !OperatingSystem.IsLinux();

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
}
