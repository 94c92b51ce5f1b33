/*
 * Draws a cut gem from flat-coloured facets and wraps it with a glow and sparkles as the diamond
 * sprite. DrawGem takes the rectangle, palette and outline width from its caller, so one shape
 * serves any size or colour. Blue and Red are ready palettes for it, ordered light to deep.
 */
using SkiaSharp;

namespace Vorgel.Art.Sprites;

/// <summary>The faceted sparkling diamond, and the gem drawing the ruby icon and the diamond mouse reuse.</summary>
internal static class DiamondArt
{
    /// <summary>
    /// DrawGem reads indexes 0 to 4, so a palette needs at least five entries. The array is shared
    /// and its elements can be written, so changing one recolours later drawings.
    /// </summary>
    public static readonly SKColor[] Blue =
    [
        new(0xE8, 0xFD, 0xFF), new(0x9E, 0xF0, 0xFF), new(0x4F, 0xC8, 0xF5), new(0x1E, 0x86, 0xD6), new(0x13, 0x4F, 0x9C),
    ];

    public static readonly SKColor[] Red =
    [
        new(0xFF, 0xE4, 0xEA), new(0xFF, 0x8A, 0x9E), new(0xF0, 0x32, 0x50), new(0xB8, 0x12, 0x35), new(0x70, 0x08, 0x22),
    ];

    public static IEnumerable<SpriteDef> Sprites()
    {
        yield return new SpriteDef("diamond", 0.5f, 0.5f, 0.5f, 0.5f, (c, w, h) =>
        {
            using var _ = Ink.Box(c, w, h, 100, 100);
            Ink.Glow(c, 50, 52, 48, Blue[1].WithAlpha(110));
            DrawGem(c, new SKRect(10, 20, 90, 88), Blue, 2.8f);
            Ink.Sparkle(c, 76, 22, 13, SKColors.White, 0);
            Ink.Sparkle(c, 24, 72, 7, SKColors.White.WithAlpha(220), 20);
        });
    }

    /// <summary>A brilliant-cut gem seen from the side, filling <paramref name="r"/>, with five shades light to deep.</summary>
    public static void DrawGem(SKCanvas c, SKRect r, SKColor[] shade, float outline)
    {
        // X and Y turn fractions of the rectangle into canvas positions. For the sprite's
        // rectangle (10, 20, 90, 88), the left end of the girdle at (0, 0.3) becomes (10, 40.4).
        float X(float f) => r.Left + r.Width * f;
        float Y(float f) => r.Top + r.Height * f;
        var tl = new SKPoint(X(0.24f), Y(0f));
        var tr = new SKPoint(X(0.76f), Y(0f));
        var gl = new SKPoint(X(0f), Y(0.3f));
        var gr = new SKPoint(X(1f), Y(0.3f));
        var tip = new SKPoint(X(0.5f), Y(1f));
        var gm1 = new SKPoint(X(0.3f), Y(0.3f));
        var gm2 = new SKPoint(X(0.5f), Y(0.3f));
        var gm3 = new SKPoint(X(0.7f), Y(0.3f));
        var tm = new SKPoint(X(0.5f), Y(0f));

        using var outlinePath = Shapes.Poly(tl, tr, gr, tip, gl);
        Ink.Shadow(c, outlinePath, 2, 4, 3, 70);
        // The stroke is centred on the edge and the facets then cover its inner half, so doubling
        // the width leaves the requested outline showing: 5.6 is drawn for 2.8.
        Ink.Stroke(c, outlinePath, Ink.Darker(shade[4], 0.55f), outline * 2);

        void Facet(SKColor col, params SKPoint[] pts)
        {
            using var p = Shapes.Poly(pts);
            Ink.Fill(c, p, col);
        }
        // Crown
        Facet(shade[1], tl, gm1, gl);
        Facet(shade[0], tl, tm, gm1);
        Facet(shade[1], tm, gm2, gm1);
        Facet(shade[2], tm, tr, gm3, gm2);
        Facet(shade[2], tr, gr, gm3);
        // Pavilion
        Facet(shade[2], gl, gm1, tip);
        Facet(shade[1], gm1, gm2, tip);
        Facet(shade[3], gm2, gm3, tip);
        Facet(shade[4], gm3, gr, tip);

        using var lines = new SKPathBuilder();
        lines.MoveTo(gl); lines.LineTo(gr);
        foreach (var g in new[] { gm1, gm2, gm3 }) { lines.MoveTo(g); lines.LineTo(tip); }
        lines.MoveTo(tl); lines.LineTo(gm1); lines.LineTo(tm); lines.LineTo(gm2);
        // The line from tm to gm3 divides the four-cornered crown facet, which was filled in one
        // colour, into two visible faces.
        lines.MoveTo(tm); lines.LineTo(gm3); lines.LineTo(tr);
        Ink.Stroke(c, lines, SKColors.White.WithAlpha(150), outline * 0.45f);
        Ink.Highlight(c, X(0.33f), Y(0.12f), r.Width * 0.12f, r.Height * 0.06f, 230, -10);
    }
}
