/*
 * Draws a mouse in four run frames, each with and without a gem. Sprites yields eight definitions
 * whose delegates pass a frame number and the gem flag to Draw. Draw turns the frame into a phase
 * of a quarter cycle each, which drives the tail and, through DrawLeg, the feet. Far legs are
 * painted before the body and near legs after it, so the body passes between the pairs.
 */
using SkiaSharp;

namespace Vorgel.Art.Sprites;

/// <summary>The running mouse, facing right, in four run frames; the diamond variant carries a gem in its mouth.</summary>
internal static class MouseArt
{
    private static readonly SKColor Fur = new(0xA8, 0x94, 0x86);
    private static readonly SKColor FurLight = new(0xD8, 0xC9, 0xBC);
    private static readonly SKColor FurDark = new(0x6E, 0x5B, 0x50);
    private static readonly SKColor Pink = new(0xF4, 0xA3, 0xB0);

    public static IEnumerable<SpriteDef> Sprites()
    {
        for (int f = 0; f < 4; f++)
        {
            // A for loop has a single f shared by its closures. Without this copy, a delegate run
            // after the loop had ended would see 4 instead of its own frame.
            int frame = f;
            yield return new SpriteDef($"mouse_{f}", 1.0f, 0.55f, 0.5f, 0.5f, (c, w, h) => Draw(c, w, h, frame, false));
        }
        for (int f = 0; f < 4; f++)
        {
            int frame = f;
            yield return new SpriteDef($"mousediamond_{f}", 1.0f, 0.55f, 0.5f, 0.5f, (c, w, h) => Draw(c, w, h, frame, true));
        }
    }

    private static void Draw(SKCanvas c, float w, float h, int frame, bool diamond)
    {
        using var _ = Ink.Box(c, w, h, 100, 55);
        float phase = frame * MathF.PI / 2f;
        float bob = MathF.Sin(phase * 2f) * 1.2f;
        Ink.GroundShadow(c, 50, 50, 34, 4, 80);

        // Tail, swishing with the run.
        using (var tail = new SKPathBuilder())
        {
            tail.MoveTo(22, 34 + bob);
            // The root stays put while the tip swings: its y is 18, 24, 18 and 12 over the four
            // frames.
            tail.CubicTo(10, 38 + bob, 8, 24 + MathF.Sin(phase) * 5, 2.5f, 18 + MathF.Sin(phase) * 6);
            Ink.Stroke(c, tail, Ink.Outline, 5.2f);
            Ink.Stroke(c, tail, Pink, 2.4f);
        }

        // Legs behind the body: back pair and front pair, opposite in phase.
        DrawLeg(c, 34, 40 + bob, phase, true);
        DrawLeg(c, 64, 40 + bob, phase + MathF.PI, true);

        c.Save();
        c.Translate(0, bob);
        using var body = new SKPathBuilder();
        body.AddOval(new SKRect(18, 17, 74, 47));
        using var head = new SKPathBuilder();
        head.MoveTo(62, 18);
        head.CubicTo(74, 12, 86, 20, 95, 31);
        head.CubicTo(97, 34, 95, 37, 91, 38);
        head.CubicTo(82, 42, 70, 44, 62, 40);
        head.Close();
        // Merging the overlapping body and head gives one silhouette, so the outline runs around
        // both with no line across the neck.
        using var whole = body.Op(head, SKPathOp.Union);
        Ink.Outlined(c, whole, Ink.Linear(50, 14, 50, 48, [FurLight, Fur, FurDark], [0f, 0.45f, 1f]), 2.2f);
        // Belly
        c.Save();
        Ink.Clip(c, whole);
        // The oval reaches down to y 54, past the body's lower edge at 47, so it needs the clip.
        Ink.Oval(c, 52, 46, 26, 8, FurLight.WithAlpha(150));
        c.Restore();
        Ink.Highlight(c, 40, 23, 13, 4, 120, -5);

        // Ear
        using (var ear = Shapes.Oval(66, 15, 8, 9))
        {
            Ink.Outlined(c, ear, Fur, 2f);
            Ink.Oval(c, 66.5f, 15.5f, 5, 6, Pink);
        }
        // Eye, nose, whiskers
        Ink.Circle(c, 80, 25, 3.2f, new SKColor(0x1E, 0x12, 0x0C));
        Ink.Circle(c, 81, 24, 1.1f, SKColors.White);
        Ink.Circle(c, 95, 33, 2.6f, new SKColor(0x3A, 0x1C, 0x20));
        Ink.Circle(c, 94.4f, 32.3f, 0.8f, SKColors.White.WithAlpha(200));
        var whisker = new SKColor(0x3B, 0x2C, 0x26, 170);
        Ink.Line(c, 88, 33, 99, 29, whisker, 0.7f);
        Ink.Line(c, 88, 34.5f, 99, 36, whisker, 0.7f);
        if (diamond) DiamondArt.DrawGem(c, new SKRect(84, 33, 100, 48), DiamondArt.Blue, 1.2f);
        c.Restore();

        // Near legs in front of the body.
        DrawLeg(c, 38, 41 + bob, phase + MathF.PI * 0.5f, false);
        // The four legs are spaced a quarter cycle apart, so in each frame one foot is at full
        // lift while the other three are on the ground.
        DrawLeg(c, 68, 41 + bob, phase + MathF.PI * 1.5f, false);
        if (diamond) Ink.Sparkle(c, 88, 32 + bob, 6, SKColors.White, frame * 20);
    }

    private static void DrawLeg(SKCanvas c, float hipX, float hipY, float phase, bool far)
    {
        float swing = MathF.Sin(phase) * 7f;
        // The foot rises only while the cosine is positive, which is when the swing moves forward.
        // Over a cycle from phase 0 it is at mid-swing and 4 up, then 7 forward and down, then
        // passes back under the hip on the ground, then 7 behind.
        float lift = Math.Max(0, MathF.Cos(phase)) * 4f;
        float footX = hipX + swing, footY = 50 - lift;
        var col = far ? FurDark : Fur;
        Ink.Line(c, hipX, hipY, footX, footY - 1.5f, Ink.Outline, 6f);
        Ink.Line(c, hipX, hipY, footX, footY - 1.5f, col, 3f);
        // Set 1.5 ahead of the leg's end so that the toes point right, the running direction.
        using var foot = Shapes.Oval(footX + 1.5f, footY - 1, 3.3f, 1.8f);
        Ink.Outlined(c, foot, far ? Ink.Darker(Pink, 0.25f) : Pink, 1.1f);
    }
}
