using System.Runtime.InteropServices;

namespace Vorgel.Desktop.Hosting;

/// <summary>What Windows says about the primary screen's usable area and the frame around a normal window.</summary>
internal static partial class WindowsScreen
{
    private const uint SPI_GETWORKAREA = 0x0030;
    private const uint WS_OVERLAPPEDWINDOW = 0x00CF0000;

    [StructLayout(LayoutKind.Sequential)]
    private struct Rect
    {
        public int left, top, right, bottom;
    }

    /// <summary>The primary monitor less the task bar; null when Windows does not say.</summary>
    public static (int width, int height)? UsableArea()
    {
        var r = new Rect();
        try
        {
            if (!SystemParametersInfoW(SPI_GETWORKAREA, 0, ref r, 0)) return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        return (r.right - r.left, r.bottom - r.top);
    }

    /// <summary>How much wider and taller a resizable window with a title bar is than its client area.</summary>
    public static (int width, int height) FrameSize()
    {
        var r = new Rect { right = 100, bottom = 100 };
        try
        {
            if (!AdjustWindowRectEx(ref r, WS_OVERLAPPEDWINDOW, false, 0)) return (0, 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return (0, 0);
        }
        return (r.right - r.left - 100, r.bottom - r.top - 100);
    }

    /// <summary>The client area of a window as the system has it now; null when Windows does not say.</summary>
    public static (int width, int height)? ClientSize(nint window)
    {
        if (window == 0) return null;
        try
        {
            if (!GetClientRect(window, out var r)) return null;
            return (r.right - r.left, r.bottom - r.top);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("user32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool GetClientRect(nint window, out Rect rect);

    [LibraryImport("user32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SystemParametersInfoW(uint action, uint param, ref Rect value, uint winIni);

    [LibraryImport("user32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AdjustWindowRectEx(ref Rect rect, uint style, [MarshalAs(UnmanagedType.Bool)] bool menu, uint exStyle);
}
