using System.Runtime.InteropServices;

namespace Vorgel.Desktop.Hosting;

/// <summary>
/// Tries the X display before the window is made: the window library crashes the process when it cannot
/// open one, so a display that is named but not there must be caught first. The probe's connection stays open
/// until the window has its own (<see cref="Release"/>): an X server whose last client leaves resets itself
/// (Xvfb does), and a window opened straight after the probe would meet that reset and fail.
/// </summary>
internal static partial class DisplayProbe
{
    private static IntPtr _held;

    /// <summary>Closes the probe's connection; call once the window is open (or will not be).</summary>
    public static void Release()
    {
        if (_held == IntPtr.Zero) return;
        XCloseDisplay(_held);
        _held = IntPtr.Zero;
    }

    /// <summary>Null when the game can open a window; otherwise the reason, in one line.</summary>
    public static string? Check()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        string? x = Environment.GetEnvironmentVariable("DISPLAY");
        string? wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x) && string.IsNullOrEmpty(wayland))
            return "Vorgel needs a display: no DISPLAY or WAYLAND_DISPLAY is set (for a virtual one: xvfb-run -a ...).";
        // The window library opens X displays (XWayland included), so only an X display is tried.
        if (string.IsNullOrEmpty(x)) return null;
        return CanOpenX(x) switch
        {
            false => $"Vorgel cannot open the display {x}: no X server answers there or it refused the connection (for a virtual one: xvfb-run -a ...).",
            _ => null,
        };
    }

    /// <summary>True or false from a real connection attempt; null when the X library is not installed.</summary>
    private static bool? CanOpenX(string name)
    {
        try
        {
            IntPtr display = XOpenDisplay(name);
            if (display == IntPtr.Zero) return false;
            Release();
            _held = display;
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
