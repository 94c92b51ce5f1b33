using System.Collections.Concurrent;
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
    private readonly RuntimePictures _pictures;
    private System.Numerics.Vector2 _screenSize;
    private TexturesInFlight? _ahead;

    public DesktopRenderer(FontSet fonts)
    {
        _texts = new TextTextureCache(new TextRasterizer(fonts));
        _world = new WorldRenderer(_sprites, _texts, _settler);
        _pictures = new RuntimePictures(_texts, _settler);
        _ui = new UiRenderer(_sprites, _texts, _settler, _pictures);
    }

    public void Draw(GameRuntime runtime)
    {
        ForgetStaleSprites(runtime);
        _texts.NextFrame();
        _sprites.NextFrame();
        _settler.NextFrame();
        PrepareShownSoon(runtime);
        // One layout a frame: the pictures and the canvases read the same draw order (drawing the world changes no widget).
        var items = runtime.ui.EnumerateDrawOrder();
        // Other runtimes' pictures first: each renders into a texture of its own, not the window.
        _pictures.Render(items);
        Raylib.ClearBackground(Background);
        _world.Draw(runtime);
        _ui.Draw(items);
    }

    /// <summary>
    /// Panels the scene will show shortly: what they draw is rasterised on workers while frames go on, uploaded as
    /// it arrives, and kept as drawn every frame until they show, so the frame a panel opens in finds it ready.
    /// </summary>
    private void PrepareShownSoon(GameRuntime runtime)
    {
        if (_ahead != null && _ahead.UploadReady())
        {
            _ahead.Dispose();
            _ahead = null;
            NativeHeap.Trim();
        }
        var soon = runtime.ui.EnumerateShownSoon();
        if (soon.Count == 0) return;
        _sprites.StartNoting();
        _texts.StartNoting();
        _ui.Collect(soon);
        var sprites = _sprites.TakeMissing().ToArray();
        var texts = _texts.TakeMissing().ToArray();
        if (_ahead == null && (sprites.Length > 0 || texts.Length > 0)) _ahead = Rasterise(sprites, texts, waiting: 2, workers: 1);
    }

    /// <summary>Blocks until what is being prepared ahead is uploaded.</summary>
    private void FinishAhead()
    {
        if (_ahead == null) return;
        using (_ahead) _ahead.UploadAll();
        _ahead = null;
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
    /// When <paramref name="sceneLeft"/>, what the scene left behind drew and the new one does not goes: its
    /// textures, and what Skia cached while drawing them.
    /// </summary>
    public bool Prepare(GameRuntime runtime, Action? whileWorking = null, bool sceneLeft = false)
    {
        FinishAhead();
        bool missing;
        using (var inFlight = StartPreparing(runtime, waiting: 4))
        {
            if (sceneLeft)
            {
                _sprites.DropUnseen();
                _texts.DropUnseen();
            }
            missing = inFlight != null;
            if (inFlight != null)
            {
                whileWorking?.Invoke();
                inFlight.UploadAll();
            }
        }
        if (sceneLeft)
        {
            // Glyphs and blur masks of the scene left; the workers are done with them.
            SkiaSharp.SKGraphics.PurgeAllCaches();
            NativeHeap.Trim();
        }
        return missing;
    }

    /// <summary>
    /// Notes what the next frame will draw that no cache holds and starts rasterising it on workers; null when
    /// nothing is missing. Touches no GL, so it may run before the window exists, on any one thread at a time;
    /// the thread with the GL context then calls <see cref="TexturesInFlight.UploadAll"/> before it draws.
    /// <paramref name="waiting"/> bounds the bitmaps waiting for upload (null: no bound).
    /// </summary>
    public TexturesInFlight? StartPreparing(GameRuntime runtime, int? waiting)
    {
        ForgetStaleSprites(runtime);
        _sprites.StartCollecting();
        _texts.StartCollecting();
        _world.collectOnly = _ui.collectOnly = true;
        var items = runtime.ui.EnumerateDrawOrder();
        try
        {
            _world.Draw(runtime);
            _ui.Draw(items);
        }
        finally
        {
            _world.collectOnly = _ui.collectOnly = false;
        }
        // Another runtime's picture (the opponent's field) is made ahead too, into its own sprite cache.
        var pictureSprites = _pictures.CollectMissing(items);
        var sprites = _sprites.TakeMissing().ToArray();
        var texts = _texts.TakeMissing().ToArray();
        if (sprites.Length == 0 && texts.Length == 0 && pictureSprites.Length == 0) return null;
        return Rasterise(sprites, texts, waiting, pictureSprites: pictureSprites);
    }

    /// <summary>
    /// <paramref name="workers"/> rasterise the sprites, beside one more for the texts; with one, a single worker does
    /// both, one after another (what is wanted only later gains nothing from more threads, each with an arena of its own).
    /// </summary>
    private TexturesInFlight Rasterise((string name, int width, int height)[] sprites, KeyValuePair<TextKey, TextRequest>[] texts, int? waiting, int workers = 4,
        (string name, int width, int height)[]? pictureSprites = null)
    {
        var jobs = sprites.Select(k => (key: k, cache: _sprites)).Concat((pictureSprites ?? []).Select(k => (key: k, cache: _pictures.sprites)));
        return new TexturesInFlight(waiting, ready =>
        {
            // Texts share one shaper, so they go one by one beside the sprites, which draw in parallel.
            void rasteriseTexts()
            {
                foreach (var (key, request) in texts)
                {
                    var (bitmap, metrics) = _texts.Rasterise(request);
                    bitmap = TextureUpload.Straighten(bitmap)!;
                    ready(() => { _texts.Add(key, bitmap, metrics); bitmap.Dispose(); });
                }
            }
            var textJob = workers > 1 ? Task.Run(rasteriseTexts) : Task.CompletedTask;
            // The largest first: a background takes longest, and the small ones fill the other workers meanwhile.
            var order = Partitioner.Create(jobs.OrderByDescending(j => (long)j.key.width * j.key.height), EnumerablePartitionerOptions.NoBuffering);
            Parallel.ForEach(order, new ParallelOptions { MaxDegreeOfParallelism = workers }, job =>
            {
                var bitmap = TextureUpload.Straighten(SpriteTextureCache.Rasterise(job.key));
                ready(() => { job.cache.Add(job.key, bitmap); bitmap?.Dispose(); });
            });
            if (workers <= 1) rasteriseTexts();
            textJob.GetAwaiter().GetResult();
        });
    }

    /// <summary>What the texture caches hold, for the benchmark's report.</summary>
    public string CacheReport() => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"sprites={_sprites.Count} ({_sprites.Bytes / 1048576.0:F1}MB) texts={_texts.Count} ({_texts.Bytes / 1048576.0:F1}MB) pictures={_pictures.Bytes / 1048576.0:F1}MB");

    public void Dispose()
    {
        _ahead?.Dispose();
        _pictures.Dispose();
        _sprites.Dispose();
        _texts.Dispose();
    }
}
