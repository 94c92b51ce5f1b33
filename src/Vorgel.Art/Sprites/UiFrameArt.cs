/*
 * Draws the frames and buttons of the UI straight at the requested pixel size. Panel, Button,
 * HudBar and Counter work out their measures from the width and height they are given, while
 * RoundButton and Banner draw in a fixed box set up by Ink.Box. Shapes are layered from the back:
 * shadow, dark rim, body, then highlights. The public face ramps, Button and RoundFace are there
 * for other art classes to share.
 */
using SkiaSharp;

namespace Vorgel.Art.Sprites;

/// <summary>
/// Stretchable UI frames: panel, buttons, banner, HUD bar, counter box. These draw in pixel space with corner sizes
/// taken from the shorter side, so they keep their look at whatever widget size they are rendered.
/// </summary>
internal static class UiFrameArt
{
    /// <summary>
    /// Each ramp holds exactly three shades, light, mid, dark; the button methods read indexes 0 to
    /// 2.
    /// </summary>
    public static readonly SKColor[] Amber = [new(0xFF, 0xE0, 0x6A), new(0xFF, 0xB0, 0x20), new(0xC8, 0x6A, 0x08)];
    public static readonly SKColor[] Green = [new(0xA8, 0xF0, 0x6A), new(0x4C, 0xC0, 0x2A), new(0x24, 0x7E, 0x14)];
    public static readonly SKColor[] RedFace = [new(0xFF, 0x9A, 0x80), new(0xEA, 0x3E, 0x2C), new(0x9A, 0x16, 0x10)];
    public static readonly SKColor[] Blue = [new(0x9A, 0xDC, 0xFF), new(0x32, 0x9A, 0xEA), new(0x14, 0x56, 0xA8)];

    public static IEnumerable<SpriteDef> Sprites()
    {
        yield return Ui("ui/panel", 400, 300, Panel);
        yield return Ui("ui/button", 200, 72, (c, w, h) => Button(c, w, h, Amber));
        yield return Ui("ui/button_green", 200, 72, (c, w, h) => Button(c, w, h, Green));
        yield return Ui("ui/button_red", 200, 72, (c, w, h) => Button(c, w, h, RedFace));
        yield return Ui("ui/button_round", 80, 80, (c, w, h) => RoundButton(c, w, h, Amber));
        yield return Ui("ui/banner", 800, 120, Banner);
        yield return Ui("ui/hud_bar", 800, 56, HudBar);
        yield return Ui("ui/counter", 160, 44, Counter);
    }

    public static SpriteDef Ui(string name, float w, float h, Action<SKCanvas, float, float> draw) => new(name, w, h, 0.5f, 0.5f, draw);

    private static void Panel(SKCanvas c, float w, float h)
    {
        // Border, corners and studs scale with the shorter side: at 400 x 300, m is 300, giving a
        // pad of 9, a radius of 30 and a border of 15.
        float m = Math.Min(w, h);
        float pad = m * 0.03f, r = m * 0.1f, border = Math.Max(1.5f, m * 0.05f);
        // The bottom margin is 1.8 pads instead of 1 to leave room for the shadow that falls
        // below.
        var outer = new SKRect(pad, pad, w - pad, h - pad * 1.8f);
        using var body = new SKPathBuilder();
        body.AddRoundRect(outer, r, r);
        Ink.Shadow(c, body, 0, pad * 0.8f, pad * 0.6f, 110);
        Ink.Fill(c, body, Ink.Outline);
        var frame = Inset(outer, m * 0.012f);
        using var framePath = new SKPathBuilder();
        framePath.AddRoundRect(frame, r * 0.9f, r * 0.9f);
        Ink.Fill(c, framePath, Ink.Linear(0, frame.Top, 0, frame.Bottom, [new SKColor(0xC8, 0x84, 0x44), new SKColor(0x8A, 0x52, 0x24)]));
        // Inner board: horizontal planks.
        var board = Inset(frame, border);
        using var boardPath = new SKPathBuilder();
        boardPath.AddRoundRect(board, r * 0.55f, r * 0.55f);
        Ink.Fill(c, boardPath, new SKColor(0x5A, 0x34, 0x16));
        c.Save();
        // Keeps planks, grain and inner shadow inside the board's rounded corners until the
        // Restore below.
        Ink.Clip(c, boardPath);
        // Aims at planks a fifth of the shorter side high, with at least two. At 400 x 300 the
        // board is 237.6 high, so 3.96 rounds to 4 planks of 59.4.
        int planks = Math.Max(2, (int)MathF.Round(board.Height / (m * 0.2f)));
        float ph = board.Height / planks;
        // The fixed seed gives the panel the same grain at each rendering of a given size.
        var rnd = new ArtRandom(808);
        for (int i = 0; i < planks; i++)
        {
            // One pixel is left off above and below, so the dark base shows as a two-pixel joint
            // between planks.
            var p = new SKRect(board.Left, board.Top + i * ph + 1, board.Right, board.Top + (i + 1) * ph - 1);
            using var plank = new SKPathBuilder();
            plank.AddRoundRect(p, ph * 0.12f, ph * 0.12f);
            Ink.Fill(c, plank, Ink.Linear(0, p.Top, 0, p.Bottom, [new SKColor(0xF2, 0xCE, 0x94), new SKColor(0xE0, 0xB2, 0x72), new SKColor(0xCC, 0x98, 0x5A)], [0f, 0.6f, 1f]));
            using var grain = Ink.StrokePaint(new SKColor(0x9A, 0x64, 0x30, 60), Math.Max(0.8f, m * 0.004f));
            for (int g = 0; g < 3; g++)
            {
                float gy = p.Top + p.Height * (0.25f + g * 0.25f) + rnd.Range(-1, 1);
                using var gp = new SKPathBuilder();
                gp.MoveTo(p.Left, gy);
                gp.CubicTo(p.Left + p.Width * 0.3f, gy + rnd.Range(-3, 3), p.Left + p.Width * 0.7f, gy + rnd.Range(-3, 3), p.Right, gy);
                c.DrawPath(gp, grain);
            }
        }
        // Inner shadow along the top edge of the board.
        using var inner = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = border * 0.8f, Color = new SKColor(0x3A, 0x1C, 0x08, 120),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, border * 0.4f) };
        // The blurred stroke straddles the clip edge, so its inner half alone can show. Moving it
        // down brings more of it into view at the top and pushes it out at the bottom, as if lit
        // from above.
        c.Translate(0, border * 0.25f);
        c.DrawPath(boardPath, inner);
        // Drops the shift and the clip together; the edge stroke that follows needs both gone to
        // land on the outline at full width.
        c.Restore();
        Ink.Stroke(c, boardPath, new SKColor(0x4A, 0x28, 0x10), Math.Max(1f, m * 0.008f));
        // Frame highlight and corner studs.
        using (var hl = new SKPathBuilder())
        {
            hl.AddRoundRect(Inset(frame, border * 0.18f), r * 0.85f, r * 0.85f);
            Ink.Stroke(c, hl, new SKColor(0xFF, 0xE0, 0xA8, 110), Math.Max(1f, m * 0.008f));
        }
        float s = border * 0.5f;
        // 0.55 of a border in from each frame corner puts the studs about midway across the wooden
        // rim.
        foreach (var (x, y) in new[] { (frame.Left + border * 0.55f, frame.Top + border * 0.55f), (frame.Right - border * 0.55f, frame.Top + border * 0.55f),
                     (frame.Left + border * 0.55f, frame.Bottom - border * 0.55f), (frame.Right - border * 0.55f, frame.Bottom - border * 0.55f) })
        {
            using var stud = Shapes.Circle(x, y, s * 0.7f);
            Ink.Fill(c, stud, Ink.Radial(x - s * 0.25f, y - s * 0.25f, s, [new SKColor(0xFF, 0xF4, 0xC0), new SKColor(0xC0, 0x86, 0x20)]));
        }
    }

    /// <summary>A glossy 3D pill button of three face shades (light, mid, dark).</summary>
    public static void Button(SKCanvas c, float w, float h, SKColor[] face)
    {
        // The face ends one depth above the lip's bottom. At 200 x 72 the pad is 3.6 and the depth
        // 6.48, which leaves a face 58.32 high.
        float pad = Math.Min(w, h) * 0.05f, depth = h * 0.09f;
        var rect = new SKRect(pad, pad, w - pad, h - pad - depth);
        // Capped at half the width so that the corners of a very narrow button don't overlap.
        float r = Math.Min(rect.Height * 0.42f, rect.Width / 2);
        using var lip = new SKPathBuilder();
        // The lip is the face shape moved down by depth and painted first, so just its lower edge
        // stays visible and reads as the button's side.
        lip.AddRoundRect(new SKRect(rect.Left, rect.Top + depth, rect.Right, rect.Bottom + depth), r, r);
        Ink.Shadow(c, lip, 0, pad * 0.5f, pad * 0.6f, 100);
        Ink.Stroke(c, lip, Ink.Outline, pad * 1.3f);
        Ink.Fill(c, lip, Ink.Darker(face[2], 0.25f));
        using var top = new SKPathBuilder();
        top.AddRoundRect(rect, r, r);
        // Stroked before the fill, which covers the inner half of the line; the visible rim is
        // 0.65 of a pad wide.
        Ink.Stroke(c, top, Ink.Outline, pad * 1.3f);
        Ink.Fill(c, top, Ink.Linear(0, rect.Top, 0, rect.Bottom, [face[0], face[1], face[2]], [0f, 0.5f, 1f]));
        var gloss = new SKRect(rect.Left + r * 0.45f, rect.Top + rect.Height * 0.08f, rect.Right - r * 0.45f, rect.Top + rect.Height * 0.46f);
        using var glossPath = new SKPathBuilder();
        glossPath.AddRoundRect(gloss, gloss.Height / 2, gloss.Height / 2);
        Ink.Fill(c, glossPath, Ink.Linear(0, gloss.Top, 0, gloss.Bottom, [new SKColor(255, 255, 255, 170), new SKColor(255, 255, 255, 30)]));
    }

    /// <summary>A glossy round button filling the canvas.</summary>
    public static void RoundButton(SKCanvas c, float w, float h, SKColor[] face)
    {
        // The variable goes unused but keeps the 100 x 100 box in force until the method returns.
        using var _ = Ink.Box(c, w, h, 100, 100);
        RoundFace(c, face);
    }

    /// <summary>Round button face in a 100 x 100 box; the glyph area is the circle of radius 30 around (50, 47).</summary>
    public static void RoundFace(SKCanvas c, SKColor[] face)
    {
        // The lip's centre is 7 units below that of the face, so it shows as a crescent. It ends
        // at 96, leaving 4 units for the shadow.
        using var lip = Shapes.Circle(50, 54, 42);
        Ink.Shadow(c, lip, 0, 2.5f, 2.5f, 100);
        Ink.Outlined(c, lip, Ink.Darker(face[2], 0.25f), 3);
        using var top = Shapes.Circle(50, 47, 42);
        Ink.Outlined(c, top, Ink.Radial(40, 30, 60, [face[0], face[1], face[2]], [0f, 0.5f, 1f]), 3);
        using var gloss = Shapes.Oval(50, 27, 28, 14);
        Ink.Fill(c, gloss, Ink.Linear(0, 13, 0, 41, [new SKColor(255, 255, 255, 170), new SKColor(255, 255, 255, 20)]));
    }

    private static void Banner(SKCanvas c, float w, float h)
    {
        using var _ = Ink.Box(c, w, h, 800, 120);
        var red = new[] { new SKColor(0xF0, 0x50, 0x3C), new SKColor(0xC8, 0x28, 0x1C), new SKColor(0x86, 0x12, 0x0E) };
        // Tails behind the ribbon ends.
        foreach (bool right in new[] { false, true })
        {
            c.Save();
            // Maps x to 800 - x, so the tail drawn at 14 to 120 lands at 680 to 786. Save and
            // Restore around each pass keep the mirroring off the ribbon.
            if (right) { c.Translate(800, 0); c.Scale(-1, 1); }
            // The last point, (46, 70), cuts the swallowtail notch into the outer end.
            using var tail = Shapes.Poly(new SKPoint(14, 34), new SKPoint(120, 34), new SKPoint(120, 106), new SKPoint(14, 106), new SKPoint(46, 70));
            Ink.Outlined(c, tail, Ink.Linear(0, 34, 0, 106, [red[1], red[2]]), 4);
            // The dark triangle starts at the ribbon's lower corner (90, 96) and looks like cloth
            // folding back to the tail.
            using var fold = Shapes.Poly(new SKPoint(90, 96), new SKPoint(120, 106), new SKPoint(120, 96));
            Ink.Fill(c, fold, new SKColor(0x50, 0x08, 0x06));
            c.Restore();
        }
        using var ribbon = new SKPathBuilder();
        // Both edges bow up by 7 units in the middle, since a quadratic curve covers half the way
        // to its control point. The ribbon so stays 78 high throughout.
        ribbon.MoveTo(90, 18); ribbon.QuadTo(400, 4, 710, 18); ribbon.LineTo(710, 96); ribbon.QuadTo(400, 82, 90, 96); ribbon.Close();
        Ink.Shadow(c, ribbon, 0, 6, 5, 110);
        Ink.Outlined(c, ribbon, Ink.Linear(0, 10, 0, 96, [red[0], red[1], red[2]], [0f, 0.55f, 1f]), 4);
        using var trimTop = new SKPathBuilder();
        // The trims repeat the ribbon's bow 9 units inside its edges; if the ribbon's curve
        // changes, these control points must follow.
        trimTop.MoveTo(96, 27); trimTop.QuadTo(400, 13, 704, 27);
        using var trimBottom = new SKPathBuilder();
        trimBottom.MoveTo(96, 87); trimBottom.QuadTo(400, 73, 704, 87);
        foreach (var trim in new[] { trimTop, trimBottom })
        {
            Ink.Stroke(c, trim, new SKColor(0x7A, 0x4A, 0x08), 5);
            Ink.Stroke(c, trim, new SKColor(0xFF, 0xD0, 0x4A), 2.6f);
        }
        using var gloss = new SKPathBuilder();
        gloss.MoveTo(110, 32); gloss.QuadTo(400, 18, 690, 32); gloss.LineTo(690, 46); gloss.QuadTo(400, 32, 110, 46); gloss.Close();
        Ink.Fill(c, gloss, new SKColor(255, 255, 255, 50));
    }

    private static void HudBar(SKCanvas c, float w, float h)
    {
        // At a height of 56 the edge is 7.84 and the bar ends at about 46.6; the rest holds the
        // gold trim and the shadow.
        float edge = h * 0.14f;
        using var bar = new SKPathBuilder();
        bar.AddRect(new SKRect(0, 0, w, h - edge * 1.2f));
        // Drawn before the bar and begun 0.2 of an edge above its bottom, so no gap shows between
        // them. It fades out at the canvas edge.
        using (var shadow = new SKPaint { IsAntialias = true, Shader = Ink.Linear(0, h - edge * 1.4f, 0, h, [new SKColor(0, 0, 0, 110), new SKColor(0, 0, 0, 0)]) })
            c.DrawRect(new SKRect(0, h - edge * 1.4f, w, h), shadow);
        Ink.Fill(c, bar, Ink.Linear(0, 0, 0, h - edge, [new SKColor(0x6A, 0x40, 0x20, 235), new SKColor(0x4A, 0x2A, 0x12, 235)]));
        var rnd = new ArtRandom(909);
        using var grain = Ink.StrokePaint(new SKColor(0x2A, 0x14, 0x06, 70), Math.Max(0.8f, h * 0.02f));
        for (int i = 0; i < 4; i++)
        {
            float y = (h - edge * 1.2f) * (0.2f + i * 0.2f);
            using var gp = new SKPathBuilder();
            gp.MoveTo(0, y);
            // Eight equal steps, nudged up or down by at most 3% of the height. The width must be
            // above zero, or the step would be zero and the loop would not end.
            for (float x = 0; x <= w; x += w / 8) gp.LineTo(x, y + rnd.Range(-h * 0.03f, h * 0.03f));
            c.DrawPath(gp, grain);
        }
        // The dark line is twice as wide as the gold one over it, leaving a dark edging above and
        // below.
        Ink.Line(c, 0, h - edge * 1.2f, w, h - edge * 1.2f, new SKColor(0x7A, 0x4A, 0x08), edge * 0.9f);
        Ink.Line(c, 0, h - edge * 1.2f, w, h - edge * 1.2f, new SKColor(0xFF, 0xC8, 0x40), edge * 0.45f);
    }

    private static void Counter(SKCanvas c, float w, float h)
    {
        float pad = Math.Min(w, h) * 0.06f;
        var rect = new SKRect(pad, pad, w - pad, h - pad);
        float r = rect.Height * 0.42f;
        using var box = new SKPathBuilder();
        box.AddRoundRect(rect, r, r);
        Ink.Fill(c, box, Ink.Linear(0, rect.Top, 0, rect.Bottom, [new SKColor(0x1A, 0x10, 0x0A, 215), new SKColor(0x32, 0x22, 0x16, 215)]));
        c.Save();
        Ink.Clip(c, box);
        using var inner = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = pad * 2, Color = new SKColor(0, 0, 0, 150),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, pad) };
        // With the clip on, the blurred outline shows only inside the box; the shift down
        // strengthens it along the top, so the counter looks sunken.
        c.Translate(0, pad * 0.6f);
        c.DrawPath(box, inner);
        c.Restore();
        // Comes after Restore so that the clip doesn't cut away the outer half of the rim.
        Ink.Stroke(c, box, new SKColor(0xFF, 0xE4, 0xB0, 90), Math.Max(1, pad * 0.5f));
    }

    /// <summary>
    /// Moves all four sides inwards by d; if d is more than half the width or height, the result is
    /// inverted.
    /// </summary>
    private static SKRect Inset(SKRect r, float d) => new(r.Left + d, r.Top + d, r.Right - d, r.Bottom - d);
}
