using Raylib_cs;
using Vorgel.Art.Sprites;

namespace Vorgel.Desktop.Hosting;

/// <summary>Gives the window the game's own icon, drawn at start-up like the rest of the art.</summary>
internal static class WindowIcon
{
    private const int Size = 64;

    public static void Set()
    {
        var image = Raylib.LoadImageFromMemory(".png", GameIcon.Png(Size));
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
