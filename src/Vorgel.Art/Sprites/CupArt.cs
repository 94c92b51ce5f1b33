/*
 * Draws a gold two-handled cup as a single icon, handing the Cup routine to UiIconArt.Icon. The
 * parts are mirrored about x = 50 and painted so that later ones hide the joints of earlier ones:
 * handles, bowl, stem, plinth, then the star and highlight.
 */
using SkiaSharp;

namespace Vorgel.Art.Sprites;

/// <summary>The trophy cup that stands for battle cups: a gold bowl with two handles on a stem and a dark base.</summary>
internal static class CupArt
{
    private static readonly SKColor Gold = new(0xFF, 0xC8, 0x2A);
    private static readonly SKColor DeepGold = new(0xC0, 0x72, 0x08);

    public static IEnumerable<SpriteDef> Sprites()
    {
        yield return UiIconArt.Icon("ui/cup", 64, Cup);
    }

    private static void Cup(SKCanvas c)
    {
        // Handles first, so the bowl's outline covers their inner ends.
        using var handles = new SKPathBuilder();
        handles.AddOval(new SKRect(8, 22, 36, 52));
        handles.AddOval(new SKRect(64, 22, 92, 52));
        using var handlePath = handles.Snapshot();
        // Both strokes follow the same path, so the 6-wide gold leaves a 3-wide dark rim on either
        // side of the 12-wide outline.
        Ink.Stroke(c, handlePath, Ink.Outline, 12);
        Ink.Stroke(c, handlePath, Gold, 6);

        using var bowl = new SKPathBuilder();
        bowl.MoveTo(22, 14);
        bowl.LineTo(78, 14);
        bowl.CubicTo(78, 46, 66, 62, 50, 64);
        bowl.CubicTo(34, 62, 22, 46, 22, 14);
        bowl.Close();
        Ink.Shadow(c, bowl, 1.5f, 3, 3, 90);
        Ink.Outlined(c, bowl, Ink.Linear(22, 0, 78, 0, [new SKColor(0xFF, 0xF0, 0x9A), Gold, DeepGold], [0f, 0.45f, 1f]), 3);

        // The stem spans y = 62 to 78, overlapping the bowl's foot at 64 and the plinth's top at
        // 76, so no gap opens at either joint.
        using var stem = Shapes.RoundRect(43, 62, 14, 16, 3);
        Ink.Outlined(c, stem, Ink.Linear(43, 0, 57, 0, [Gold, DeepGold]), 3);
        using var plinth = Shapes.RoundRect(28, 76, 44, 14, 4);
        Ink.Shadow(c, plinth, 1.5f, 3, 3, 90);
        Ink.Outlined(c, plinth, Ink.Linear(0, 76, 0, 90, [new SKColor(0x8A, 0x4A, 0x22), new SKColor(0x52, 0x2A, 0x12)]), 3);
        using var star = Shapes.SoftStar(50, 34, 12, 5.5f, 5, 1.5f);
        Ink.Fill(c, star, new SKColor(0xFF, 0xF8, 0xC8, 230));
        Ink.Highlight(c, 36, 26, 6, 10, 200, -20);
    }
}
