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
        // Sprites are rasterised at their on-screen size, so a resized window makes every cached one stale.
        if (runtime.screenSize != _screenSize)
        {
            _screenSize = runtime.screenSize;
            _sprites.Clear();
        }
        _texts.NextFrame();
        _sprites.NextFrame();
        _settler.NextFrame();
        _world.Draw(runtime);
        _ui.Draw(runtime);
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
