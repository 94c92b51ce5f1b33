namespace Vorgel.Desktop.Hosting;

/// <summary>
/// The size the first window asks for so that it fits the screen's usable area (the monitor less the task bar)
/// with its frame: a system that shrinks a window which does not fit does so before the window library hears of
/// it, and the game would then draw at the size it asked for rather than the one it got.
/// </summary>
internal static class WindowFit
{
    /// <summary>
    /// The client size to ask for: the one wanted when it fits, else the largest of the same shape that fits
    /// <paramref name="areaWidth"/> x <paramref name="areaHeight"/> once the frame's own width and height are taken.
    /// </summary>
    public static (int width, int height) Fit(int width, int height, int areaWidth, int areaHeight, int frameWidth, int frameHeight)
    {
        int roomW = areaWidth - frameWidth, roomH = areaHeight - frameHeight;
        if (roomW <= 0 || roomH <= 0 || (width <= roomW && height <= roomH)) return (width, height);
        double scale = Math.Min((double)roomW / width, (double)roomH / height);
        return (Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale)));
    }

    /// <summary>The size to open the first window at on this system; unchanged where the usable area is unknown.</summary>
    public static (int width, int height) ForThisScreen(int width, int height)
    {
        if (!OperatingSystem.IsWindows() || WindowsScreen.UsableArea() is not { } area) return (width, height);
        var frame = WindowsScreen.FrameSize();
        return Fit(width, height, area.width, area.height, frame.width, frame.height);
    }
}
