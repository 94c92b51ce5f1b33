using Raylib_cs;

namespace Vorgel.Desktop.Hosting;

/// <summary>
/// Keeps the window library's idea of the client size equal to the system's. Windows may shrink a window while
/// it is being created (a title bar on a screen the window does not fit), before the library listens for size
/// changes: the library then keeps the size it asked for, and the render size, the camera and the UI would be
/// laid out for rows the window does not have. Other systems report every change through the library itself.
/// </summary>
internal static class WindowRealSize
{
    /// <summary>
    /// The sizes to set, in order, so that the library hears of <paramref name="real"/>: none when it already has it
    /// or the window has no area (minimised). Setting the size it already has would tell it nothing, so the window
    /// is first made a row shorter (always allowed) and then given its real size.
    /// </summary>
    public static (int width, int height)[] Resync((int width, int height) library, (int width, int height)? real)
    {
        if (real is not { } r || r.width <= 0 || r.height <= 0 || r == library) return [];
        return r.height > 1 ? [(r.width, r.height - 1), r] : [(r.width, r.height + 1), r];
    }

    private static (int width, int height)? _followed;

    /// <summary>
    /// Once a frame, before the frame reads the screen size. Each real size is followed once: should the library
    /// keep reporting another (a scaling it applies itself), the window is not resized again on every frame.
    /// </summary>
    public static unsafe void Follow()
    {
        if (!OperatingSystem.IsWindows()) return;
        var real = WindowsScreen.ClientSize((nint)Raylib.GetWindowHandle());
        if (real == _followed) return;
        var sizes = Resync((Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), real);
        if (sizes.Length == 0) return;
        _followed = real;
        foreach (var (w, h) in sizes) Raylib.SetWindowSize(w, h);
    }
}
