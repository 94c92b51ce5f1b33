/*
 * Generates rocks from a seed, so that one routine serves several sprites. Sprites yields a small
 * and a large rock, each calling DrawRock with its own seed and crack count. DrawRock builds a
 * jittered eight-corner outline, then paints facets, specks and cracks clipped to it. One
 * ArtRandom is passed along through all these steps, DrawCrack included, so the order of the draws
 * is part of the look.
 */
using SkiaSharp;

namespace Vorgel.Art.Sprites;

/// <summary>Grey rocks with chipped facets and cracks.</summary>
internal static class RockArt
{
    private static readonly SKColor Top = new(0xCF, 0xCA, 0xC2);
    private static readonly SKColor Mid = new(0x93, 0x8D, 0x86);
    private static readonly SKColor Low = new(0x5C, 0x57, 0x53);
    private static readonly SKColor Crack = new(0x33, 0x2D, 0x2A);

    public static IEnumerable<SpriteDef> Sprites()
    {
        yield return new SpriteDef("rock_small", 0.75f, 0.62f, 0.5f, 0.5f, (c, w, h) =>
        {
            // The design height follows the sprite's proportions, 0.62 / 0.75 being about 0.83,
            // which keeps the scale nearly even on both axes. The large rock uses 81 for 1.05 /
            // 1.3.
            using var _ = Ink.Box(c, w, h, 100, 83);
            DrawRock(c, 5, cracks: 1);
        });
        yield return new SpriteDef("rock_large", 1.3f, 1.05f, 0.5f, 0.5f, (c, w, h) =>
        {
            using var _ = Ink.Box(c, w, h, 100, 81);
            DrawRock(c, 17, cracks: 3);
        });
    }

    /// <summary>A rock filling a design box about 100 x 82.</summary>
    public static void DrawRock(SKCanvas c, int seed, int cracks)
    {
        // Adding, removing or reordering a rnd call changes everything drawn after it. Cracks come
        // last, so a different count leaves the outline and specks as they were.
        var rnd = new ArtRandom(seed);
        var corners = new List<SKPoint>();
        int n = 8;
        for (int i = 0; i < n; i++)
        {
            // Corners start at 200 degrees, step by 45 and wobble by up to 12, so neighbours stay
            // at least 21 degrees apart and keep their order. With y pointing down, corners 0 to 2
            // lie on the upper side and 4 and 5 at the lower right.
            float a = (200f + 360f * i / n + rnd.Range(-12, 12)) * MathF.PI / 180f;
            float k = rnd.Range(0.86f, 1.04f);
            // A flatter base so rocks sit on the ground.
            float y = 43 + MathF.Sin(a) * 34 * k;
            // Low corners are cut off at y = 73. At 110 degrees with k = 1, y would be about 75
            // and becomes 73.
            corners.Add(new SKPoint(50 + MathF.Cos(a) * 43 * k, Math.Min(y, 73)));
        }
        using var body = Shapes.RoundedPolygon(corners, 9);
        Ink.Shadow(c, body, 2.5f, 4, 3, 90);
        Ink.Outlined(c, body, Ink.Linear(28, 12, 72, 80, [Top, Mid, Low], [0f, 0.5f, 1f]), 2.6f);

        c.Save();
        // The shade polygon reaches (100, 100), and specks or cracks may also land outside the
        // outline, so they rely on this clip.
        Ink.Clip(c, body);
        // A lit upper facet and a shaded lower one give the rock planes.
        var facetPts = new List<SKPoint> { corners[0], corners[1], corners[2], new(rnd.Range(48, 60), rnd.Range(36, 44)), new(rnd.Range(20, 30), rnd.Range(48, 56)) };
        using (var facet = Shapes.RoundedPolygon(facetPts, 6))
        {
            Ink.Fill(c, facet, Ink.Linear(20, 10, 50, 50, [new SKColor(255, 255, 255, 110), new SKColor(255, 255, 255, 20)]));
            Ink.Stroke(c, facet, new SKColor(255, 255, 255, 70), 1.4f);
        }
        using (var shade = Shapes.Poly(new SKPoint(55, 42), corners[4], corners[5], new SKPoint(100, 100), new SKPoint(30, 100)))
            Ink.Fill(c, shade, new SKColor(30, 25, 22, 45));
        for (int i = 0; i < 14; i++)
            Ink.Circle(c, rnd.Range(15, 85), rnd.Range(18, 72), rnd.Range(0.7f, 1.6f), i % 2 == 0 ? new SKColor(255, 255, 255, 60) : new SKColor(40, 35, 30, 70));
        for (int i = 0; i < cracks; i++) DrawCrack(c, rnd);
        c.Restore();
        Ink.Highlight(c, 34, 24, 12, 5, 120, -25);
    }

    /// <summary>
    /// Walks down in four steps of 7 to 12 units with a sideways drift, then adds a side branch at
    /// the second step's point.
    /// </summary>
    private static void DrawCrack(SKCanvas c, ArtRandom rnd)
    {
        using var path = new SKPathBuilder();
        float x = rnd.Range(30, 70), y = rnd.Range(12, 22);
        path.MoveTo(x, y);
        var branch = SKPoint.Empty;
        for (int s = 0; s < 4; s++)
        {
            x += rnd.Range(-9, 9);
            y += rnd.Range(7, 12);
            path.LineTo(x, y);
            if (s == 1) branch = new SKPoint(x, y);
        }
        // A second MoveTo starts a new contour in the same path, so each stroke call below paints
        // trunk and branch together.
        path.MoveTo(branch);
        path.LineTo(branch.X + rnd.Range(8, 14) * (rnd.Next() < 0.5f ? -1 : 1), branch.Y + rnd.Range(4, 9));
        // The white copy, shifted down and right, goes first; the dark crack then covers most of
        // it and leaves a thin lit edge.
        c.Save();
        c.Translate(0.9f, 0.9f);
        Ink.Stroke(c, path, new SKColor(255, 255, 255, 80), 1.3f);
        c.Restore();
        Ink.Stroke(c, path, Crack, 2.0f);
    }
}
