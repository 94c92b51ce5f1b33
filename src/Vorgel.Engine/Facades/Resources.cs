namespace Vorgel.Engine;

/// <summary>Text and image resources by path; an absent resource is null, never an exception.</summary>
public static class Resources
{
    public static string? LoadText(string path) => GameRuntime.Current.devices.texts.Load(path);

    public static Sprite? LoadSprite(string path) =>
        GameRuntime.Current.devices.sprites.TryGet(path, out var size, out var pivot) ? new Sprite(path, size, pivot) : null;
}
