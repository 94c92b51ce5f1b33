/*
 * Lists five effects as six square sprite frames apiece, drawn by ExplosionArt and SparkleArt. Box
 * gives them a centred pivot and a 100 x 100 drawing space, so the same blast code fills a sprite
 * of size 3.0 or 1.6.
 */
using SkiaSharp;

namespace Vorgel.Art.Sprites;

/// <summary>The five short-lived field effects, six frames each.</summary>
internal static class EffectArt
{
    public static IEnumerable<SpriteDef> Sprites()
    {
        for (int f = 0; f < 6; f++)
        {
            // Copied per pass because the delegate may run later, when the shared loop variable
            // has moved on. The other loops do this for the same reason.
            int frame = f;
            yield return Box($"fx_bomb_big_{f}", 3.0f, c => ExplosionArt.Draw(c, frame, 303, null));
        }
        for (int f = 0; f < 6; f++)
        {
            int frame = f;
            yield return Box($"fx_bomb_small_{f}", 1.6f, c => ExplosionArt.Draw(c, frame, 404, null));
        }
        for (int f = 0; f < 6; f++)
        {
            int frame = f;
            yield return Box($"fx_hidden_{f}", 1.5f, c => SparkleArt.Burst(c, frame, new SKColor(0xFF, 0xD2, 0x30), new SKColor(0xFF, 0xF4, 0xA0), 55));
        }
        for (int f = 0; f < 6; f++)
        {
            int frame = f;
            yield return Box($"fx_diamond_{f}", 1.5f, c => SparkleArt.Burst(c, frame, new SKColor(0x40, 0xC8, 0xFF), new SKColor(0xC8, 0xF6, 0xFF), 66));
        }
        for (int f = 0; f < 6; f++)
        {
            int frame = f;
            yield return Box($"fx_focus_{f}", 2.0f, c => SparkleArt.Focus(c, frame));
        }
    }

    private static SpriteDef Box(string name, float size, Action<SKCanvas> draw) =>
        new(name, size, size, 0.5f, 0.5f, (c, w, h) =>
        {
            using var _ = Ink.Box(c, w, h, 100, 100);
            draw(c);
        });
}
