using Raylib_cs;
using Vorgel.Engine;
using Vorgel.Engine.UI;

namespace Vorgel.Desktop.Rendering;

/// <summary>
/// The pictures of other runtimes that a canvas shows (<see cref="RuntimeImage"/>): before the frame is drawn, each
/// source's world is rendered into a texture of its rectangle's pixel size, with the source's own camera and a sprite
/// cache of its own (its sprites are smaller than the window's). Texts and sizes settle in the window's caches.
/// A source's world changes only when it ticks, so its picture is rendered again only then, or at a new size.
/// </summary>
internal sealed class RuntimePictures : IDisposable
{
    private static readonly Raylib_cs.Color Background = new(24, 18, 14, 255);
    private readonly SpriteTextureCache _sprites = new();
    private readonly WorldRenderer _world;
    private readonly Dictionary<RuntimeImage, RenderTexture2D> _targets = new();
    private readonly Dictionary<RuntimeImage, int> _renderedAt = new();
    private readonly List<RuntimeImage> _seen = new();
    private readonly List<RuntimeImage> _gone = new();

    public RuntimePictures(TextTextureCache texts, SizeSettler settler) => _world = new WorldRenderer(_sprites, texts, settler);

    /// <summary>Bytes the pictures hold: their sprites and their targets.</summary>
    public long Bytes => _sprites.Bytes + _targets.Values.Sum(t => 4L * t.Texture.Width * t.Texture.Height);

    /// <summary>The pictures' own sprites, which are rasterised at the pictures' sizes.</summary>
    public SpriteTextureCache sprites => _sprites;

    /// <summary>
    /// The sprites the pictures among <paramref name="items"/> (a draw order) would rasterise in their next render, without rasterising
    /// them; their texts are noted by the window's text cache, which must be collecting.
    /// </summary>
    public (string name, int width, int height)[] CollectMissing(IReadOnlyList<UiDrawItem> items)
    {
        List<(string name, int width, int height)>? missing = null;
        var host = GameRuntime.Current;
        foreach (var item in items)
        {
            if (item.graphic is not RuntimeImage { source: { } source } || item.rect.isEmpty) continue;
            source.screenSize = new System.Numerics.Vector2(Math.Max(1, (int)MathF.Round(item.rect.width)), Math.Max(1, (int)MathF.Round(item.rect.height)));
            _sprites.StartNoting();
            _world.collectOnly = true;
            try
            {
                GameRuntime.Current = source;
                _world.Draw(source);
            }
            finally
            {
                _world.collectOnly = false;
                GameRuntime.Current = host;
            }
            (missing ??= new()).AddRange(_sprites.TakeMissing());
        }
        return missing == null ? [] : missing.Distinct().ToArray();
    }

    /// <summary>Renders every picture among the window's draw order of this frame; call before the frame's drawing begins.</summary>
    public void Render(IReadOnlyList<UiDrawItem> items)
    {
        _seen.Clear();
        foreach (var item in items)
        {
            if (item.graphic is not RuntimeImage { source: { } source } image || item.rect.isEmpty) continue;
            int w = Math.Max(1, (int)MathF.Round(item.rect.width)), h = Math.Max(1, (int)MathF.Round(item.rect.height));
            _seen.Add(image);
            if (!_targets.TryGetValue(image, out var target) || target.Texture.Width != w || target.Texture.Height != h)
            {
                if (_targets.ContainsKey(image)) Raylib.UnloadRenderTexture(target);
                target = Raylib.LoadRenderTexture(w, h);
                _targets[image] = target;
                _renderedAt.Remove(image);
            }
            int frame = source.clock.frameCount;
            if (_renderedAt.TryGetValue(image, out int renderedAt) && renderedAt == frame && source.screenSize == new System.Numerics.Vector2(w, h)) continue;
            _renderedAt[image] = frame;
            if (_seen.Count == 1) _sprites.NextFrame();
            source.screenSize = new System.Numerics.Vector2(w, h);
            var host = GameRuntime.Current;
            try
            {
                GameRuntime.Current = source;
                Raylib.BeginTextureMode(target);
                Raylib.ClearBackground(Background);
                _world.Draw(source);
                Raylib.EndTextureMode();
            }
            finally
            {
                GameRuntime.Current = host;
            }
        }
        // A picture no longer shown lets its target go.
        if (_targets.Count > _seen.Count)
        {
            _gone.Clear();
            foreach (var key in _targets.Keys)
                if (!_seen.Contains(key)) _gone.Add(key);
            foreach (var gone in _gone)
            {
                Raylib.UnloadRenderTexture(_targets[gone]);
                _targets.Remove(gone);
                _renderedAt.Remove(gone);
            }
        }
        if (_seen.Count == 0 && _sprites.Count > 0) _sprites.Clear();
    }

    /// <summary>The rendered picture of <paramref name="image"/>, or null before it was rendered.</summary>
    public Texture2D? Of(RuntimeImage image) => _targets.TryGetValue(image, out var t) ? t.Texture : null;

    public void Dispose()
    {
        foreach (var t in _targets.Values) Raylib.UnloadRenderTexture(t);
        _targets.Clear();
        _renderedAt.Clear();
        _sprites.Dispose();
    }
}
