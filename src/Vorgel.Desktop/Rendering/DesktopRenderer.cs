using Raylib_cs;
using Vorgel.Art.Text;
using Vorgel.Engine;

namespace Vorgel.Desktop.Rendering;

/// <summary>One frame's picture: the world, then the canvases on top.</summary>
internal sealed class DesktopRenderer : IDisposable
{
    private static readonly Raylib_cs.Color Background = new(24, 18, 14, 255);
    private readonly SpriteTextureCache _sprites = new();
    private readonly TextTextureCache _texts;
    private readonly SizeSettler _settler = new();
    private readonly WorldRenderer _world;
    private readonly UiRenderer _ui;
    private System.Numerics.Vector2 _screenSize;

    public DesktopRenderer(FontSet fonts)
    {
        _texts = new TextTextureCache(new TextRasterizer(fonts));
        _world = new WorldRenderer(_sprites, _texts, _settler);
        _ui = new UiRenderer(_sprites, _texts, _settler);
    }

    public void Draw(GameRuntime runtime)
    {
        Raylib.ClearBackground(Background);
        ForgetStaleSprites(runtime);
        _texts.NextFrame();
        _sprites.NextFrame();
        _settler.NextFrame();
        _world.Draw(runtime);
        _ui.Draw(runtime);
    }

    /// <summary>Sprites are rasterised at their on-screen size, so a resized window makes every cached one stale.</summary>
    private void ForgetStaleSprites(GameRuntime runtime)
    {
        if (runtime.screenSize == _screenSize) return;
        _screenSize = runtime.screenSize;
        _sprites.Clear();
    }

    /// <summary>
    /// Starts rasterising, on worker threads, every sprite and text the next frame will draw that no cache
    /// holds yet: a new scene's first frame would otherwise rasterise them one after another. The host keeps
    /// the loading picture up until the job is done, then calls <see cref="Upload"/>. Null when nothing is missing.
    /// </summary>
    public Task<PreparedTextures>? Prepare(GameRuntime runtime)
    {
        ForgetStaleSprites(runtime);
        _sprites.StartCollecting();
        _texts.StartCollecting();
        _world.collectOnly = _ui.collectOnly = true;
        try
        {
            _world.Draw(runtime);
            _ui.Draw(runtime);
        }
        finally
        {
            _world.collectOnly = _ui.collectOnly = false;
        }
        var sprites = _sprites.TakeMissing().ToArray();
        var texts = _texts.TakeMissing().ToArray();
        if (sprites.Length == 0 && texts.Length == 0) return null;
        return Task.Run(() =>
        {
            // Texts share one shaper, so they go one by one beside the sprites, which draw in parallel.
            var textJob = Task.Run(() => texts.Select(t => (t.Key, _texts.Rasterise(t.Value))).ToArray());
            var bitmaps = new SkiaSharp.SKBitmap?[sprites.Length];
            Parallel.For(0, sprites.Length, i => bitmaps[i] = SpriteTextureCache.Rasterise(sprites[i]));
            return new PreparedTextures(sprites.Zip(bitmaps).ToArray(), textJob.Result);
        });
    }

    /// <summary>Main thread: puts what <see cref="Prepare"/> rasterised into the caches.</summary>
    public void Upload(PreparedTextures prepared)
    {
        foreach (var (key, bitmap) in prepared.sprites)
        {
            _sprites.Add(key, bitmap);
            bitmap?.Dispose();
        }
        foreach (var (key, (bitmap, metrics)) in prepared.texts)
        {
            _texts.Add(key, bitmap, metrics);
            bitmap.Dispose();
        }
    }

    /// <summary>What the texture caches hold, for the benchmark's report.</summary>
    public string CacheReport() => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"sprites={_sprites.Count} ({_sprites.Bytes / 1048576.0:F1}MB) texts={_texts.Count} ({_texts.Bytes / 1048576.0:F1}MB)");

    public void Dispose()
    {
        _sprites.Dispose();
        _texts.Dispose();
    }
}
