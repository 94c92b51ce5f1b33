using System.Diagnostics.CodeAnalysis;
using Raylib_cs;
using SkiaSharp;
using Vorgel.Art.Text;
using EngineColor = Vorgel.Engine.Color;

namespace Vorgel.Desktop.Rendering;

/// <summary>Texts are shaped and rasterised once per string, size and colour, then drawn as textures.</summary>
internal sealed class TextTextureCache : IDisposable
{
    private const int MaxEntries = 1500;
    private readonly TextRasterizer _rasterizer;
    private readonly TextureShelf<TextKey, TextTexture> _cache = new();
    private long _frame;
    private Dictionary<TextKey, TextRequest>? _missing;

    public TextTextureCache(TextRasterizer rasterizer) => _rasterizer = rasterizer;

    public TextRasterizer rasterizer => _rasterizer;

    public int Count => _cache.Count;

    /// <summary>Bytes of pixels held in textures.</summary>
    public long Bytes => _cache.Bytes;

    /// <summary>Pixels kept for texts: every text on screen several times over.</summary>
    public const long BudgetBytes = 8L * 1024 * 1024;

    /// <summary>
    /// Frames a text may go undrawn before it is dropped. A text that grows or shrinks leaves a texture per size
    /// step behind (the title's name, several hundred kilobytes each); a text shown again later is rasterised
    /// again, which takes a fraction of a millisecond.
    /// </summary>
    public const int StaleFrames = 120;
    private const int SweepFrames = 30;

    /// <summary>
    /// Once a frame: past the count or the budget, drops the texts drawn longest ago, never this frame's; now and
    /// then, those not drawn for <see cref="StaleFrames"/>.
    /// </summary>
    public void NextFrame()
    {
        if (_cache.Count > MaxEntries || _cache.Bytes > BudgetBytes) Unload(_cache.DropOldest(BudgetBytes, MaxEntries));
        else if (_frame % SweepFrames == 0) Unload(_cache.DropUnusedFor(StaleFrames));
        _cache.NextFrame();
        _frame++;
    }

    /// <summary>A scene was left: drops every text the new scene's first frame does not draw (noted since <see cref="StartCollecting"/>).</summary>
    public void DropUnseen() => Unload(_cache.DropAllButThisFrame());

    private static void Unload(IReadOnlyList<TextTexture> textures)
    {
        foreach (var tex in textures) Raylib.UnloadTexture(tex.texture);
    }

    private static long BytesOf(TextTexture t) => (long)t.texture.Width * t.texture.Height * 4;

    /// <summary>A plain one-colour text.</summary>
    public Texture2D? Get(string text, float sizePx, EngineColor color, bool bold, bool outline)
    {
        // The span list is only built for a miss: world texts ask every frame.
        if (sizePx >= 1 && TryHit(KeyOf(text, sizePx, color, bold, outline, 0, TextAlign.Center), out var hit)) return hit.texture;
        return Get(new[] { new TextSpan(text, color.WithAlpha(1).ToSkia()) }, text, sizePx, color, bold, outline, 0, TextAlign.Center)?.texture;
    }

    public TextTexture? Get(IReadOnlyList<TextSpan> spans, string markup, float sizePx, EngineColor baseColor, bool bold, bool outline, int maxWidth, TextAlign align)
    {
        if (spans.Count == 0 || sizePx < 1) return null;
        var key = KeyOf(markup, sizePx, baseColor, bold, outline, maxWidth, align);
        if (TryHit(key, out var hit)) return hit;
        if (_missing != null)
        {
            // The caller reuses its span list; the noted request keeps a copy.
            _missing.TryAdd(key, Request(spans.ToArray(), key.sizePx, bold, outline, maxWidth, align));
            return null;
        }
        var request = Request(spans, key.sizePx, bold, outline, maxWidth, align);
        using var bitmap = _rasterizer.Render(request);
        var tex = new TextTexture(TextureUpload.FromBitmap(bitmap), _rasterizer.Measure(request));
        _cache.Add(key, tex, BytesOf(tex));
        return tex;
    }

    /// <summary>
    /// From now on a miss is noted instead of rasterised; <see cref="TakeMissing"/> ends it. What is drawn meanwhile
    /// counts as a frame of its own, the one <see cref="DropUnseen"/> keeps.
    /// </summary>
    public void StartCollecting()
    {
        _cache.NextFrame();
        StartNoting();
    }

    /// <summary>Within a frame: from now on a miss is noted instead of rasterised, and a hit counts as drawn this frame.</summary>
    public void StartNoting() => _missing = new();

    public IReadOnlyDictionary<TextKey, TextRequest> TakeMissing()
    {
        var missing = _missing ?? new();
        _missing = null;
        return missing;
    }

    /// <summary>Rasterises a noted text off the main thread; only one thread may use the rasterizer at a time.</summary>
    public (SKBitmap bitmap, TextMetrics metrics) Rasterise(TextRequest request) => (_rasterizer.Render(request), _rasterizer.Measure(request));

    /// <summary>Main thread: uploads a text rasterised ahead and keeps it.</summary>
    public void Add(TextKey key, SKBitmap bitmap, TextMetrics metrics)
    {
        if (_cache.Contains(key)) return;
        var tex = new TextTexture(TextureUpload.FromBitmap(bitmap), metrics);
        _cache.Add(key, tex, BytesOf(tex));
    }

    private static TextKey KeyOf(string markup, float sizePx, EngineColor baseColor, bool bold, bool outline, int maxWidth, TextAlign align) =>
        new(markup, (int)MathF.Round(sizePx), (uint)baseColor.WithAlpha(1).ToSkia(), bold, outline, maxWidth, (int)align);

    private bool TryHit(TextKey key, [NotNullWhen(true)] out TextTexture? texture) => _cache.TryUse(key, out texture);

    public TextRequest Request(IReadOnlyList<TextSpan> spans, float size, bool bold, bool outline, int maxWidth, TextAlign align) => new()
    {
        Spans = spans,
        FontSize = size,
        Bold = bold,
        MaxWidth = maxWidth,
        Align = align,
        OutlineWidth = outline ? Math.Max(1.5f, size * 0.09f) : 0,
        ShadowOffset = outline ? new SKPoint(0, Math.Max(1, size * 0.06f)) : default,
        ShadowBlur = outline ? size * 0.04f : 0,
    };

    public void Dispose() => Unload(_cache.DropAll());
}
