/*
 * Draws the miner at the crank as one standing sprite and four idle frames. Sprites picks a crank
 * angle for each, Def wraps it in a delegate that scales to the design box, and Draw derives the
 * hand, lean and bob from that angle. Painting runs from back to front: ground shadow, far arm,
 * legs, torso and head, crank, near arm. Torso and head move together under one translation, while
 * the crank hub and boots stay fixed, so the arms must bridge the gap. Arm and Head are called
 * only from Draw.
 */
using SkiaSharp;

namespace Vorgel.Art.Sprites;

/// <summary>
/// The miner standing on the ledge (pivot at his feet), facing left towards the winch. He holds the crank whose hub
/// is at <see cref="HubX"/>, <see cref="HubY"/> of the 160 x 180 design box; the idle frames turn it a quarter each.
/// </summary>
internal static class MinerArt
{
    public const float DesignW = 160, DesignH = 180;
    /// <summary>
    /// Measured from the top left of the design box with y downwards. The hub is therefore 180 -
    /// 104 = 76 units above the bottom edge and 80 - 26 = 54 left of the middle, which at 100
    /// design units to one unit of sprite size is 0.76 and 0.54.
    /// </summary>
    public const float HubX = 26, HubY = 104;
    private const float CrankRadius = 13;

    private static readonly SKColor Skin = new(0xF6, 0xC4, 0x94);
    private static readonly SKColor SkinShade = new(0xD8, 0x94, 0x66);
    private static readonly SKColor Shirt = new(0xD8, 0x3A, 0x2C);
    private static readonly SKColor Denim = new(0x3A, 0x6C, 0xC0);
    private static readonly SKColor DenimDark = new(0x24, 0x44, 0x84);
    private static readonly SKColor Helmet = new(0xFF, 0xC8, 0x1E);
    private static readonly SKColor Hair = new(0x6A, 0x3A, 0x1C);
    private static readonly SKColor Glove = new(0x8E, 0x5A, 0x2E);
    private static readonly SKColor Boot = new(0x4A, 0x2C, 0x18);

    public static IEnumerable<SpriteDef> Sprites()
    {
        yield return Def("miner_stand", 90, 0);
        // The angles are 180, 270, 360 and 450 degrees. Because y points down, the handle goes
        // left, top, right, bottom, which is clockwise on screen.
        for (int f = 0; f < 4; f++) yield return Def($"miner_idle_{f}", f * 90 + 180, f);
    }

    private static SpriteDef Def(string name, float crankDeg, int frame) =>
        new(name, 1.6f, 1.8f, 0.5f, 0f, (c, w, h) =>
        {
            using var _ = Ink.Box(c, w, h, DesignW, DesignH);
            // The standing sprite also passes frame 0, so its name is what tells it from
            // miner_idle_0. Draw looks only at the sign of frame: negative means upright, and
            // otherwise the angle alone sets the pose.
            Draw(c, crankDeg, name == "miner_stand" ? -1 : frame);
        });

    private static void Draw(SKCanvas c, float crankDeg, int frame)
    {
        float a = crankDeg * MathF.PI / 180f;
        // At 180 degrees the hand is at (13, 104), at 270 at (26, 91). The standing pose, at 90,
        // holds the handle at the bottom, (26, 117).
        var hand = new SKPoint(HubX + MathF.Cos(a) * CrankRadius, HubY + MathF.Sin(a) * CrankRadius);
        // Working frames lean into the crank; the standing pose is upright.
        float lean = frame < 0 ? 0 : -2.5f + MathF.Cos(a) * 2.5f;
        // Over the four idle frames lean runs -5, -2.5, 0, -2.5 and bob 0, -1.5, 0, 1.5. He thus
        // leans furthest left when the handle is furthest left, rises when it is at the top and
        // sinks when it is at the bottom.
        float bob = frame < 0 ? 0 : MathF.Sin(a) * 1.5f;

        Ink.GroundShadow(c, 88, 176, 40, 5, 90);

        // Far arm behind the body.
        Arm(c, new SKPoint(100 + lean, 92 + bob), new SKPoint(hand.X + 4, hand.Y + 2), true);

        // Legs and boots
        foreach (var (x, dark) in new[] { (92f, true), (76f, false) })
        {
            // Legs ignore the lean and take under a third of the bob, and the boots take none, so
            // the feet stay planted. The leg tops, near 128, are hidden later by the torso and
            // bib, which reach down to 136 and 138.
            using var leg = Shapes.RoundRect(x - 9, 128 + bob * 0.3f, 18, 40, 6);
            Ink.Outlined(c, leg, dark ? DenimDark : Denim, 2);
            using var boot = new SKPathBuilder();
            boot.MoveTo(x - 10, 164); boot.LineTo(x + 10, 164); boot.LineTo(x + 11, 176);
            // The toe runs to x - 18 and the heel only to x + 11, so the boot points left, the way
            // he faces.
            boot.LineTo(x - 18, 176); boot.QuadTo(x - 19, 168, x - 10, 164); boot.Close();
            Ink.Outlined(c, boot, Ink.Linear(0, 164, 0, 176, [Ink.Lighter(Boot, 0.3f), Boot]), 2);
        }

        c.Save();
        // Shifts the torso, clothes and head as one. The arms are drawn outside this block, so
        // their shoulders add lean and bob themselves while their hands stay on the crank.
        c.Translate(lean, bob);
        // Torso: shirt with the overall bib on top.
        using var torso = new SKPathBuilder();
        torso.MoveTo(66, 92); torso.CubicTo(66, 78, 112, 76, 114, 92);
        torso.CubicTo(118, 112, 114, 130, 108, 136); torso.LineTo(66, 136);
        torso.CubicTo(60, 126, 60, 108, 66, 92); torso.Close();
        Ink.Outlined(c, torso, Ink.Linear(66, 80, 114, 136, [Ink.Lighter(Shirt, 0.2f), Shirt, Ink.Darker(Shirt, 0.3f)], [0f, 0.5f, 1f]), 2.2f);
        using var bib = new SKPathBuilder();
        bib.MoveTo(72, 104); bib.LineTo(106, 104); bib.LineTo(110, 138); bib.LineTo(66, 138); bib.Close();
        Ink.Outlined(c, bib, Ink.Linear(0, 104, 0, 138, [Ink.Lighter(Denim, 0.15f), Denim]), 1.6f);
        using (var pocket = Shapes.RoundRect(81, 110, 16, 10, 2)) Ink.Stroke(c, pocket, DenimDark, 1.3f);
        Ink.Line(c, 74, 104, 78, 84, DenimDark, 4);
        Ink.Line(c, 104, 104, 102, 84, DenimDark, 4);
        Ink.Circle(c, 74.5f, 104, 2.2f, Helmet);
        Ink.Circle(c, 104, 104, 2.2f, Helmet);
        // Belt
        using (var belt = Shapes.RoundRect(64, 132, 48, 6, 2)) Ink.Outlined(c, belt, new SKColor(0x5A, 0x34, 0x1A), 1.2f);
        using (var buckle = Shapes.RoundRect(84, 131, 8, 8, 1.5f)) Ink.Outlined(c, buckle, Helmet, 1);

        Head(c);
        c.Restore();

        // Crank arm and handle, then the near arm holding it.
        Ink.Line(c, HubX, HubY, hand.X, hand.Y, Ink.Outline, 6.5f);
        // The wider dark line beneath leaves an outline of 1.5 on each side. Drawing the crank
        // after the torso and before the near arm puts it between body and gloved hand.
        Ink.Line(c, HubX, HubY, hand.X, hand.Y, Steel.Mid, 3.5f);
        using (var hub = Shapes.Circle(HubX, HubY, 4)) Ink.Outlined(c, hub, Ink.Radial(HubX - 1, HubY - 1, 5, [Steel.Light, Steel.Dark]), 1.2f);
        Arm(c, new SKPoint(72 + lean, 92 + bob), hand, false);
    }

    private static void Arm(SKCanvas c, SKPoint shoulder, SKPoint hand, bool far)
    {
        // This is the control point of the curve, not a point on the arm; the curve bends only
        // halfway towards it. For the near arm when standing, the shoulder is (72, 92), the hand
        // (26, 117) and the control point (53, 127), and the middle of the arm passes through (51,
        // 115.75).
        var elbow = new SKPoint((shoulder.X + hand.X) / 2 + 4, Math.Max(shoulder.Y, hand.Y) + 10);
        using var arm = new SKPathBuilder();
        arm.MoveTo(shoulder); arm.QuadTo(elbow, hand);
        var sleeve = far ? Ink.Darker(Shirt, 0.3f) : Shirt;
        Ink.Stroke(c, arm, Ink.Outline, 15);
        Ink.Stroke(c, arm, sleeve, 10.5f);
        using var grip = Shapes.RoundRect(hand.X - 3, hand.Y - 9, 6, 18, 3);
        // Both hands share one handle, so only the near arm draws it. It goes over the sleeve and
        // under the glove, which then appears to close around it.
        if (!far) Ink.Outlined(c, grip, Steel.Timber(hand.X - 3, 0, hand.X + 3, 0), 1.2f);
        using var glove = Shapes.Circle(hand.X + 1, hand.Y, 7);
        Ink.Outlined(c, glove, Ink.Radial(hand.X - 1, hand.Y - 2, 8, [Ink.Lighter(Glove, 0.3f), far ? Ink.Darker(Glove, 0.25f) : Glove]), 1.8f);
    }

    private static void Head(SKCanvas c)
    {
        // Ear, face, stubble
        using (var ear = Shapes.Oval(108, 56, 6, 8)) Ink.Outlined(c, ear, Skin, 1.8f);
        // Covers the inner part of the ear drawn before it, so the ear seems to grow from behind
        // the face.
        using var face = Shapes.Oval(88, 54, 24, 25);
        Ink.Outlined(c, face, Ink.Radial(80, 46, 32, [Ink.Lighter(Skin, 0.2f), Skin, SkinShade], [0f, 0.6f, 1f]), 2.2f);
        using (var beard = new SKPathBuilder())
        {
            // A crescent: the first curve dips to about y 78 at the chin and the second returns
            // higher, at about 70. Its low alpha lets the skin show through as stubble.
            beard.MoveTo(68, 62); beard.CubicTo(70, 82, 100, 84, 110, 62); beard.CubicTo(100, 72, 80, 74, 68, 62); beard.Close();
            Ink.Fill(c, beard, Hair.WithAlpha(80));
        }
        using (var side = Shapes.Oval(104, 48, 6, 9)) Ink.Fill(c, side, Hair);
        // Eye and brow looking left
        Ink.Oval(c, 76, 48, 4, 4.6f, SKColors.White);
        Ink.Circle(c, 74.5f, 48.5f, 2.6f, new SKColor(0x24, 0x16, 0x10));
        Ink.Circle(c, 73.8f, 47.5f, 0.9f, SKColors.White);
        Ink.Line(c, 70, 40, 82, 39, Hair, 3.6f);
        // Nose
        using (var nose = Shapes.Oval(66, 56, 8, 6.5f))
        {
            Ink.Outlined(c, nose, Ink.Radial(64, 54, 9, [new SKColor(0xFF, 0xC0, 0xA0), new SKColor(0xE8, 0x8A, 0x70)]), 1.6f);
            Ink.Circle(c, 63, 53.5f, 1.8f, SKColors.White.WithAlpha(170));
        }
        // Bushy moustache
        using (var stache = new SKPathBuilder())
        {
            stache.MoveTo(58, 66); stache.CubicTo(60, 58, 72, 60, 76, 63);
            stache.CubicTo(82, 59, 92, 62, 92, 68); stache.CubicTo(86, 72, 80, 69, 76, 68);
            stache.CubicTo(70, 72, 60, 72, 58, 66); stache.Close();
            Ink.Outlined(c, stache, Ink.Linear(0, 60, 0, 72, [Ink.Lighter(Hair, 0.2f), Hair]), 1.5f);
        }
        Ink.Line(c, 72, 72, 78, 73, new SKColor(0x8A, 0x30, 0x28), 1.6f);

        // Hard hat with a lamp
        using var dome = new SKPathBuilder();
        dome.MoveTo(62, 40); dome.CubicTo(62, 14, 114, 12, 114, 40); dome.Close();
        Ink.Outlined(c, dome, Ink.Radial(80, 22, 36, [new SKColor(0xFF, 0xF0, 0x90), Helmet, new SKColor(0xD0, 0x8A, 0x10)], [0f, 0.5f, 1f]), 2.2f);
        Ink.Line(c, 88, 18, 88, 38, new SKColor(0xD0, 0x8A, 0x10, 200), 3);
        // Drawn after the dome to cover its flat lower edge at y 40.
        using (var brim = Shapes.RoundRect(56, 37, 64, 7, 3.5f))
            Ink.Outlined(c, brim, Ink.Linear(0, 37, 0, 44, [new SKColor(0xFF, 0xE0, 0x60), new SKColor(0xC8, 0x80, 0x10)]), 1.8f);
        Ink.Highlight(c, 78, 22, 9, 4, 200, -25);
        using (var lamp = Shapes.RoundRect(58, 24, 12, 12, 3)) Ink.Outlined(c, lamp, Steel.Metal(58, 24, 70, 36), 1.4f);
        // The glow spills over the lamp casing and beyond it; the glass goes on last so that it
        // stays the brightest spot.
        Ink.Glow(c, 59, 30, 11, new SKColor(0xFF, 0xF6, 0xC0, 200));
        using (var glass = Shapes.Oval(59, 30, 3, 4.5f)) Ink.Fill(c, glass, new SKColor(0xFF, 0xFB, 0xE0));
    }
}
