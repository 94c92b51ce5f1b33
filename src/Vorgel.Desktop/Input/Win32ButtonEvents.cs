using System.Numerics;
using System.Runtime.InteropServices;

namespace Vorgel.Desktop.Input;

/// <summary>
/// Reads the primary button on Windows by subclassing the game window's procedure: every WM_LBUTTONDOWN and
/// WM_LBUTTONUP is seen as it is dispatched, before the window library folds them into its per-frame state.
/// The messages arrive on the main thread while the window library polls, so no locking is needed.
/// </summary>
internal sealed unsafe partial class Win32ButtonEvents : IButtonEventSource
{
    private const int GWLP_WNDPROC = -4;
    private const uint WM_LBUTTONDOWN = 0x0201;
    private const uint WM_LBUTTONUP = 0x0202;

    // The window procedure is a plain function pointer, so it reaches its one instance through here.
    private static Win32ButtonEvents? s_current;

    private readonly IntPtr _window;
    private readonly IntPtr _previous;
    private readonly List<(bool press, Vector2 at)> _events = new();

    private Win32ButtonEvents(IntPtr window, IntPtr previous)
    {
        _window = window;
        _previous = previous;
    }

    public static Win32ButtonEvents? TryOpen(IntPtr window)
    {
        if (!OperatingSystem.IsWindows() || window == IntPtr.Zero || s_current != null) return null;
        delegate* unmanaged<IntPtr, uint, IntPtr, IntPtr, IntPtr> proc = &WindowProc;
        IntPtr previous = SetWindowLongPtrW(window, GWLP_WNDPROC, (IntPtr)proc);
        if (previous == IntPtr.Zero) return null;
        s_current = new Win32ButtonEvents(window, previous);
        return s_current;
    }

    [UnmanagedCallersOnly]
    private static IntPtr WindowProc(IntPtr hwnd, uint message, IntPtr wParam, IntPtr lParam)
    {
        var self = s_current;
        if (self == null) return IntPtr.Zero;
        if (message is WM_LBUTTONDOWN or WM_LBUTTONUP)
        {
            long l = lParam;
            var at = new Vector2((short)(l & 0xFFFF), (short)((l >> 16) & 0xFFFF));
            self._events.Add((message == WM_LBUTTONDOWN, at));
        }
        return CallWindowProcW(self._previous, hwnd, message, wParam, lParam);
    }

    public void Drain(PrimaryButtonTracker tracker)
    {
        // Window messages only reach a window under the pointer or with the capture, so every press is on it.
        foreach (var (press, at) in _events)
        {
            if (press) tracker.Press(onWindow: true, at);
            else tracker.Release();
        }
        _events.Clear();
    }

    public void Dispose()
    {
        SetWindowLongPtrW(_window, GWLP_WNDPROC, _previous);
        s_current = null;
    }

    [LibraryImport("user32.dll")]
    private static partial IntPtr SetWindowLongPtrW(IntPtr window, int index, IntPtr value);

    [LibraryImport("user32.dll")]
    private static partial IntPtr CallWindowProcW(IntPtr previous, IntPtr window, uint message, IntPtr wParam, IntPtr lParam);
}
