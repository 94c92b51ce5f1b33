/*
 * Draws a shop seller in three moods on one 260 x 330 design space. Sprites yields a definition
 * per mood through Def, whose callback passes the mood to Draw. Draw paints from back to front:
 * ponytails, body, neck, arms, head, then the counter, which hides the lower edge of the figure.
 * The mood changes only the arms, the head's tilt, and the eyes, brows and mouth. Arms, Head and
 * Counter use the same coordinates, so moving one part usually means adjusting its neighbours.
 */
using SkiaSharp;

namespace Vorgel.Art.Sprites;

/// <summary>The shop seller behind her counter: sad ("girlsad"), happy, and very happy waving.</summary>
internal static class SellerArt
{
    /// <summary>
    /// Arms and the mouth treat Delighted as their default case, while tilt and eyes test for it by
    /// name. A new value would therefore get the waving arm and open mouth, but open eyes and an
    /// upright head.
    /// </summary>
    private enum Mood { Sad, Happy, Delighted }

    private static readonly SKColor Skin = new(0xFF, 0xD4, 0xB0);
    private static readonly SKColor SkinShade = new(0xE8, 0xA8, 0x84);
    private static readonly SKColor Hair = new(0xB0, 0x4A, 0x1E);
    private static readonly SKColor HairDark = new(0x7A, 0x2E, 0x12);
    private static readonly SKColor Blouse = new(0xFF, 0xF4, 0xE0);
    private static readonly SKColor Apron = new(0x3E, 0xA0, 0x5A);
    private static readonly SKColor Scarf = new(0xE8, 0x3A, 0x3A);

    public static IEnumerable<SpriteDef> Sprites()
    {
        yield return Def("seller_sad", Mood.Sad);
        yield return Def("seller_happy", Mood.Happy);
        yield return Def("seller_happy2", Mood.Delighted);
    }

    /// <summary>
    /// The same 260 and 330 serve as the sprite's size and as the design box, so the two pairs
    /// should change together. The lambda captures the mood, and drawing happens only when the
    /// callback is run.
    /// </summary>
    private static SpriteDef Def(string name, Mood mood) =>
        new(name, 260, 330, 0.5f, 0.5f, (c, w, h) =>
        {
            using var _ = Ink.Box(c, w, h, 260, 330);
            Draw(c, mood);
        });

    private static void Draw(SKCanvas c, Mood mood)
    {
        // Positive degrees turn clockwise on a canvas whose y axis points down, so the sad head
        // leans to the viewer's right and the delighted one to the left.
        float tilt = mood == Mood.Sad ? 4 : mood == Mood.Delighted ? -4 : 0;
        // Ponytails behind the shoulders.
        foreach (bool right in new[] { false, true })
        {
            c.Save();
            // Translate followed by the negative scale maps x to 260 - x, so the tail's start at
            // 76 lands on 184. The gradient is mirrored with it.
            if (right) { c.Translate(260, 0); c.Scale(-1, 1); }
            using var tail = new SKPathBuilder();
            tail.MoveTo(76, 110); tail.CubicTo(40, 140, 40, 200, 58, 238); tail.CubicTo(70, 220, 84, 180, 92, 130); tail.Close();
            Ink.Outlined(c, tail, Ink.Linear(40, 110, 90, 240, [Hair, HairDark]), 3);
            c.Restore();
        }
        // Body
        using var body = new SKPathBuilder();
        // The body and apron end in a flat edge at y = 300, which the counter covers later, as its
        // top begins at y = 282.
        body.MoveTo(62, 300); body.CubicTo(60, 240, 80, 206, 130, 204); body.CubicTo(180, 206, 200, 240, 198, 300); body.Close();
        Ink.Outlined(c, body, Ink.Linear(0, 204, 0, 300, [Blouse, new SKColor(0xE8, 0xD8, 0xC0)]), 3);
        using var apron = new SKPathBuilder();
        apron.MoveTo(96, 232); apron.LineTo(164, 232); apron.LineTo(172, 300); apron.LineTo(88, 300); apron.Close();
        Ink.Outlined(c, apron, Ink.Linear(0, 232, 0, 300, [Ink.Lighter(Apron, 0.15f), Apron]), 2.4f);
        Ink.Line(c, 98, 232, 112, 208, Apron, 5);
        Ink.Line(c, 162, 232, 148, 208, Apron, 5);
        using (var pocket = Shapes.RoundRect(114, 256, 32, 20, 4))
        {
            Ink.Stroke(c, pocket, Ink.Darker(Apron, 0.35f), 2);
            using var heart = Heart(130, 266, 6);
            Ink.Fill(c, heart, new SKColor(0xFF, 0xD0, 0x40));
        }
        // Neck
        using (var neck = Shapes.RoundRect(116, 170, 28, 40, 10)) Ink.Outlined(c, neck, SkinShade, 2.4f);

        // Arms come after the body so that they pass in front of the apron, and before the counter
        // so that low hands are partly hidden. The sad hands span y = 274 to 298 and lose their
        // part below 282.
        Arms(c, mood);

        c.Save();
        // The pivot (130, 180) sits near the chin, which is at y = 182, so the head tips while
        // staying seated on the neck. Ponytails are drawn outside this rotation and do not tilt.
        c.RotateDegrees(tilt, 130, 180);
        Head(c, mood);
        c.Restore();

        Counter(c);
    }

    private static void Arms(SKCanvas c, Mood mood)
    {
        // The elbow is the control point of a quadratic curve, so the arm bends towards it without
        // reaching it. For the first sad arm the curve's midpoint is (82.5, 264.5), not the elbow
        // at (74, 270).
        void Arm(SKPoint shoulder, SKPoint elbow, SKPoint hand)
        {
            using var arm = new SKPathBuilder();
            arm.MoveTo(shoulder); arm.QuadTo(elbow, hand);
            // Widths 26 and 20 leave an outline of 3 on each side. The hand is drawn last to cover
            // the end of the sleeve.
            Ink.Stroke(c, arm, Ink.Outline, 26);
            Ink.Stroke(c, arm, Blouse, 20);
            using var h = Shapes.Circle(hand.X, hand.Y, 12);
            Ink.Outlined(c, h, Ink.Radial(hand.X - 3, hand.Y - 4, 14, [Skin, SkinShade]), 2.4f);
        }
        switch (mood)
        {
            case Mood.Sad:
                // The two arms mirror each other about x = 130: their x values add up to 260, as
                // 82 and 178 do.
                Arm(new(82, 232), new(74, 270), new(100, 286));
                Arm(new(178, 232), new(186, 270), new(160, 286));
                break;
            case Mood.Happy:
                // The hands are 20 apart with a radius of 12, so they overlap by 4 and look
                // clasped. They also cover much of the apron pocket.
                Arm(new(82, 232), new(80, 276), new(120, 262));
                Arm(new(178, 232), new(180, 276), new(140, 262));
                break;
            default:
                Arm(new(82, 232), new(80, 276), new(118, 268));
                Arm(new(180, 230), new(220, 210), new(222, 150));
                // Waving fingers
                for (int i = 0; i < 3; i++) Ink.Line(c, 214 + i * 8, 140, 210 + i * 10, 128, SkinShade, 5);
                break;
        }
    }

    /// <summary>
    /// Draws in upright coordinates; the tilt comes from the rotation that Draw has set on the
    /// canvas. Ears go before the face, which hides their inner halves, and hair and scarf go last,
    /// over the forehead.
    /// </summary>
    private static void Head(SKCanvas c, Mood mood)
    {
        foreach (float x in new[] { 70f, 190f })
        {
            using var ear = Shapes.Oval(x, 128, 11, 15);
            Ink.Outlined(c, ear, SkinShade, 2.4f);
        }
        using var face = Shapes.Oval(130, 124, 60, 58);
        Ink.Outlined(c, face, Ink.Radial(116, 106, 72, [Ink.Lighter(Skin, 0.3f), Skin, SkinShade], [0f, 0.65f, 1f]), 3);
        Ink.Oval(c, 92, 142, 11, 7, new SKColor(0xFF, 0x8A, 0x8A, 110));
        Ink.Oval(c, 168, 142, 11, 7, new SKColor(0xFF, 0x8A, 0x8A, 110));

        // Eyes
        foreach (float x in new[] { 106f, 154f })
        {
            if (mood == Mood.Delighted)
            {
                using var arc = new SKPathBuilder();
                // The control point at y = 112 puts the top of the arc at y = 120, giving an eye
                // squeezed shut by a smile. The continue skips the open eye below.
                arc.MoveTo(x - 11, 128); arc.QuadTo(x, 112, x + 11, 128);
                Ink.Stroke(c, arc, new SKColor(0x3A, 0x1E, 0x12), 4.5f);
                continue;
            }
            Ink.Oval(c, x, 124, 11, 14, SKColors.White);
            using (var eyeEdge = Shapes.Oval(x, 124, 11, 14)) Ink.Stroke(c, eyeEdge, new SKColor(0x3A, 0x1E, 0x12), 2.4f);
            // Moves iris, pupil and glints down together for a lowered gaze. No clip holds the
            // iris: at 3 it reaches y = 139, just about the outer edge of the eye's outline, so a
            // larger value would spill onto the cheek.
            float look = mood == Mood.Sad ? 3 : 0;
            Ink.Oval(c, x + 1, 127 + look, 7, 9, new SKColor(0x4A, 0x7A, 0x2A));
            Ink.Circle(c, x + 1, 128 + look, 4, new SKColor(0x1A, 0x12, 0x0C));
            Ink.Circle(c, x - 2, 123 + look, 2.6f, SKColors.White);
            Ink.Circle(c, x + 3.5f, 131 + look, 1.2f, SKColors.White);
        }
        // Brows
        float inner = mood == Mood.Sad ? -8 : 0;
        Ink.Line(c, 95, 102, 116, 101 + inner, HairDark, 4);
        Ink.Line(c, 144, 101 + inner, 165, 102, HairDark, 4);
        // Nose
        using (var nose = new SKPathBuilder()) { nose.MoveTo(130, 134); nose.QuadTo(126, 142, 132, 144); Ink.Stroke(c, nose, SkinShade, 2.6f); }
        // Mouth
        using var mouth = new SKPathBuilder();
        switch (mood)
        {
            case Mood.Sad:
                // The control point lies above the ends, so the mouth curves down at the corners.
                // The happy mouth has it below the ends and curves the other way.
                mouth.MoveTo(116, 164); mouth.QuadTo(130, 152, 144, 164);
                Ink.Stroke(c, mouth, new SKColor(0x7A, 0x2A, 0x20), 4);
                using (var tear = new SKPathBuilder())
                {
                    tear.MoveTo(96, 136); tear.CubicTo(90, 146, 92, 154, 97, 154); tear.CubicTo(102, 154, 103, 146, 96, 136); tear.Close();
                    Ink.Outlined(c, tear, new SKColor(0x8A, 0xD8, 0xFF), 1.5f, new SKColor(0x2A, 0x6A, 0xA8));
                }
                break;
            case Mood.Happy:
                mouth.MoveTo(112, 154); mouth.QuadTo(130, 172, 148, 154);
                Ink.Stroke(c, mouth, new SKColor(0x7A, 0x2A, 0x20), 4);
                break;
            default:
                // This mouth is closed into a shape so that it can be filled, and the tongue is
                // painted on top of it.
                mouth.MoveTo(110, 150); mouth.QuadTo(130, 186, 150, 150); mouth.Close();
                Ink.Outlined(c, mouth, new SKColor(0x9A, 0x2A, 0x2A), 2.2f, new SKColor(0x5A, 0x1A, 0x14));
                Ink.Oval(c, 130, 164, 9, 5, new SKColor(0xFF, 0x7A, 0x80));
                break;
        }
        // Bangs and head scarf
        using var bangs = new SKPathBuilder();
        bangs.MoveTo(70, 122); bangs.CubicTo(66, 70, 110, 56, 130, 60); bangs.CubicTo(150, 56, 194, 70, 190, 122);
        bangs.CubicTo(180, 100, 170, 92, 160, 88); bangs.QuadTo(152, 100, 140, 98); bangs.QuadTo(132, 88, 124, 100);
        bangs.QuadTo(110, 102, 104, 90); bangs.CubicTo(92, 96, 80, 106, 70, 122); bangs.Close();
        Ink.Outlined(c, bangs, Ink.Linear(0, 60, 0, 120, [Ink.Lighter(Hair, 0.15f), Hair]), 3);
        Ink.Highlight(c, 108, 74, 18, 5, 120, -15);
        using var scarf = new SKPathBuilder();
        // Drawn after the bangs, so it covers the crown of the hair and any of the highlight that
        // reaches under it.
        scarf.MoveTo(72, 84); scarf.CubicTo(80, 40, 180, 40, 188, 84); scarf.CubicTo(170, 66, 90, 66, 72, 84); scarf.Close();
        Ink.Outlined(c, scarf, Ink.Linear(0, 44, 0, 84, [Ink.Lighter(Scarf, 0.2f), Scarf]), 2.6f);
        // Dots sit 17 apart from x = 96 to 164. The middle three are 4 higher, at y = 58, to
        // follow the arch of the scarf.
        for (int i = 0; i < 5; i++) Ink.Circle(c, 96 + i * 17, 62 - (i is 1 or 2 or 3 ? 4 : 0), 3, new SKColor(255, 255, 255, 220));
        using var knot = Shapes.Oval(190, 84, 10, 8);
        Ink.Outlined(c, knot, Scarf, 2.2f);
    }

    private static void Counter(SKCanvas c)
    {
        // The fixed seed restarts the sequence on each call, so the three moods draw their grain
        // from the same numbers.
        var rnd = new ArtRandom(77);
        using var front = Shapes.RoundRect(4, 290, 252, 38, 4);
        Ink.Outlined(c, front, Steel.Timber(0, 290, 0, 328), 2.6f);
        c.Save();
        Ink.Clip(c, front);
        Steel.Grain(c, new SKRect(4, 290, 256, 328), rnd);
        c.Restore();
        // The counter top spans y = 282 to 296 and overlaps the front, which starts at 290, so it
        // must be drawn second to hide that edge.
        using var top = Shapes.RoundRect(0, 282, 260, 14, 4);
        Ink.Outlined(c, top, Ink.Linear(0, 282, 0, 296, [Steel.WoodLight, Steel.Wood]), 2.6f);
        Ink.Line(c, 8, 285, 252, 285, new SKColor(255, 240, 210, 120), 1.6f);
    }

    /// <summary>
    /// Starts at the lower tip (cy + s), runs up the left lobe to the notch at cy - s / 2 and back
    /// down the right. With s = 6 at (130, 266) the tip is at y = 272 and the notch at 263; each
    /// lobe reaches about 1.1 x s sideways. The caller disposes of the returned path.
    /// </summary>
    private static SKPath Heart(float cx, float cy, float s)
    {
        var p = new SKPathBuilder();
        p.MoveTo(cx, cy + s);
        p.CubicTo(cx - s * 2, cy - s * 0.2f, cx - s * 0.8f, cy - s * 1.6f, cx, cy - s * 0.5f);
        p.CubicTo(cx + s * 0.8f, cy - s * 1.6f, cx + s * 2, cy - s * 0.2f, cx, cy + s);
        p.Close();
        return p.Detach();
    }
}
