/*
 * Defines the shop's item icons, each a name, a size and a drawing callback handed to
 * UiIconArt.Icon. The three boosts reuse the gold, rock and diamond art and finish with UpArrow,
 * so the arrow lies over the picture. The other icons have a method of their own that paints from
 * back to front. Contents such as liquid and sand are drawn oversized and cut to shape by a clip,
 * which a Save and Restore pair must enclose.
 */
using SkiaSharp;

namespace Vorgel.Art.Sprites;

/// <summary>Shop item pictures: dynamite bundle, strength drink, lucky clover, the three boosts and extra time.</summary>
internal static class ShopItemArt
{
    public static IEnumerable<SpriteDef> Sprites()
    {
        yield return UiIconArt.Icon("ui/item_dynamite", 96, Dynamite);
        yield return UiIconArt.Icon("ui/item_strength", 96, Strength);
        yield return UiIconArt.Icon("ui/item_lucky", 96, Clover);
        yield return UiIconArt.Icon("ui/item_boost_gold", 96, c =>
        {
            // Fits art made for a 100 x 86 box into 74 x 64. The factors 0.74 and 0.744 are almost
            // equal, so the nugget is not visibly stretched; keep that ratio when resizing.
            SkillArt.Inset(c, 8, 22, 74, 64, cc => GoldArt.DrawNugget(cc, 59, 3), 100, 86);
            UpArrow(c);
        });
        yield return UiIconArt.Icon("ui/item_boost_rock", 96, c =>
        {
            // Seed 17 is also used by the rock_large sprite, so the icon shows the same outline,
            // here with two cracks instead of three.
            SkillArt.Inset(c, 8, 26, 74, 61, cc => RockArt.DrawRock(cc, 17, 2), 100, 83);
            UpArrow(c);
        });
        yield return UiIconArt.Icon("ui/item_boost_diamond", 96, c =>
        {
            DiamondArt.DrawGem(c, new SKRect(10, 30, 74, 88), DiamondArt.Blue, 2.6f);
            Ink.Sparkle(c, 16, 30, 8, SKColors.White);
            UpArrow(c);
        });
        yield return UiIconArt.Icon("ui/item_timer", 96, Hourglass);
    }

    /// <summary>
    /// The tip is at (78, 6), the head spans x = 60 to 96 and the shaft x = 70 to 86, which places
    /// the arrow in the upper right over the boosted item.
    /// </summary>
    private static void UpArrow(SKCanvas c)
    {
        using var arrow = Shapes.RoundedPolygon([new(78, 6), new(96, 28), new(86, 28), new(86, 50), new(70, 50), new(70, 28), new(60, 28)], 2.5f);
        Ink.Shadow(c, arrow, 1, 2.5f, 1.5f, 90);
        Ink.Outlined(c, arrow, Ink.Linear(0, 6, 0, 50, [new SKColor(0xB8, 0xFF, 0x7A), new SKColor(0x3A, 0xB0, 0x22)]), 2.4f);
        Ink.Line(c, 74, 27, 74, 45, new SKColor(255, 255, 255, 120), 2);
    }

    private static void Dynamite(SKCanvas c)
    {
        Ink.GroundShadow(c, 50, 90, 34, 5);
        // The upright stick comes last so that it lies in front of the two leaning ones. It is
        // also the only one to pass true as the last argument; the exact comparison with 0 works
        // because rot comes straight from these literals.
        foreach (var (x, rot) in new[] { (34f, -12f), (66f, 12f), (50f, 0f) })
        {
            c.Save();
            // The calls take effect on the stick in reverse order: it is enlarged, turned about
            // its own origin, then moved to (x, 56). Turning after the move would need another
            // pivot.
            c.Translate(x, 56);
            c.RotateDegrees(rot);
            c.Scale(1.35f, 1.35f);
            DynamiteArt.DrawStick(c, 0, 0, 1, rot == 0);
            c.Restore();
        }
        // String tying the bundle.
        using var tie = Shapes.RoundRect(24, 60, 52, 7, 3);
        Ink.Outlined(c, tie, new SKColor(0xD8, 0xC0, 0x8A), 1.5f);
    }

    private static void Strength(SKCanvas c)
    {
        Ink.GroundShadow(c, 50, 92, 30, 5);
        using var neck = Shapes.RoundRect(40, 10, 20, 26, 4);
        Ink.Outlined(c, neck, Ink.Linear(40, 0, 60, 0, [new SKColor(0xC8, 0xEC, 0xF8, 220), new SKColor(0x88, 0xB8, 0xD0, 220)]), 2.4f);
        using var cork = Shapes.RoundRect(38, 4, 24, 10, 3);
        Ink.Outlined(c, cork, Steel.Timber(0, 4, 0, 14), 2);
        // The flask's top is at y = 30 and the neck reaches down to 36, so drawing the flask
        // second hides the joint.
        using var flask = Shapes.Circle(50, 60, 30);
        Ink.Shadow(c, flask, 1.5f, 3, 3, 80);
        Ink.Outlined(c, flask, new SKColor(0xD0, 0xEE, 0xF8, 200), 2.6f);
        c.Save();
        Ink.Clip(c, flask);
        // The band runs from x = 15 to beyond 85 and down to 95, wider and deeper than the flask,
        // so the clip gives the liquid its round sides. Its surface waves around y = 52.
        using (var liquid = Shapes.WavyBand(15, 85, 52, 2.5f, 20, 0.5f, 95))
            Ink.Fill(c, liquid, Ink.Linear(0, 50, 0, 90, [new SKColor(0xFF, 0x7A, 0x40), new SKColor(0xC8, 0x22, 0x16)]));
        // Bubbles alternate with i: even ones sit at y = 70 with radius 2, odd ones at y = 62 with
        // radius 3.
        for (int i = 0; i < 4; i++) Ink.Circle(c, 38 + i * 8, 70 - (i % 2) * 8, 2 + i % 2, new SKColor(255, 230, 200, 150));
        c.Restore();
        // Lightning bolt label
        using var bolt = Shapes.Poly(new SKPoint(54, 50), new SKPoint(42, 66), new SKPoint(50, 66), new SKPoint(45, 80), new SKPoint(60, 61), new SKPoint(52, 61), new SKPoint(57, 50));
        Ink.Outlined(c, bolt, new SKColor(0xFF, 0xE4, 0x3A), 1.8f);
        Ink.Highlight(c, 36, 46, 8, 12, 200, 20);
    }

    private static void Clover(SKCanvas c)
    {
        var green = new[] { new SKColor(0x9A, 0xF0, 0x6A), new SKColor(0x3E, 0xB4, 0x2E), new SKColor(0x1E, 0x6E, 0x18) };
        // The stem is drawn first so that the leaves cover its upper end where they meet.
        using var stem = new SKPathBuilder();
        stem.MoveTo(50, 52); stem.CubicTo(52, 70, 60, 80, 70, 92);
        Ink.Stroke(c, stem, Ink.Outline, 8);
        Ink.Stroke(c, stem, green[2], 4.5f);
        for (int i = 0; i < 4; i++)
        {
            c.Save();
            c.Translate(50, 46);
            // Leaves point along the diagonals at 45, 135, 225 and 315 degrees. Each is drawn
            // around the origin, so the gradient, vein and highlight turn with it.
            c.RotateDegrees(45 + i * 90);
            using var leaf = new SKPathBuilder();
            // Heart-shaped leaf pointing outward along -y.
            leaf.MoveTo(0, -3);
            leaf.CubicTo(-6, -10, -24, -14, -20, -28);
            leaf.CubicTo(-17, -38, -4, -38, 0, -30);
            leaf.CubicTo(4, -38, 17, -38, 20, -28);
            leaf.CubicTo(24, -14, 6, -10, 0, -3);
            leaf.Close();
            Ink.Outlined(c, leaf, Ink.Radial(-6, -28, 26, [green[0], green[1], green[2]], [0f, 0.55f, 1f]), 2.4f);
            Ink.Line(c, 0, -5, 0, -24, green[2].WithAlpha(180), 1.6f);
            Ink.Highlight(c, -9, -27, 5, 3, 150, -30);
            c.Restore();
        }
        Ink.Sparkle(c, 82, 18, 9, SKColors.White);
    }

    private static void Hourglass(SKCanvas c)
    {
        Ink.GroundShadow(c, 50, 92, 30, 5);
        // The outline mirrors about x = 50 and narrows to 8 units, from 46 to 54, at y = 52.
        using var glass = new SKPathBuilder();
        glass.MoveTo(30, 16); glass.LineTo(70, 16);
        glass.CubicTo(70, 40, 54, 44, 54, 52); glass.CubicTo(54, 60, 70, 64, 70, 86);
        glass.LineTo(30, 86); glass.CubicTo(30, 64, 46, 60, 46, 52); glass.CubicTo(46, 44, 30, 40, 30, 16); glass.Close();
        Ink.Outlined(c, glass, new SKColor(0xE0, 0xF4, 0xFF, 210), 2.4f);
        c.Save();
        Ink.Clip(c, glass);
        var sand = new SKColor(0xF4, 0xC0, 0x50);
        // Both sand shapes are plain triangles that reach past the glass, and the clip gives them
        // its curve. The stream is drawn over them and ends at y = 80, inside the pile whose peak
        // is at 68.
        using (var top = Shapes.Poly(new SKPoint(30, 30), new SKPoint(70, 30), new SKPoint(50, 54))) Ink.Fill(c, top, sand);
        using (var pile = Shapes.Poly(new SKPoint(28, 88), new SKPoint(50, 68), new SKPoint(72, 88))) Ink.Fill(c, pile, Ink.Darker(sand, 0.1f));
        Ink.Line(c, 50, 52, 50, 80, sand, 2);
        c.Restore();
        Ink.Highlight(c, 38, 30, 4, 10, 200);
        // The caps cover y = 8 to 18 and 84 to 94, which hides the glass's flat ends at 16 and 86.
        // The posts below run exactly between them.
        foreach (float y in new[] { 8f, 84f })
        {
            using var cap = Shapes.RoundRect(22, y, 56, 10, 4);
            Ink.Outlined(c, cap, Steel.Timber(0, y, 0, y + 10), 2.2f);
        }
        // Each post is a dark line of width 6 under a wooden one of width 3, leaving a rim of 1.5
        // on both sides.
        Ink.Line(c, 26, 18, 26, 84, Ink.Outline, 6);
        Ink.Line(c, 74, 18, 74, 84, Ink.Outline, 6);
        Ink.Line(c, 26, 18, 26, 84, Steel.Wood, 3);
        Ink.Line(c, 74, 18, 74, 84, Steel.Wood, 3);
        // "+" badge for the extra seconds.
        using var badge = Shapes.Circle(80, 74, 15);
        // Drawn last, because the badge overlaps the right-hand post and the lower cap.
        Ink.Outlined(c, badge, Ink.Radial(76, 70, 16, [new SKColor(0xB8, 0xFF, 0x7A), new SKColor(0x3A, 0xB0, 0x22)]), 2.2f);
        Ink.Line(c, 80, 66, 80, 82, SKColors.White, 4.5f);
        Ink.Line(c, 72, 74, 88, 74, SKColors.White, 4.5f);
    }
}
