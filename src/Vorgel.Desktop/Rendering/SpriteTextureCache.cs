using Raylib_cs;
using SkiaSharp;
using Vorgel.Art.Sprites;

namespace Vorgel.Desktop.Rendering;

/// <summary>
/// Sprites are drawn by code, so they are rasterised at the size they appear on screen (rounded up to a
/// bucket) and kept while they are drawn. Past a budget of pixels, the textures drawn longest ago go, so
/// walking from scene to scene does not pile up every scene's backgrounds.
/// </summary>
internal sealed class SpriteTextureCache : IDisposable
{
    private const int Bucket = 16;
    private const int MaxSide = 2048;
    private const long TrimAfterBytes = 1L << 20;
    /// <summary>Pixels kept: four full-window pictures' worth (set from the window size), 8 MB at the least.</summary>
    public long budgetBytes { get; set; } = 8L * 1024 * 1024;
    private readonly TextureShelf<(string, int, int), Texture2D?> _textures = new();
    private HashSet<(string name, int width, int height)>? _missing;

    public int Count => _textures.Count;

    /// <summary>Bytes of pixels held in textures.</summary>
    public long Bytes => _textures.Bytes;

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
        var key = (name, w, h);
        // Pictures of their own are few and small; only named sprites are noted for rasterising ahead.
        if (_textures.TryUse(key, out var known)) return known;
        if (_missing != null && encoded == null)
        {
            _missing.Add(key);
            return null;
        }
        Texture2D? texture = null;
        using (var bitmap = encoded != null ? Decode(encoded, w, h) : SpriteLibrary.TryRender(name, w, h))
            if (bitmap != null) texture = TextureUpload.FromBitmap(bitmap);
        // A panel drawn here, not ahead on a worker, leaves its megabytes free in the C heap.
        if ((long)w * h * 4 >= TrimAfterBytes) NativeHeap.Trim();
        _textures.Add(key, texture, BytesOf(texture));
        return texture;
    }

    /// <summary>
    /// From now on a miss is noted instead of rasterised; <see cref="TakeMissing"/> ends it. What is drawn meanwhile
    /// counts as a frame of its own, the one <see cref="DropUnseen"/> keeps.
    /// </summary>
    public void StartCollecting()
    {
        _textures.NextFrame();
        StartNoting();
    }

    /// <summary>Within a frame: from now on a miss is noted instead of rasterised, and a hit counts as drawn this frame.</summary>
    public void StartNoting() => _missing = new();

    public IReadOnlyCollection<(string name, int width, int height)> TakeMissing()
    {
        var missing = _missing ?? new();
        _missing = null;
        return missing;
    }

    /// <summary>Rasterises a noted sprite; safe on any thread, as sprites are pure drawing code.</summary>
    public static SKBitmap? Rasterise((string name, int width, int height) key) => SpriteLibrary.TryRender(key.name, key.width, key.height);

    /// <summary>Main thread: uploads a sprite rasterised ahead and keeps it.</summary>
    public void Add((string name, int width, int height) key, SKBitmap? bitmap)
    {
        if (_textures.Contains(key)) return;
        Texture2D? texture = bitmap == null ? null : TextureUpload.FromBitmap(bitmap);
        _textures.Add(key, texture, BytesOf(texture));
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

    private static long BytesOf(Texture2D? t) => t is { } x ? (long)x.Width * x.Height * 4 : 0;

    /// <summary>Once a frame: over the budget, drops the textures not drawn for the longest, never this frame's.</summary>
    public void NextFrame()
    {
        Unload(_textures.DropOldest(budgetBytes));
        _textures.NextFrame();
    }

    /// <summary>A scene was left: drops every sprite the new scene's first frame does not draw (noted since <see cref="StartCollecting"/>).</summary>
    public void DropUnseen() => Unload(_textures.DropAllButThisFrame());

    private static void Unload(IReadOnlyList<Texture2D?> textures)
    {
        foreach (var texture in textures)
            if (texture is { } t) Raylib.UnloadTexture(t);
    }

    private static int RoundUp(float pixels)
    {
        int p = (int)MathF.Ceiling(Math.Max(pixels, 1f));
        p = p <= 64 ? p : (p + Bucket - 1) / Bucket * Bucket;
        return Math.Clamp(p, 1, MaxSide);
    }

    public void Clear() => Unload(_textures.DropAll());

    public void Dispose() => Clear();
}
