using System.Runtime.InteropServices;

namespace Vorgel.Desktop.Audio;

/// <summary>
/// Runs native code with the process's standard output and error pointed at /dev/null: the sound libraries
/// print dozens of lines while they look for a device that is not there, which read like a crash.
/// </summary>
internal static partial class QuietNativeOutput
{
    public static T Run<T>(Func<T> action)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS() && !OperatingSystem.IsFreeBSD()) return action();
        Console.Out.Flush();
        Console.Error.Flush();
        int nul = -1, savedOut = -1, savedErr = -1;
        try
        {
            nul = open("/dev/null", 1 /* O_WRONLY */);
            savedOut = dup(1);
            savedErr = dup(2);
            if (nul < 0 || savedOut < 0 || savedErr < 0) return action();
            fflush(IntPtr.Zero);
            dup2(nul, 1);
            dup2(nul, 2);
            try
            {
                return action();
            }
            finally
            {
                // Text the C library still buffers belongs to the silenced part.
                fflush(IntPtr.Zero);
                dup2(savedOut, 1);
                dup2(savedErr, 2);
            }
        }
        finally
        {
            foreach (int fd in new[] { nul, savedOut, savedErr })
                if (fd >= 0) close(fd);
        }
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int dup(int fd);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int dup2(int fd, int fd2);

    [LibraryImport("libc")]
    private static partial int close(int fd);

    [LibraryImport("libc")]
    private static partial int fflush(IntPtr stream);
}
