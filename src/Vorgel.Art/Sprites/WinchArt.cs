using SkiaSharp;

namespace Vorgel.Art.Sprites;

/// <summary>
/// The wooden winch: a rope drum on two posts. Its pivot is the right axle end, where the miner's crank hub sits,
/// so placing the winch at the miner's hub lines the two up.
/// </summary>
internal static class WinchArt
{
    public const float DesignW = 120, DesignH = 90;
    public const float AxleX = 112, AxleY = 40;

    public static IEnumerable<SpriteDef> Sprites()
    {
        yield return new SpriteDef("winch", 1.2f, 0.9f, AxleX / DesignW, 1f - AxleY / DesignH, (c, w, h) =>
        {
            using var _ = Ink.Box(c, w, h, DesignW, DesignH);
            Draw(c);
        });
    }

    private static void Draw(SKCanvas c)
    {
        var rnd = new ArtRandom(71);
        Ink.GroundShadow(c, 60, 86, 52, 4, 90);
        foreach (float x in new[] { 14f, 96f })
        {
            using var post = Shapes.Poly(new SKPoint(x + 2, 30), new SKPoint(x + 10, 30), new SKPoint(x + 13, 86), new SKPoint(x - 1, 86));
            Ink.Outlined(c, post, Steel.Timber(x, 0, x + 12, 0), 1.6f);
            c.Save();
            Ink.Clip(c, post);
            Steel.Grain(c, new SKRect(x - 1, 30, x + 13, 86), rnd, horizontal: false);
            c.Restore();
            using var foot = Shapes.RoundRect(x - 5, 82, 22, 6, 2);
            Ink.Outlined(c, foot, Steel.Timber(0, 82, 0, 88), 1.4f);
        }
        // Drum with wound rope.
        using var drum = Shapes.RoundRect(22, 24, 78, 32, 6);
        Ink.Outlined(c, drum, Ink.Linear(0, 24, 0, 56, [new SKColor(0xC8, 0xA0, 0x70), new SKColor(0x96, 0x6C, 0x40), new SKColor(0x5A, 0x3A, 0x1E)], [0f, 0.45f, 1f]), 1.8f);
        c.Save();
        Ink.Clip(c, drum);
        for (float x = 26; x < 100; x += 4.2f)
        {
            using var coil = new SKPathBuilder();
            coil.MoveTo(x, 24); coil.QuadTo(x + 3, 40, x + 1, 56);
            Ink.Stroke(c, coil, new SKColor(0x4A, 0x30, 0x18, 170), 1.4f);
            c.Save();
            c.Translate(1.3f, 0);
            Ink.Stroke(c, coil, new SKColor(0xF0, 0xD0, 0x9C, 110), 0.8f);
            c.Restore();
        }
        c.Restore();
        Ink.Highlight(c, 50, 30, 24, 3, 130);
        // Drum flanges and axle cap at the crank side.
        foreach (float x in new[] { 20f, 98f })
        {
            using var flange = Shapes.RoundRect(x, 20, 6, 40, 2.5f);
            Ink.Outlined(c, flange, Steel.Metal(x, 0, x + 6, 0), 1.4f);
        }
        using (var axle = Shapes.Circle(AxleX, AxleY, 5))
            Ink.Outlined(c, axle, Ink.Radial(AxleX - 1.5f, AxleY - 1.5f, 6, [Steel.Light, Steel.Dark]), 1.4f);
        Ink.Line(c, 104, AxleY, AxleX, AxleY, Steel.Dark, 3);
        // Rope end leaving the drum downward, where the renderer's rope continues.
        Ink.Line(c, 60, 54, 60, 90, Ink.Outline, 4.4f);
        Ink.Line(c, 60, 54, 60, 90, new SKColor(0x8A, 0x62, 0x3A), 2.2f);
    }
}
