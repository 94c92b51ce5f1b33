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

    public TextTextureCache(TextRasterizer rasterizer) => _rasterizer = rasterizer;

    public TextRasterizer rasterizer => _rasterizer;

    public void NextFrame()
    {
        _frame++;
        if (_cache.Count <= MaxEntries) return;
        foreach (var old in _cache.Where(kv => kv.Value.lastUse < _frame - 120).Select(kv => kv.Key).ToList())
        {
            Raylib.UnloadTexture(_cache[old].tex.texture);
            _cache.Remove(old);
        }
    }

    /// <summary>A plain one-colour text.</summary>
    public Texture2D? Get(string text, float sizePx, EngineColor color, bool bold, bool outline) =>
        Get(new[] { new TextSpan(text, color.WithAlpha(1).ToSkia()) }, text, sizePx, color, bold, outline, 0, TextAlign.Center)?.texture;

    public TextTexture? Get(IReadOnlyList<TextSpan> spans, string markup, float sizePx, EngineColor baseColor, bool bold, bool outline, int maxWidth, TextAlign align)
    {
        if (spans.Count == 0 || sizePx < 1) return null;
        int size = (int)MathF.Round(sizePx);
        var c = baseColor.WithAlpha(1).ToSkia();
        var key = new TextKey(markup, size, (uint)c, bold, outline, maxWidth, (int)align);
        if (_cache.TryGetValue(key, out var hit))
        {
            _cache[key] = (hit.tex, _frame);
            return hit.tex;
        }
        var request = Request(spans, size, bold, outline, maxWidth, align);
        using var bitmap = _rasterizer.Render(request, SKAlphaType.Unpremul);
        var metrics = _rasterizer.Measure(request);
        var tex = new TextTexture(TextureUpload.FromBitmap(bitmap), metrics);
        _cache[key] = (tex, _frame);
        return tex;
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
    }
}
