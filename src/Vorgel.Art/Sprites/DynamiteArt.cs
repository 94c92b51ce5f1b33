/*
 * Draws a dynamite stick and its blast frames as sprite definitions. DrawStick paints around the
 * stick's own centre, so a caller places it with a position and a scale; the sprite uses (12.5,
 * 40), leaving room for the fuse above. The blast frames take their picture from
 * ExplosionArt.Draw.
 */
using SkiaSharp;

namespace Vorgel.Art.Sprites;

/// <summary>The thrown dynamite stick (long axis vertical, fuse on top) and its blast frames.</summary>
internal static class DynamiteArt
{
    public const float BlastSize = 1.8f;

    public static IEnumerable<SpriteDef> Sprites()
    {
        yield return new SpriteDef("dynamite", 0.25f, 0.7f, 0.5f, 0.5f, (c, w, h) =>
        {
            using var _ = Ink.Box(c, w, h, 25, 70);
            DrawStick(c, 12.5f, 40, 1f, true);
        });
        for (int f = 0; f < ExplosionArt.Frames; f++)
        {
            int frame = f;
            yield return new SpriteDef($"dynamite_explode_{f}", BlastSize, BlastSize, 0.5f, 0.5f, (c, w, h) =>
            {
                using var _ = Ink.Box(c, w, h, 100, 100);
                // ExplosionArt throws debris in frames 1 to 4, so this test gives red chunks in
                // frames 1 and 2 and plain sparks in 3 and 4.
                ExplosionArt.Draw(c, frame, 202, frame <= 2 ? new SKColor(0xE8, 0x3A, 0x24) : null);
            });
        }
    }

    /// <summary>A stick centred on (cx, cy) for scale 1 in a 25 x 70 box: body 17 wide, 54 tall, fuse above.</summary>
    public static void DrawStick(SKCanvas c, float cx, float cy, float scale, bool spark)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(scale, scale);
        using var fuse = new SKPathBuilder();
        // The fuse starts one unit below the body's top at -27 and is drawn first, so the body
        // hides its foot. Its end at (3.5, -36) is repeated by the spark below.
        fuse.MoveTo(0, -26);
        fuse.CubicTo(0, -32, 5, -30, 3.5f, -36);
        Ink.Stroke(c, fuse, Ink.Outline, 3.6f);
        Ink.Stroke(c, fuse, new SKColor(0x7A, 0x6A, 0x58), 1.6f);
        using var body = Shapes.RoundRect(-8.5f, -27, 17, 54, 4);
        Ink.Outlined(c, body, Ink.Linear(-8.5f, 0, 8.5f, 0,
            [new SKColor(0x8E, 0x14, 0x10), new SKColor(0xFF, 0x6E, 0x50), new SKColor(0xD8, 0x2C, 0x1E), new SKColor(0x82, 0x12, 0x0E)], [0f, 0.3f, 0.6f, 1f]), 1.6f);
        c.Save();
        // The bands are 18 wide against the body's 17, and the clip trims them to the body's edge.
        // This inner Save and Restore keeps the position and scale in force for the cap and spark.
        Ink.Clip(c, body);
        foreach (float y in new[] { -16f, 14f })
        {
            using var band = Shapes.RoundRect(-9, y, 18, 5, 0);
            Ink.Fill(c, band, Ink.Linear(-9, 0, 9, 0, [new SKColor(0xB8, 0x98, 0x60), new SKColor(0xF4, 0xE2, 0xB0), new SKColor(0xA6, 0x86, 0x50)]));
        }
        c.Restore();
        Ink.Oval(c, 0, -27, 7.5f, 2, new SKColor(0x5A, 0x0C, 0x0A));
        if (spark)
        {
            Ink.Glow(c, 3.5f, -36, 9, new SKColor(0xFF, 0xB0, 0x30, 200));
            using var star = Shapes.Star(3.5f, -36, 5.5f, 1.8f, 6, 15);
            Ink.Fill(c, star, new SKColor(0xFF, 0xE8, 0x60));
            Ink.Circle(c, 3.5f, -36, 1.6f, SKColors.White);
        }
        c.Restore();
    }
}
