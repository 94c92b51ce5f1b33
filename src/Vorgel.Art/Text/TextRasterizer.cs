using SkiaSharp;

namespace Vorgel.Art.Text;

/// <summary>
/// Shapes (HarfBuzz), wraps and draws text for every script the game ships. Shaping is cached per
/// paragraph text and weight, independent of size and colour; callers cache the bitmaps they keep.
/// Thread safe.
/// </summary>
public sealed class TextRasterizer
{
    private readonly TextLayouter layouter;

    public TextRasterizer(FontSet fonts)
    {
        Fonts = fonts;
        layouter = new TextLayouter(fonts, new ParagraphShaper(fonts));
    }

    /// <summary>Uses the fonts in Fonts/ beside the running program.</summary>
    public TextRasterizer()
        : this(FontSet.Shared)
    {
    }

    public FontSet Fonts { get; }

    /// <summary>Shaped and placed glyphs, without drawing.</summary>
    public TextLayout Layout(TextRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (request.FontSize <= 0 || float.IsNaN(request.FontSize))
        {
            throw new ArgumentOutOfRangeException(nameof(request), request.FontSize, "Font size must be positive.");
        }
        return layouter.Layout(request);
    }

    /// <summary>Size of the bitmap <see cref="Render"/> would return, without drawing.</summary>
    public TextMetrics Measure(TextRequest request) => MetricsOf(request, Layout(request));

    /// <summary>
    /// Draws the request into a new RGBA8888 bitmap sized as <see cref="Measure"/> says, transparent
    /// around the text. Pixels are premultiplied by alpha unless <paramref name="alphaType"/> asks for
    /// <see cref="SKAlphaType.Unpremul"/> (for blending that expects straight alpha).
    /// </summary>
    public SKBitmap Render(TextRequest request, SKAlphaType alphaType = SKAlphaType.Premul)
    {
        var layout = Layout(request);
        var metrics = MetricsOf(request, layout);
        var info = new SKImageInfo(metrics.Width, metrics.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            Draw(canvas, request, layout, new SKPoint(metrics.Origin.X, metrics.Origin.Y));
        }
        if (alphaType != SKAlphaType.Unpremul)
        {
            return bitmap;
        }
        using (bitmap)
        {
            var straight = new SKBitmap(info.WithAlphaType(SKAlphaType.Unpremul));
            using var source = bitmap.PeekPixels();
            using var target = straight.PeekPixels();
            source.ReadPixels(target);
            return straight;
        }
    }

    /// <summary>Draws the request onto a canvas with the text box's top-left corner at <paramref name="topLeft"/>.</summary>
    public void Draw(SKCanvas canvas, TextRequest request, SKPoint topLeft) =>
        Draw(canvas, request, Layout(request), topLeft);

    /// <summary>
    /// The largest font size, from the request's down to <paramref name="minFontSize"/>, at which the
    /// text box fits the given size (wrapping at the request's MaxWidth, if any).
    /// </summary>
    public float FitFontSize(TextRequest request, float maxWidth, float maxHeight, float minFontSize)
    {
        var size = request.FontSize;
        while (size > minFontSize)
        {
            var layout = Layout(request with { FontSize = size });
            if (layout.Width <= maxWidth && layout.Height <= maxHeight)
            {
                return size;
            }
            size = MathF.Max(minFontSize, MathF.Floor(size * 0.92f));
        }
        return minFontSize;
    }

    private static TextMetrics MetricsOf(TextRequest request, TextLayout layout)
    {
        // Ink plus a margin for anti-aliasing and synthetic bold, widened by outline and shadow.
        var ink = layout.InkBounds.IsEmpty ? new SKRect(0, 0, 0, 0) : layout.InkBounds;
        var margin = 1f + request.FontSize * 0.03f + MathF.Max(0f, request.OutlineWidth);
        ink.Inflate(margin, margin);
        var covered = ink;
        if (request.ShadowOffset != SKPoint.Empty)
        {
            var shadow = ink;
            shadow.Offset(request.ShadowOffset);
            shadow.Inflate(request.ShadowBlur * 1.5f, request.ShadowBlur * 1.5f);
            covered.Union(shadow);
        }
        covered.Union(new SKRect(0, 0, layout.Width, layout.Height));
        var left = (int)MathF.Floor(covered.Left);
        var top = (int)MathF.Floor(covered.Top);
        var width = Math.Max(1, (int)MathF.Ceiling(covered.Right) - left);
        var height = Math.Max(1, (int)MathF.Ceiling(covered.Bottom) - top);
        return new TextMetrics(
            width, height, new SKPointI(-left, -top), new SKSize(layout.Width, layout.Height),
            layout.Lines.Count, layout.Ascent, layout.LineHeight);
    }

    private static void Draw(SKCanvas canvas, TextRequest request, TextLayout layout, SKPoint topLeft)
    {
        var fonts = new Dictionary<FontFace, SKFont>();
        var blobs = new List<(SKTextBlob Blob, SKColor Color)>();
        try
        {
            foreach (var line in layout.Lines)
            {
                AddBlobs(line, request, topLeft, fonts, blobs);
            }
            if (request.ShadowOffset != SKPoint.Empty)
            {
                using var shadow = new SKPaint { IsAntialias = true, Color = request.ShadowColor };
                if (request.ShadowBlur > 0)
                {
                    shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, request.ShadowBlur / 2f);
                }
                if (request.OutlineWidth > 0)
                {
                    shadow.Style = SKPaintStyle.StrokeAndFill;
                    shadow.StrokeWidth = request.OutlineWidth * 2f;
                    shadow.StrokeJoin = SKStrokeJoin.Round;
                }
                foreach (var (blob, color) in blobs)
                {
                    shadow.Color = Faded(request.ShadowColor, color);
                    canvas.DrawText(blob, request.ShadowOffset.X, request.ShadowOffset.Y, shadow);
                }
            }
            if (request.OutlineWidth > 0)
            {
                using var outline = new SKPaint
                {
                    IsAntialias = true,
                    Style = SKPaintStyle.Stroke,
                    StrokeWidth = request.OutlineWidth * 2f,
                    StrokeJoin = SKStrokeJoin.Round,
                };
                foreach (var (blob, color) in blobs)
                {
                    outline.Color = Faded(request.OutlineColor, color);
                    canvas.DrawText(blob, 0, 0, outline);
                }
            }
            using var fill = new SKPaint { IsAntialias = true };
            foreach (var (blob, color) in blobs)
            {
                fill.Color = color;
                canvas.DrawText(blob, 0, 0, fill);
            }
        }
        finally
        {
            foreach (var (blob, _) in blobs)
            {
                blob.Dispose();
            }
            foreach (var font in fonts.Values)
            {
                font.Dispose();
            }
        }
    }

    // One blob per stretch of glyphs sharing face and colour.
    private static void AddBlobs(
        TextLine line, TextRequest request, SKPoint topLeft, Dictionary<FontFace, SKFont> fonts,
        List<(SKTextBlob, SKColor)> blobs)
    {
        var glyphs = line.Glyphs;
        var start = 0;
        for (var i = 1; i <= glyphs.Count; i++)
        {
            if (i < glyphs.Count && glyphs[i].Face == glyphs[start].Face && glyphs[i].Color == glyphs[start].Color)
            {
                continue;
            }
            var count = i - start;
            var ids = new ushort[count];
            var positions = new SKPoint[count];
            for (var k = 0; k < count; k++)
            {
                var g = glyphs[start + k];
                ids[k] = g.GlyphId;
                positions[k] = new SKPoint(topLeft.X + g.X, topLeft.Y + line.Baseline + g.Y);
            }
            var font = FontFor(glyphs[start].Face, request, fonts);
            using var builder = new SKTextBlobBuilder();
            builder.AddPositionedRun(ids, font, positions);
            var blob = builder.Build();
            if (blob is not null)
            {
                blobs.Add((blob, glyphs[start].Color));
            }
            start = i;
        }
    }

    private static SKFont FontFor(FontFace face, TextRequest request, Dictionary<FontFace, SKFont> fonts)
    {
        if (!fonts.TryGetValue(face, out var font))
        {
            font = new SKFont(face.Typeface, request.FontSize)
            {
                Subpixel = true,
                LinearMetrics = true,
                Hinting = SKFontHinting.None,
                Edging = SKFontEdging.Antialias,
                Embolden = request.Bold && face.NeedsSyntheticBold,
            };
            fonts[face] = font;
        }
        return font;
    }

    // Outline and shadow fade with the text they belong to.
    private static SKColor Faded(SKColor effect, SKColor text) =>
        effect.WithAlpha((byte)(effect.Alpha * text.Alpha / 255));
}
