using Raylib_cs;
using Vorgel.Art.Sprites;

namespace Vorgel.Desktop.Hosting;

/// <summary>Gives the window the game's own icon, drawn at start-up like the rest of the art.</summary>
internal static class WindowIcon
{
    private const int Size = 64;

    /// <summary>The icon as PNG; any thread, so it is drawn while the window opens.</summary>
    public static byte[] Draw() => GameIcon.Png(Size);

    public static void Set(byte[] png)
    {
        var image = Raylib.LoadImageFromMemory(".png", png);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
