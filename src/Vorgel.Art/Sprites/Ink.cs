/*
 * Wraps SkiaSharp calls so that sprite code can paint a finished shape in one line. FillPaint,
 * StrokePaint, Linear and Radial build paints and shaders; the drawing methods use them and
 * dispose their paints after each draw. Overloads taking an SKPathBuilder snapshot it and forward
 * to the SKPath ones. Effects land under the canvas's current transform and clip, so the order of
 * calls is the stacking order. Box and Clip change the canvas until a restore; the other drawing
 * methods leave its transform and clip as they found them.
 */
using SkiaSharp;

namespace Vorgel.Art.Sprites;

/// <summary>Paint helpers shared by every sprite family: gradients, the soft dark outline, shadows and highlights.</summary>
internal static class Ink
{
    /// <summary>The warm near-black outline that makes sprites stand out from the earth behind them.</summary>
    public static readonly SKColor Outline = new(0x2B, 0x18, 0x0E, 0xF0);

    /// <summary>Scales the canvas so drawing code can work in a fixed design box of <paramref name="dw"/> by <paramref name="dh"/>.</summary>
    public static SKAutoCanvasRestore Box(SKCanvas c, float w, float h, float dw, float dh)
    {
        // Saves the canvas state now and restores it when the result is disposed, so callers must
        // hold it in a using for as long as they draw in the box. The two axes scale separately: a
        // target with other proportions than dw by dh stretches the drawing, strokes included.
        var restore = new SKAutoCanvasRestore(c, true);
        c.Scale(w / dw, h / dh);
        return restore;
    }

    public static SKPaint FillPaint(SKColor color) => new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };

    /// <summary>
    /// The caller owns and disposes the paint. Round caps reach half the width past each end of a
    /// line.
    /// </summary>
    public static SKPaint StrokePaint(SKColor color, float width) => new()
    {
        IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    public static SKShader Linear(float x0, float y0, float x1, float y1, SKColor[] colors, float[]? stops = null) =>
        SKShader.CreateLinearGradient(new SKPoint(x0, y0), new SKPoint(x1, y1), colors, stops, SKShaderTileMode.Clamp);

    /// <summary>
    /// Null stops spread the colours evenly, and Clamp carries the last colour on beyond r. The
    /// floor on r keeps the gradient valid when a shape shrinks to nothing.
    /// </summary>
    public static SKShader Radial(float cx, float cy, float r, SKColor[] colors, float[]? stops = null) =>
        SKShader.CreateRadialGradient(new SKPoint(cx, cy), Math.Max(r, 0.001f), colors, stops, SKShaderTileMode.Clamp);

    public static void Fill(SKCanvas c, SKPath p, SKColor color)
    {
        using var paint = FillPaint(color);
        c.DrawPath(p, paint);
    }

    public static void Fill(SKCanvas c, SKPath p, SKShader shader)
    {
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawPath(p, paint);
    }

    public static void Stroke(SKCanvas c, SKPath p, SKColor color, float width)
    {
        using var paint = StrokePaint(color, width);
        c.DrawPath(p, paint);
    }

    public static void Line(SKCanvas c, float x0, float y0, float x1, float y1, SKColor color, float width)
    {
        using var paint = StrokePaint(color, width);
        c.DrawLine(x0, y0, x1, y1, paint);
    }

    public static void Circle(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        using var paint = FillPaint(color);
        c.DrawCircle(cx, cy, r, paint);
    }

    public static void Oval(SKCanvas c, float cx, float cy, float rx, float ry, SKColor color)
    {
        using var paint = FillPaint(color);
        c.DrawOval(cx, cy, rx, ry, paint);
    }

    /// <summary>Dark outline drawn outside the shape, then the fill on top, so the outline never eats the fill.</summary>
    public static void Outlined(SKCanvas c, SKPath p, SKShader fill, float outlineWidth, SKColor? outline = null)
    {
        // A stroke is centred on the path, so half of it falls inside. Doubling the width leaves
        // outlineWidth visible outside once the fill covers the inner half: 2.4 is stroked as 4.8.
        // A translucent fill would let the inner half show through.
        Stroke(c, p, outline ?? Outline, outlineWidth * 2f);
        Fill(c, p, fill);
    }

    public static void Outlined(SKCanvas c, SKPath p, SKColor fill, float outlineWidth, SKColor? outline = null)
    {
        Stroke(c, p, outline ?? Outline, outlineWidth * 2f);
        Fill(c, p, fill);
    }

    /// <summary>A blurred copy of the shape, offset, as a soft drop shadow.</summary>
    public static void Shadow(SKCanvas c, SKPath p, float dx, float dy, float blur, byte alpha = 80)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true, Color = new SKColor(0x10, 0x08, 0x02, alpha),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(blur, 0.01f)),
        };
        // The offset and blur are in the caller's units, so inside Box they scale with the sprite.
        c.Save();
        c.Translate(dx, dy);
        c.DrawPath(p, paint);
        c.Restore();
    }

    /// <summary>A soft elliptical contact shadow on the ground.</summary>
    public static void GroundShadow(SKCanvas c, float cx, float cy, float rx, float ry, byte alpha = 70)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = Radial(0, 0, 1, [new SKColor(0x10, 0x08, 0x02, alpha), new SKColor(0x10, 0x08, 0x02, 0)]),
        };
        // The gradient is circular, so a unit circle is drawn and the canvas stretched to rx by
        // ry; the fade then reaches zero exactly along the ellipse's edge. Translate must precede
        // Scale, or the centre would be scaled too.
        c.Save();
        c.Translate(cx, cy);
        c.Scale(rx, ry);
        c.DrawCircle(0, 0, 1, paint);
        c.Restore();
    }

    /// <summary>A white glossy spot fading to nothing at its edge.</summary>
    public static void Highlight(SKCanvas c, float cx, float cy, float rx, float ry, byte alpha = 200, float rotationDeg = 0)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = Radial(0, 0, 1, [new SKColor(255, 255, 255, alpha), new SKColor(255, 255, 255, (byte)(alpha / 3)), new SKColor(255, 255, 255, 0)], [0f, 0.5f, 1f]),
        };
        // Same unit circle method as GroundShadow, with the rotation between the other two steps.
        // Scaling before rotating would shear the circle instead of turning a finished ellipse
        // about its centre.
        c.Save();
        c.Translate(cx, cy);
        c.RotateDegrees(rotationDeg);
        c.Scale(rx, ry);
        c.DrawCircle(0, 0, 1, paint);
        c.Restore();
    }

    /// <summary>A radial glow of one colour, strongest at the centre.</summary>
    public static void Glow(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        // Alpha drops to a third at 45% of the radius and to zero at the edge, so the circle shows
        // no rim. An alpha of 112 goes 112, 37, 0.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = Radial(cx, cy, r, [color, color.WithAlpha((byte)(color.Alpha / 3)), color.WithAlpha(0)], [0f, 0.45f, 1f]),
        };
        c.DrawCircle(cx, cy, r, paint);
    }

    /// <summary>A four-pointed twinkle with a small glow.</summary>
    public static void Sparkle(SKCanvas c, float cx, float cy, float r, SKColor color, float rotationDeg = 0)
    {
        // Glow first, then the star, then a white core, each over the last. Their alphas follow
        // the colour's own, so a fainter colour dims the whole twinkle: alpha 200 gives a glow
        // starting at 110.
        Glow(c, cx, cy, r * 0.9f, color.WithAlpha((byte)(color.Alpha * 0.55f)));
        using var star = Shapes.Star(cx, cy, r, r * 0.18f, 4, rotationDeg);
        Fill(c, star, color);
        Circle(c, cx, cy, r * 0.16f, SKColors.White.WithAlpha(color.Alpha));
    }

    /// <summary>
    /// The builder overloads draw a temporary path and leave the builder intact, so one builder can
    /// be shadowed, filled and clipped in turn.
    /// </summary>
    public static void Fill(SKCanvas c, SKPathBuilder b, SKColor color) { using var p = b.Snapshot(); Fill(c, p, color); }

    public static void Fill(SKCanvas c, SKPathBuilder b, SKShader shader) { using var p = b.Snapshot(); Fill(c, p, shader); }

    public static void Stroke(SKCanvas c, SKPathBuilder b, SKColor color, float width) { using var p = b.Snapshot(); Stroke(c, p, color, width); }

    public static void Outlined(SKCanvas c, SKPathBuilder b, SKShader fill, float outlineWidth, SKColor? outline = null) { using var p = b.Snapshot(); Outlined(c, p, fill, outlineWidth, outline); }

    public static void Outlined(SKCanvas c, SKPathBuilder b, SKColor fill, float outlineWidth, SKColor? outline = null) { using var p = b.Snapshot(); Outlined(c, p, fill, outlineWidth, outline); }

    public static void Shadow(SKCanvas c, SKPathBuilder b, float dx, float dy, float blur, byte alpha = 80) { using var p = b.Snapshot(); Shadow(c, p, dx, dy, blur, alpha); }

    public static void Clip(SKCanvas c, SKPathBuilder b) { using var p = b.Snapshot(); c.ClipPath(p, SKClipOperation.Intersect, true); }

    /// <summary>
    /// Intersect can only narrow the clip, and nothing here undoes it. Callers put Save before and
    /// Restore after, or later drawing stays cut to this shape.
    /// </summary>
    public static void Clip(SKCanvas c, SKPath p) => c.ClipPath(p, SKClipOperation.Intersect, true);

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        // Clamping keeps each channel between those of a and b, so the byte casts cannot overflow.
        // They drop the fraction: red 74 moved 0.3 of the way to 255 is 128.3, stored as 128.
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)(a.Red + (b.Red - a.Red) * t),
            (byte)(a.Green + (b.Green - a.Green) * t),
            (byte)(a.Blue + (b.Blue - a.Blue) * t),
            (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    /// <summary>
    /// The white target reuses c's alpha, so only the colour shifts and the transparency stays.
    /// Darker does the same with black.
    /// </summary>
    public static SKColor Lighter(SKColor c, float t) => Mix(c, new SKColor(255, 255, 255, c.Alpha), t);

    public static SKColor Darker(SKColor c, float t) => Mix(c, new SKColor(0, 0, 0, c.Alpha), t);
}
