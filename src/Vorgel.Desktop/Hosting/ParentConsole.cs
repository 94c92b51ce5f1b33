using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Vorgel.Desktop.Hosting;

/// <summary>
/// On Windows the game is a windowed program, which gets no console: started from one, its --version, --help and
/// start-up faults would print nowhere. It writes to the console it was started from, when there is one; output
/// already sent to a file or a pipe stays there.
/// </summary>
internal static partial class ParentConsole
{
    private const int ATTACH_PARENT_PROCESS = -1;
    private const int STD_OUTPUT_HANDLE = -11;
    private const int STD_ERROR_HANDLE = -12;
    private const uint GENERIC_WRITE = 0x40000000;
    private const uint FILE_SHARE_WRITE = 0x2;
    private const uint OPEN_EXISTING = 3;

    public static void Attach()
    {
        if (!OperatingSystem.IsWindows()) return;
        try
        {
            bool outRedirected = hasHandle(STD_OUTPUT_HANDLE), errRedirected = hasHandle(STD_ERROR_HANDLE);
            if (outRedirected && errRedirected) return;
            if (!AttachConsole(ATTACH_PARENT_PROCESS)) return;
            if (!outRedirected && consoleWriter() is { } output) Console.SetOut(output);
            if (!errRedirected && consoleWriter() is { } error) Console.SetError(error);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or IOException) { }
    }

    private static bool hasHandle(int which)
    {
        IntPtr handle = GetStdHandle(which);
        return handle != IntPtr.Zero && handle != new IntPtr(-1);
    }

    private static StreamWriter? consoleWriter()
    {
        var handle = CreateFileW("CONOUT$", GENERIC_WRITE, FILE_SHARE_WRITE, IntPtr.Zero, OPEN_EXISTING, 0, IntPtr.Zero);
        if (handle.IsInvalid) return null;
        return new StreamWriter(new FileStream(handle, FileAccess.Write)) { AutoFlush = true };
    }

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    [LibraryImport("kernel32.dll")]
    private static partial IntPtr GetStdHandle(int which);

    [LibraryImport("kernel32.dll", SetLastError = true, StringMarshalling = StringMarshalling.Utf16)]
    private static partial SafeFileHandle CreateFileW(string name, uint access, uint share, IntPtr security, uint disposition, uint flags, IntPtr template);
}
