/*
 * Draws one frame of the world: Draw fixes the camera mapping, has Collect rebuild the sorted draw
 * list, then draws the entries back to front. Sprites and texts get a raster size from the
 * SizeSettler and a texture from a cache, while lines are drawn directly. With collectOnly set,
 * the cache requests still happen but nothing reaches the screen.
 */
using System.Numerics;
using Raylib_cs;
using Vorgel.Engine;
using EngineColor = Vorgel.Engine.Color;

namespace Vorgel.Desktop.Rendering;

/// <summary>Draws the world: sprites, lines and world texts in sorting order, then depth, then creation order.</summary>
internal sealed class WorldRenderer
{
    private readonly SpriteTextureCache _sprites;
    private readonly TextTextureCache _texts;
    private readonly SizeSettler _settler;
    /// <summary>
    /// Kept between frames to reuse its storage; the contents are valid once Collect has run for
    /// the current Draw.
    /// </summary>
    private readonly List<(int order, float z, int seq, Component c)> _drawList = new();

    public WorldRenderer(SpriteTextureCache sprites, TextTextureCache texts, SizeSettler settler)
    {
        _sprites = sprites;
        _texts = texts;
        _settler = settler;
    }

    /// <summary>Walks the world as a draw would, noting what is missing from the caches, drawing nothing.</summary>
    public bool collectOnly;

    public void Draw(GameRuntime runtime)
    {
        var view = WorldView.For(runtime.camera, runtime.screenSize);
        Collect(runtime);
        foreach (var (_, _, _, c) in _drawList)
        {
            switch (c)
            {
                case SpriteRenderer s: DrawSprite(s, view); break;
                // Lines use no cached texture, so a collecting pass has nothing to note for them.
                case LineRenderer l when !collectOnly: DrawLine(l, view); break;
                case WorldText t: DrawText(t, view); break;
            }
        }
    }

    private void Collect(GameRuntime runtime)
    {
        _drawList.Clear();
        foreach (var go in runtime.objects)
        {
            if (!go.activeInHierarchy) continue;
            foreach (var c in go.Components)
            {
                if (!c.enabled) continue;
                int order;
                switch (c)
                {
                    // Letting through just sprites that are set is what allows DrawSprite to
                    // dereference s.sprite without a check.
                    case SpriteRenderer s when s.sprite != null && s.color.a > 0.001f: order = s.sortingOrder; break;
                    case LineRenderer l: order = l.sortingOrder; break;
                    case WorldText t when t.text.Length > 0: order = t.sortingOrder; break;
                    // This continues the component loop, so anything unmatched is left out of the
                    // list.
                    default: continue;
                }
                _drawList.Add((order, c.transform.position.Z, go.creationIndex, c));
            }
        }
        // Later entries cover earlier ones. Within one order the larger z comes first, so z 5 is
        // drawn before z 1 and ends up behind it. List.Sort is not stable, hence the explicit
        // creation index for ties between objects.
        _drawList.Sort(static (a, b) =>
            a.order != b.order ? a.order.CompareTo(b.order)
            : a.z != b.z ? b.z.CompareTo(a.z)
            : a.seq.CompareTo(b.seq));
    }

    private void DrawSprite(SpriteRenderer s, WorldView view)
    {
        var t = s.transform;
        var scale = t.lossyScale;
        var size = s.size;
        // Absolute scales keep the size positive; the sign is turned into a flip below. At 72
        // pixels per unit, a 2 unit sprite scaled by -0.5 is 72 px wide.
        float w = size.X * MathF.Abs(scale.X) * view.pixelsPerUnit;
        float h = size.Y * MathF.Abs(scale.Y) * view.pixelsPerUnit;
        if (w < 0.5f || h < 0.5f) return;
        var (rasterWidth, rasterHeight) = _settler.Settle(s, w, h);
        var tex = _sprites.Get(s.sprite!.name, rasterWidth, rasterHeight);
        if (tex is not { } texture || collectOnly) return;
        // A mirrored scale and a set flip flag cancel each other out.
        bool flipX = s.flipX ^ (scale.X < 0);
        bool flipY = s.flipY ^ (scale.Y < 0);
        // Raylib mirrors a texture when the source width or height is negative.
        var src = new Rectangle(0, 0, flipX ? -texture.Width : texture.Width, flipY ? -texture.Height : texture.Height);
        var pos = view.ToScreen(t.position);
        var pivot = s.sprite.pivot;
        // The pivot counts y upwards and Raylib's origin counts it downwards, hence 1 - Y. Pivot
        // (0.25, 0) on a 100 by 80 px sprite gives origin (25, 80), and a horizontal flip makes it
        // (75, 80).
        float px = flipX ? 1 - pivot.X : pivot.X;
        float py = flipY ? pivot.Y : 1 - pivot.Y;
        var dest = new Rectangle(pos.X, pos.Y, w, h);
        // Raylib places the origin at dest's position and turns clockwise for positive angles; the
        // minus makes positive rotations counter-clockwise.
        Raylib.DrawTexturePro(texture, src, dest, new Vector2(px * w, py * h), -t.rotation, s.color.ToRaylib());
    }

    private static void DrawLine(LineRenderer l, WorldView view)
    {
        var pts = l.points;
        float thick = Math.Max(1f, l.width * view.pixelsPerUnit);
        var color = l.color.ToRaylib();
        // Fewer than two points draw nothing.
        for (int i = 0; i + 1 < pts.Length; i++)
            Raylib.DrawLineEx(view.ToScreen(pts[i]), view.ToScreen(pts[i + 1]), thick, color);
    }

    private void DrawText(WorldText t, WorldView view)
    {
        float sizePx = t.size * view.pixelsPerUnit * MathF.Abs(t.transform.lossyScale.Y);
        if (sizePx < 2) return;
        // A font size is a single number, so it is settled as a square and the width read back.
        float rasterPx = _settler.Settle(t, sizePx, sizePx).width;
        float k = sizePx / rasterPx;
        var tex = _texts.Get(t.text, rasterPx, t.color, t.bold, outline: true);
        if (tex is not { } texture || collectOnly) return;
        var pos = view.ToScreen(t.transform.position);
        var at = new Vector2((int)(pos.X - texture.Width * k / 2f), (int)(pos.Y - texture.Height * k / 2f));
        // The text's colour already went into the cache request, so the tint is white and carries
        // the alpha alone.
        Raylib.DrawTextureEx(texture, at, 0, k, EngineColor.white.ToRaylib(t.color.a));
    }
}
