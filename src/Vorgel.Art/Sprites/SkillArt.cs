using SkiaSharp;

namespace Vorgel.Art.Sprites;

/// <summary>Skill buttons: destroy rocks, collect gold, collect diamonds. Round badges with the field art inside.</summary>
internal static class SkillArt
{
    public static IEnumerable<SpriteDef> Sprites()
    {
        yield return UiIconArt.Icon("ui/skill_rocks", 88, c =>
        {
            UiFrameArt.RoundFace(c, UiFrameArt.RedFace);
            using (var burst = Shapes.Burst(50, 47, 34, 20, 10, new ArtRandom(3)))
                Ink.Fill(c, burst, Ink.Radial(50, 47, 34, [new SKColor(0xFF, 0xF4, 0x90, 230), new SKColor(0xFF, 0x9A, 0x20, 200)]));
            Inset(c, 22, 28, 56, 45, cc => RockArt.DrawRock(cc, 5, 2), 100, 83);
        });
        yield return UiIconArt.Icon("ui/skill_gold", 88, c =>
        {
            UiFrameArt.RoundFace(c, UiFrameArt.Amber);
            Inset(c, 18, 24, 64, 52, cc => GoldArt.DrawNugget(cc, 41, 3), 100, 86);
            Ink.Sparkle(c, 26, 28, 9, SKColors.White);
        });
        yield return UiIconArt.Icon("ui/skill_diamond", 88, c =>
        {
            UiFrameArt.RoundFace(c, UiFrameArt.Blue);
            DiamondArt.DrawGem(c, new SKRect(24, 26, 76, 72), DiamondArt.Blue, 2.4f);
            Ink.Sparkle(c, 72, 26, 10, SKColors.White);
            Ink.Sparkle(c, 28, 66, 6, SKColors.White);
        });
    }

    /// <summary>Draws art made for a dw x dh box into the rectangle (x, y, w, h).</summary>
    public static void Inset(SKCanvas c, float x, float y, float w, float h, Action<SKCanvas> draw, float dw, float dh)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(w / dw, h / dh);
        draw(c);
        c.Restore();
    }
}
