/*
 * Draws a red barrel, whole and in the stages of blowing up, as sprite definitions whose delegates
 * do the drawing when called. Sprites yields the whole barrel first, then one definition per blast
 * frame. Frame 0 reuses DrawBarrel, shrunk and partly whitened, while later frames go to
 * ExplosionArt.Draw with one fixed seed. DrawBarrel paints back to front: shadowed body, clipped
 * staves and hoops, then lid and danger mark.
 */
using SkiaSharp;

namespace Vorgel.Art.Sprites;

/// <summary>The red explosive barrel with its danger mark, and its blast frames.</summary>
internal static class BarrelArt
{
    private static readonly SKColor RedLight = new(0xFF, 0x6A, 0x50);
    private static readonly SKColor Red = new(0xD8, 0x26, 0x1C);
    private static readonly SKColor RedDark = new(0x7E, 0x10, 0x0E);
    private static readonly SKColor Steel = new(0x6C, 0x6A, 0x70);

    /// <summary>Nominal size of a blast frame: the blast reaches well past the barrel.</summary>
    public const float BlastSize = 2.4f;

    public static IEnumerable<SpriteDef> Sprites()
    {
        yield return new SpriteDef("barrel", 0.75f, 0.95f, 0.5f, 0.5f, (c, w, h) =>
        {
            using var _ = Ink.Box(c, w, h, 75, 95);
            DrawBarrel(c, 0);
        });
        for (int f = 0; f < ExplosionArt.Frames; f++)
        {
            // The delegate may run after the loop has moved on, when f would hold a later value,
            // so it captures a copy made in this pass.
            int frame = f;
            yield return new SpriteDef($"barrel_explode_{f}", BlastSize, BlastSize, 0.5f, 0.5f, (c, w, h) =>
            {
                using var _ = Ink.Box(c, w, h, 100, 100);
                if (frame == 0)
                {
                    // The barrel swells and flashes before it bursts.
                    c.Save();
                    c.Translate(50, 50);
                    c.Scale(0.36f, 0.36f);
                    // Transforms apply last to first: the middle of the 75 x 95 box, (37.5, 47.5),
                    // goes to the origin, shrinks there, then lands on (50, 50). The barrel ends
                    // up 27 wide and 34.2 tall.
                    c.Translate(-37.5f, -47.5f);
                    DrawBarrel(c, 0.55f);
                    c.Restore();
                    Ink.Glow(c, 50, 50, 34, new SKColor(0xFF, 0xF0, 0x80, 170));
                }
                else ExplosionArt.Draw(c, frame, 101, Red);
            });
        }
    }

    /// <summary>The barrel in a 75 x 95 box; <paramref name="flash"/> from 0 to 1 whitens it.</summary>
    public static void DrawBarrel(SKCanvas c, float flash)
    {
        using var body = new SKPathBuilder();
        body.MoveTo(14, 12);
        // The control points at x = 4 pull the side out to (14 + 12 + 12 + 14) / 8 = 6.5 at half
        // height, which is why the gradient below runs from 6 to 69.
        body.CubicTo(4, 30, 4, 68, 14, 86);
        body.CubicTo(28, 92, 47, 92, 61, 86);
        body.CubicTo(71, 68, 71, 30, 61, 12);
        body.CubicTo(47, 7, 28, 7, 14, 12);
        body.Close();
        Ink.Shadow(c, body, 2.5f, 3, 3, 90);
        var mix = new SKColor(255, 250, 235);
        Ink.Outlined(c, body, Ink.Linear(6, 0, 69, 0,
            [Ink.Mix(RedDark, mix, flash), Ink.Mix(RedLight, mix, flash), Ink.Mix(Red, mix, flash), Ink.Mix(RedDark, mix, flash)], [0f, 0.3f, 0.62f, 1f]), 2.5f);

        c.Save();
        // Staves and hoops are drawn past the body's edge and trimmed by this clip. It has to be
        // restored before the lid, which rises above the body.
        Ink.Clip(c, body);
        // Staves
        foreach (float x in new[] { 22f, 37.5f, 53f })
        {
            using var stave = new SKPathBuilder();
            // The outer staves bend away from the middle: -3.875 at x = 22, 0 at 37.5 and 3.875 at
            // 53.
            float bow = (x - 37.5f) * 0.25f;
            stave.MoveTo(x, 8); stave.QuadTo(x + bow, 48, x, 92);
            Ink.Stroke(c, stave, RedDark.WithAlpha(130), 1.4f);
        }
        // Hoops
        foreach (float y in new[] { 26f, 72f })
        {
            using var hoop = new SKPathBuilder();
            hoop.MoveTo(0, y - 3); hoop.QuadTo(37.5f, y + 3, 75, y - 3);
            hoop.LineTo(75, y + 3); hoop.QuadTo(37.5f, y + 9, 0, y + 3); hoop.Close();
            Ink.Fill(c, hoop, Ink.Linear(0, 0, 75, 0, [Ink.Darker(Steel, 0.45f), Ink.Lighter(Steel, 0.5f), Steel, Ink.Darker(Steel, 0.5f)], [0f, 0.3f, 0.6f, 1f]));
            Ink.Stroke(c, hoop, Ink.Outline.WithAlpha(170), 1.2f);
            // Rivets sit at x = 16, 37.5 and 59; the middle one drops 1.5 further to follow the
            // hoop's sag.
            for (int i = 0; i < 3; i++) Ink.Circle(c, 16 + i * 21.5f, y + 1.5f + (i == 1 ? 1.5f : 0), 1.2f, new SKColor(0xE8, 0xE8, 0xE8, 200));
        }
        c.Restore();

        // Lid
        using (var lid = Shapes.Oval(37.5f, 12, 23.5f, 5))
        {
            Ink.Outlined(c, lid, Ink.Linear(14, 8, 61, 16, [new SKColor(0x9A, 0x1A, 0x14), new SKColor(0x5E, 0x0C, 0x0A)]), 1.6f);
            Ink.Oval(c, 46, 11.5f, 4, 1.6f, new SKColor(0x3A, 0x30, 0x30));
        }

        // Danger mark: a yellow triangle with an exclamation mark.
        using (var tri = Shapes.RoundedPolygon([new(37.5f, 34), new(54, 62), new(21, 62)], 3.5f))
        {
            Ink.Outlined(c, tri, Ink.Linear(37.5f, 34, 37.5f, 62, [new SKColor(0xFF, 0xF0, 0x6A), new SKColor(0xFF, 0xC4, 0x1E)]), 1.8f);
        }
        Ink.Line(c, 37.5f, 42, 37.5f, 53, new SKColor(0x22, 0x14, 0x0A), 4);
        Ink.Circle(c, 37.5f, 58, 2.2f, new SKColor(0x22, 0x14, 0x0A));
        // The alpha is 150 at flash 0, 194 at 0.55 and 230 at 1, so a flash within 0 to 1 fits the
        // byte.
        Ink.Highlight(c, 22, 40, 5, 22, (byte)(150 + 80 * flash), 0);
    }
}
