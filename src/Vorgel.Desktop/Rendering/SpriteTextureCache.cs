using Raylib_cs;
using Vorgel.Art.Sprites;

namespace Vorgel.Desktop.Rendering;

/// <summary>
/// Sprites are drawn by code, so they are rasterised at the size they appear on screen (rounded up to a
/// bucket so scale animations reuse a texture) and kept until the window's scale changes.
/// </summary>
internal sealed class SpriteTextureCache : IDisposable
{
    private const int Bucket = 16;
    private const int MaxSide = 2048;
    private readonly Dictionary<(string, int, int), Texture2D?> _textures = new();

    public int Count => _textures.Count;

    /// <summary>A texture for <paramref name="name"/> at about the given pixel size, or null when no such sprite exists.</summary>
    public Texture2D? Get(string name, float pixelWidth, float pixelHeight)
    {
        int w = RoundUp(pixelWidth), h = RoundUp(pixelHeight);
        if (_textures.TryGetValue((name, w, h), out var cached)) return cached;
        Texture2D? texture = null;
        using (var bitmap = SpriteLibrary.TryRender(name, w, h))
            if (bitmap != null) texture = TextureUpload.FromBitmap(bitmap);
        _textures[(name, w, h)] = texture;
        return texture;
    }

    private static int RoundUp(float pixels)
    {
        int p = (int)MathF.Ceiling(Math.Max(pixels, 1f));
        p = p <= 64 ? p : (p + Bucket - 1) / Bucket * Bucket;
        return Math.Clamp(p, 1, MaxSide);
    }

    public void Clear()
    {
        foreach (var t in _textures.Values)
            if (t is { } tex) Raylib.UnloadTexture(tex);
        _textures.Clear();
    }

    public void Dispose() => Clear();
}
