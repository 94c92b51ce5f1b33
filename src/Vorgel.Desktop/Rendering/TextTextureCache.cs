using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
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
    private readonly Dictionary<TextKey, (TextTexture tex, long lastUse)> _cache = new();
    private long _frame;
    private Dictionary<TextKey, TextRequest>? _missing;

    public TextTextureCache(TextRasterizer rasterizer) => _rasterizer = rasterizer;

    public TextRasterizer rasterizer => _rasterizer;

    public int Count => _cache.Count;

    /// <summary>Bytes of pixels held in textures.</summary>
    public long Bytes => _bytes;

    /// <summary>Pixels kept for texts: every text on screen several times over.</summary>
    public const long BudgetBytes = 8L * 1024 * 1024;
    private long _bytes;

    /// <summary>
    /// Frames a text may go undrawn before it is dropped. A text that grows or shrinks leaves a texture per size
    /// step behind (the title's name, several hundred kilobytes each); a text shown again later is rasterised
    /// again, which takes a fraction of a millisecond.
    /// </summary>
    public const int StaleFrames = 120;
    private const int SweepFrames = 30;
    private readonly List<TextKey> _stale = new();

    /// <summary>
    /// Once a frame: past the count or the budget, drops the texts drawn longest ago, never this frame's; now and
    /// then, those not drawn for <see cref="StaleFrames"/>.
    /// </summary>
    public void NextFrame()
    {
        if (_cache.Count > MaxEntries || _bytes > BudgetBytes)
        {
            foreach (var (key, (tex, _)) in _cache.Where(kv => kv.Value.lastUse < _frame).OrderBy(kv => kv.Value.lastUse).ToList())
            {
                if (_cache.Count <= MaxEntries && _bytes <= BudgetBytes) break;
                Drop(key, tex);
            }
        }
        else if (_frame % SweepFrames == 0)
        {
            foreach (var (key, (_, lastUse)) in _cache)
                if (_frame - lastUse > StaleFrames) _stale.Add(key);
            foreach (var key in _stale) Drop(key, _cache[key].tex);
            _stale.Clear();
        }
        _frame++;
    }

    private void Drop(TextKey key, TextTexture tex)
    {
        Raylib.UnloadTexture(tex.texture);
        _bytes -= BytesOf(tex);
        _cache.Remove(key);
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
        _cache[key] = (tex, _frame);
        _bytes += BytesOf(tex);
        return tex;
    }

    /// <summary>From now on a miss is noted instead of rasterised; <see cref="TakeMissing"/> ends it.</summary>
    public void StartCollecting() => _missing = new();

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
        if (_cache.ContainsKey(key)) return;
        var tex = new TextTexture(TextureUpload.FromBitmap(bitmap), metrics);
        _cache[key] = (tex, _frame);
        _bytes += BytesOf(tex);
    }

    private static TextKey KeyOf(string markup, float sizePx, EngineColor baseColor, bool bold, bool outline, int maxWidth, TextAlign align) =>
        new(markup, (int)MathF.Round(sizePx), (uint)baseColor.WithAlpha(1).ToSkia(), bold, outline, maxWidth, (int)align);

    private bool TryHit(TextKey key, [NotNullWhen(true)] out TextTexture? texture)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(_cache, key);
        if (Unsafe.IsNullRef(ref entry))
        {
            texture = null;
            return false;
        }
        entry.lastUse = _frame;
        texture = entry.tex;
        return true;
    }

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

    public void Dispose()
    {
        foreach (var (tex, _) in _cache.Values) Raylib.UnloadTexture(tex.texture);
        _cache.Clear();
        _bytes = 0;
    }
}
