/*
 * Turns a frame's list of UI items into raylib calls, or walks the same items only to ask the
 * texture caches for what they need. Draw tracks the clip rectangle and sends each graphic to the
 * method for its kind. Images with a sprite and texts first settle a raster size, then ask their
 * cache for a texture, and draw nothing while it returns null. The collectOnly flag cuts each path
 * short after that request, so both modes ask for the same sizes. Texts also share a span buffer
 * and a table of fitted sizes that outlives the frame.
 */
using System.Numerics;
using Raylib_cs;
using Vorgel.Art.Text;
using Vorgel.Engine;
using Vorgel.Engine.UI;
using ArtSpan = Vorgel.Art.Text.TextSpan;
using EngineColor = Vorgel.Engine.Color;
using Image = Vorgel.Engine.UI.Image;
using Text = Vorgel.Engine.UI.Text;

namespace Vorgel.Desktop.Rendering;

/// <summary>Draws the canvases' graphics in the UI system's draw order, above the world.</summary>
internal sealed class UiRenderer
{
    private readonly SpriteTextureCache _sprites;
    private readonly TextTextureCache _texts;
    private readonly SizeSettler _settler;
    private const int MaxFits = 2000;
    /// <summary>
    /// Refilled by DrawText for each text and read again by FittedSize, so it must hold the current
    /// text's spans before that call.
    /// </summary>
    private readonly List<ArtSpan> _spanBuffer = new();
    // Measuring shapes the text; a widget's size only changes when its text, style or box does.
    private readonly Dictionary<TextFitKey, float> _fittedSizes = new();

    private readonly RuntimePictures _pictures;

    public UiRenderer(SpriteTextureCache sprites, TextTextureCache texts, SizeSettler settler, RuntimePictures pictures)
    {
        _pictures = pictures;
        _sprites = sprites;
        _texts = texts;
        _settler = settler;
    }

    /// <summary>Walks the canvases as a draw would, noting what is missing from the caches, drawing nothing.</summary>
    public bool collectOnly;

    /// <summary>Draws a runtime's canvases: <paramref name="items"/> is its draw order of this frame.</summary>
    public void Draw(IReadOnlyList<UiDrawItem> items)
    {
        ScreenRect? scissor = null;
        foreach (var item in items)
        {
            if (item.alpha <= 0.002f || item.rect.isEmpty) continue;
            // Neighbouring items with the same clip share one scissor. On a change the old one
            // ends first, because a null clip opens none and would otherwise inherit it.
            if (item.clip != scissor)
            {
                if (scissor != null && !collectOnly) Raylib.EndScissorMode();
                scissor = item.clip;
                if (scissor is { } c && !collectOnly) Raylib.BeginScissorMode((int)c.x, (int)c.y, (int)MathF.Ceiling(c.width), (int)MathF.Ceiling(c.height));
            }
            switch (item.graphic)
            {
                case Image image: DrawImage(image, item); break;
                case Text text: DrawText(text, item); break;
                case RuntimeImage picture when !collectOnly: DrawPicture(picture, item); break;
            }
        }
        // The last item's clip is still open here; left on, it would cut whatever is drawn next.
        if (scissor != null && !collectOnly) Raylib.EndScissorMode();
    }

    /// <summary>Notes what the items would draw, as <see cref="collectOnly"/> does, however faint they are.</summary>
    public void Collect(IReadOnlyList<UiDrawItem> items)
    {
        collectOnly = true;
        try
        {
            foreach (var item in items)
            {
                if (item.rect.isEmpty) continue;
                if (item.graphic is Image image) DrawImage(image, item);
                else if (item.graphic is Text text) DrawText(text, item);
            }
        }
        finally
        {
            // Reset even when a cache throws, or later Draw calls would put nothing on screen.
            collectOnly = false;
        }
    }

    /// <summary>A render texture is stored bottom up: it is drawn flipped.</summary>
    private void DrawPicture(RuntimeImage picture, UiDrawItem item)
    {
        if (_pictures.Of(picture) is not { } tex) return;
        // The negative source height is what makes raylib flip the texture.
        var src = new Rectangle(0, 0, tex.Width, -tex.Height);
        var r = item.rect;
        Raylib.DrawTexturePro(tex, src, new Rectangle(r.x, r.y, r.width, r.height), Vector2.Zero, 0, Multiply(picture.color, item.tint).ToRaylib());
    }

    private void DrawImage(Image image, UiDrawItem item)
    {
        var rect = image.GetDrawRect(item.rect);
        if (rect.isEmpty) return;
        var color = Multiply(image.color, item.tint);
        if (image.sprite is { } sprite)
        {
            // A partly filled bar shows the same share of the picture, not a squeezed whole one.
            float fullWidth = image.fillAmount > 0 && image.fillAmount < 1 ? rect.width / image.fillAmount : rect.width;
            // The raster size follows the unfilled width: a bar 50 wide at fill 0.25 asks for 200,
            // and the source rectangle below then takes 50/200 of the texture. At fill 0 or 1 the
            // width is used as it is, which also avoids dividing by zero.
            var (rasterWidth, rasterHeight) = _settler.Settle(image, fullWidth, rect.height);
            if (_sprites.Get(sprite, rasterWidth, rasterHeight) is not { } tex) return;
            // Comes after the cache request, since that request is the purpose of collecting.
            if (collectOnly) return;
            var src = new Rectangle(0, 0, tex.Width * (rect.width / fullWidth), tex.Height);
            Raylib.DrawTexturePro(tex, src, new Rectangle(rect.x, rect.y, rect.width, rect.height), Vector2.Zero, 0, color.ToRaylib());
            return;
        }
        if (collectOnly) return;
        var r = new Rectangle(rect.x, rect.y, rect.width, rect.height);
        float radiusPx = image.cornerRadius * item.canvas.scaleFactor;
        if (radiusPx <= 0.5f) Raylib.DrawRectangleRec(r, color.ToRaylib());
        else
        {
            // Raylib wants roundness as a share of the shorter side, not pixels: radius 10 on a
            // 100 by 40 box gives 20 / 40 = 0.5, and radius 30 gives 1.5, clamped to 1.
            float roundness = Math.Clamp(2f * radiusPx / Math.Min(rect.width, rect.height), 0f, 1f);
            Raylib.DrawRectangleRounded(r, roundness, 8, color.ToRaylib());
        }
    }

    private void DrawText(Text text, UiDrawItem item)
    {
        var spans = text.spans;
        if (spans.Count == 0) return;
        // Span alphas are stored relative to the text's own: 0.25 in a text of 0.5 becomes 0.5.
        // The floor keeps a fully transparent text from dividing by zero.
        float baseAlpha = Math.Max(text.color.a, 0.0001f);
        _spanBuffer.Clear();
        foreach (var s in spans)
            _spanBuffer.Add(new ArtSpan(s.text, s.color.WithAlpha(Math.Clamp(s.color.a / baseAlpha, 0, 1)).ToSkia()));

        var rect = item.rect;
        float scale = CanvasScaleOf(text) * item.canvas.scaleFactor;
        float sizePx = text.fontSize * scale;
        var align = text.alignment switch { TextAlignment.Center => TextAlign.Center, TextAlignment.Right => TextAlign.Right, _ => TextAlign.Left };
        // Zero means no wrapping, so a wrapped text in a box under one pixel wide must pass at
        // least 1.
        int maxWidth = text.wrap ? Math.Max(1, (int)rect.width) : 0;
        sizePx = FittedSize(text, rect, sizePx, text.minFontSize * scale, maxWidth, align);

        // A scale tween draws a texture of a nearby size, scaled, rather than rasterising every frame.
        var (rasterPx, rasterWidth) = _settler.SettleText(text, sizePx, maxWidth);
        // Texture metrics are in raster pixels, so each is multiplied by k before layout: drawn at
        // 33 from a raster of 30, k is 1.1 and a box of 200 becomes 220.
        float k = sizePx / rasterPx;
        var tex = _texts.Get(_spanBuffer, text.text, rasterPx, text.color, text.bold, text.outline, rasterWidth, align);
        if (tex == null || collectOnly) return;
        var box = new System.Drawing.SizeF(tex.metrics.TextBox.Width * k, tex.metrics.TextBox.Height * k);
        float x = align switch
        {
            TextAlign.Center => rect.x + (rect.width - box.Width) / 2f,
            TextAlign.Right => rect.x + rect.width - box.Width,
            _ => rect.x,
        };
        float y = text.verticalAlignment switch
        {
            TextVerticalAlignment.Middle => rect.y + (rect.height - box.Height) / 2f,
            TextVerticalAlignment.Bottom => rect.y + rect.height - box.Height,
            _ => rect.y,
        };
        var tint = new EngineColor(item.tint.r, item.tint.g, item.tint.b, item.alpha);
        // Subtracting the origin puts the text box, not the texture's corner, at x and y; rounding
        // keeps the position on whole pixels.
        var at = new Vector2(MathF.Round(x - tex.metrics.Origin.X * k), MathF.Round(y - tex.metrics.Origin.Y * k));
        if (k == 1) Raylib.DrawTexture(tex.texture, (int)at.X, (int)at.Y, tint.ToRaylib());
        else Raylib.DrawTextureEx(tex.texture, at, 0, k, tint.ToRaylib());

        if (text.inputField is { isFocused: true, caretVisible: true })
        {
            float cx = x + box.Width + 2;
            Raylib.DrawLineEx(new Vector2(cx, y + 2), new Vector2(cx, y + box.Height - 2), Math.Max(1.5f, sizePx * 0.08f), text.color.ToRaylib(item.alpha));
        }
    }

    /// <summary>Long texts shrink to fit their widget instead of spilling over it.</summary>
    private float FittedSize(Text text, ScreenRect rect, float sizePx, float minSizePx, int maxWidth, TextAlign align)
    {
        // The key must name whatever can change the result; an input left out would return a stale
        // size.
        var key = new TextFitKey(text.text, sizePx, text.bold, text.outline, maxWidth, (int)align, rect.width, rect.height, text.bestFit, text.wrap, minSizePx);
        if (_fittedSizes.TryGetValue(key, out float fitted)) return fitted;
        var request = _texts.Request(_spanBuffer, sizePx, text.bold, text.outline, maxWidth, align);
        var measured = _texts.rasterizer.Measure(request);
        // One pixel of overflow is tolerated: 200.8 in a width of 200 keeps its size. Height alone
        // triggers shrinking only with bestFit, though a wrapped text that is too wide is fitted
        // to the height as well.
        bool overflows = measured.TextBox.Width > rect.width + 1 || (text.bestFit && measured.TextBox.Height > rect.height + 1);
        fitted = overflows
            ? _texts.rasterizer.FitFontSize(request, rect.width, text.bestFit || text.wrap ? rect.height : float.MaxValue, Math.Min(sizePx, minSizePx))
            : sizePx;
        // Sizes that keep changing, as in a tween, add new keys constantly; emptying the table
        // bounds it, at the cost of measuring again.
        if (_fittedSizes.Count >= MaxFits) _fittedSizes.Clear();
        _fittedSizes[key] = fitted;
        return fitted;
    }

    /// <summary>The product of the element's and its ancestors' y scales up to the canvas (scale tweens grow texts).</summary>
    private static float CanvasScaleOf(Component c)
    {
        float s = 1f;
        // Starts at the element itself and stops before the canvas object, whose own scale is not
        // counted. Scales of 1.5 and 0.5 give 0.75, and a mirrored -1 counts as 1, keeping the
        // font size from going negative.
        for (var t = c.transform; t != null && t.gameObject.GetComponent<Canvas>() == null; t = t.parent) s *= MathF.Abs(t.localScale.Y);
        return s;
    }

    private static EngineColor Multiply(EngineColor a, EngineColor b) => new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);
}
