/*
 * Defines round control buttons, each a pairing of a name, a face colour ramp and a function that
 * builds the glyph. Button paints the face through UiFrameArt.RoundFace, then builds the glyph and
 * draws it on top. Button disposes the path it gets, so a glyph function must return a new one
 * each time.
 */
using SkiaSharp;

namespace Vorgel.Art.Sprites;

/// <summary>Round control buttons with a white glyph: pause, play, retry, back, home.</summary>
internal static class UiButtonIconArt
{
    public static IEnumerable<SpriteDef> Sprites()
    {
        yield return UiIconArt.Icon("ui/pause", 72, c => Button(c, UiFrameArt.Blue, Pause));
        yield return UiIconArt.Icon("ui/play", 72, c => Button(c, UiFrameArt.Green, Play));
        yield return UiIconArt.Icon("ui/retry", 72, c => Button(c, UiFrameArt.Amber, Retry));
        yield return UiIconArt.Icon("ui/back", 72, c => Button(c, UiFrameArt.Blue, Back));
        yield return UiIconArt.Icon("ui/home", 72, c => Button(c, UiFrameArt.Blue, Home));
    }

    private static void Button(SKCanvas c, SKColor[] face, Func<SKPath> glyph)
    {
        UiFrameArt.RoundFace(c, face);
        using var g = glyph();
        Glyph(c, g);
    }

    /// <summary>A white glyph with a dark outline and a soft drop.</summary>
    public static void Glyph(SKCanvas c, SKPath g)
    {
        Ink.Shadow(c, g, 0, 2.5f, 1.5f, 90);
        Ink.Outlined(c, g, Ink.Linear(0, 25, 0, 70, [SKColors.White, new SKColor(0xE4, 0xEC, 0xF4)]), 2.6f, new SKColor(0x1A, 0x24, 0x3A, 230));
    }

    private static SKPath Pause()
    {
        var p = new SKPathBuilder();
        p.AddRoundRect(new SKRect(34, 28, 46, 66), 4, 4);
        p.AddRoundRect(new SKRect(54, 28, 66, 66), 4, 4);
        return p.Detach();
    }

    /// <summary>
    /// The corners average to (50, 47), the centre of the button face, so the triangle looks
    /// balanced.
    /// </summary>
    private static SKPath Play() => Shapes.RoundedPolygon([new(40, 27), new(70, 47), new(40, 67)], 5);

    private static SKPath Retry()
    {
        using var arc = new SKPathBuilder();
        // Starts at -60 degrees and sweeps 290 clockwise to 230, leaving a gap of 70 degrees at
        // the top. The arrowhead sits on the starting end.
        arc.AddArc(new SKRect(31, 28, 69, 66), -60, 290);
        using var stroke = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 9, StrokeCap = SKStrokeCap.Round };
        using var arcPath = arc.Snapshot();
        // Turns the stroked arc into a filled outline, which can be joined with the arrowhead and
        // then outlined as one shape.
        var ring = stroke.GetFillPath(arcPath);
        using var head = Shapes.RoundedPolygon([new(56, 20), new(74, 26), new(62, 40)], 2);
        return ring.Op(head, SKPathOp.Union) ?? ring;
    }

    private static SKPath Back() => Shapes.RoundedPolygon([new(28, 47), new(50, 27), new(50, 39), new(70, 39), new(70, 55), new(50, 55), new(50, 67)], 3);

    private static SKPath Home()
    {
        var roof = Shapes.RoundedPolygon([new(50, 24), new(74, 46), new(26, 46)], 3);
        using var house = Shapes.RoundedPolygon([new(32, 44), new(68, 44), new(68, 68), new(56, 68), new(56, 56), new(44, 56), new(44, 68), new(32, 68)], 2);
        // Roof and walls overlap between y 44 and 46, so the union has no line between them. If
        // the operation fails, the roof alone is returned.
        return roof.Op(house, SKPathOp.Union) ?? roof;
    }
}
