using Raylib_cs;
using SkiaSharp;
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
    public Texture2D? Get(string name, float pixelWidth, float pixelHeight) => Get(name, null, pixelWidth, pixelHeight);

    /// <summary>
    /// The same for a sprite that may carry an encoded picture of its own (a downloaded avatar): that picture is
    /// decoded and scaled instead of drawing a named sprite; one that cannot be decoded draws nothing.
    /// </summary>
    public Texture2D? Get(Vorgel.Engine.Sprite sprite, float pixelWidth, float pixelHeight) =>
        Get(sprite.name, sprite.encodedImage, pixelWidth, pixelHeight);

    private Texture2D? Get(string name, byte[]? encoded, float pixelWidth, float pixelHeight)
    {
        int w = RoundUp(pixelWidth), h = RoundUp(pixelHeight);
        if (_textures.TryGetValue((name, w, h), out var cached)) return cached;
        Texture2D? texture = null;
        using (var bitmap = encoded != null ? Decode(encoded, w, h) : SpriteLibrary.TryRender(name, w, h))
            if (bitmap != null) texture = TextureUpload.FromBitmap(bitmap);
        _textures[(name, w, h)] = texture;
        return texture;
    }

    private static SKBitmap? Decode(byte[] encoded, int w, int h)
    {
        using var decoded = SKBitmap.Decode(encoded);
        if (decoded == null) return null;
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        var scaled = new SKBitmap(info);
        using var canvas = new SKCanvas(scaled);
        using var image = SKImage.FromBitmap(decoded);
        canvas.DrawImage(image, new SKRect(0, 0, w, h), new SKSamplingOptions(SKFilterMode.Linear));
        canvas.Flush();
        return scaled;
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
