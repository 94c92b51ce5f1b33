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
        _sprites.budgetBytes = Math.Max(8L * 1024 * 1024, 4L * 4 * (long)_screenSize.X * (long)_screenSize.Y);
    }

    /// <summary>
    /// Rasterises, on worker threads, every sprite and text the next frame will draw that no cache holds yet,
    /// and uploads each on this thread as it arrives, so a new scene's first frame does not rasterise them one
    /// after another, and only a few bitmaps wait at a time. The host calls it while the loading picture is
    /// still up; <paramref name="whileWorking"/> runs on this thread meanwhile. False when nothing was missing.
    /// </summary>
    public bool Prepare(GameRuntime runtime, Action? whileWorking = null)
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
        if (sprites.Length == 0 && texts.Length == 0) return false;

        using var ready = new System.Collections.Concurrent.BlockingCollection<Action>(boundedCapacity: 4);
        var work = Task.Run(() =>
        {
            try
            {
                // Texts share one shaper, so they go one by one beside the sprites, which draw in parallel.
                var textJob = Task.Run(() =>
                {
                    foreach (var (key, request) in texts)
                    {
                        var (bitmap, metrics) = _texts.Rasterise(request);
                        ready.Add(() => { _texts.Add(key, bitmap, metrics); bitmap.Dispose(); });
                    }
                });
                Parallel.ForEach(sprites, new ParallelOptions { MaxDegreeOfParallelism = 4 }, key =>
                {
                    var bitmap = SpriteTextureCache.Rasterise(key);
                    ready.Add(() => { _sprites.Add(key, bitmap); bitmap?.Dispose(); });
                });
                textJob.Wait();
            }
            finally
            {
                ready.CompleteAdding();
            }
        });
        whileWorking?.Invoke();
        foreach (var upload in ready.GetConsumingEnumerable()) upload();
        work.Wait();
        return true;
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
