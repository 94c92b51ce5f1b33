/*
 * Builds round menu buttons by painting a coloured face and then a glyph path on it. Each glyph
 * method returns a new path that its caller owns; Round builds it on every draw and disposes it
 * afterwards. Glyphs are assembled from simple shapes with Union and Cut, which dispose both of
 * their inputs, so a path handed to them must not be used again. Stroked turns lines into filled
 * shapes that can join in, and leaves its input to the caller.
 */
using SkiaSharp;

namespace Vorgel.Art.Sprites;

/// <summary>
/// Round menu buttons with a white glyph: settings, language, sound, music, close, leaderboard, account, gift,
/// video and calendar. Glyphs sit in the circle of radius 30 around (50, 47) of the 100 x 100 face.
/// </summary>
internal static class UiMenuIconArt
{
    public static IEnumerable<SpriteDef> Sprites()
    {
        yield return Round("ui/settings", UiFrameArt.Blue, Gear);
        yield return Round("ui/language", UiFrameArt.Blue, Globe);
        yield return Round("ui/sound", UiFrameArt.Green, Speaker);
        yield return Round("ui/music", UiFrameArt.Green, Note);
        yield return Round("ui/close", UiFrameArt.RedFace, Cross);
        yield return Round("ui/leaderboard", UiFrameArt.Amber, Podium);
        yield return Round("ui/account", UiFrameArt.Amber, Person);
        yield return Round("ui/gift", UiFrameArt.RedFace, Gift);
        yield return Round("ui/video", UiFrameArt.Green, Camera);
        yield return Round("ui/calendar", UiFrameArt.RedFace, Calendar);
    }

    /// <summary>
    /// Only the colours and the glyph method are captured; the path itself lives for one drawing.
    /// The face goes first so that the glyph lies on top.
    /// </summary>
    private static SpriteDef Round(string name, SKColor[] face, Func<SKPath> glyph) =>
        UiIconArt.Icon(name, 72, c =>
        {
            UiFrameArt.RoundFace(c, face);
            using var g = glyph();
            UiButtonIconArt.Glyph(c, g);
        });

    /// <summary>
    /// Returns the area a stroke would cover as a path of its own. Round caps add half the width
    /// beyond each open end, so width 10 reaches 5 units further.
    /// </summary>
    private static SKPath Stroked(SKPath path, float width)
    {
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        return paint.GetFillPath(path);
    }

    /// <summary>
    /// Takes over both paths. If the operation yields null, the result is a alone, without b's
    /// shape.
    /// </summary>
    private static SKPath Union(SKPath a, SKPath b)
    {
        var joined = a.Op(b, SKPathOp.Union) ?? a;
        // On that fallback a is the result itself, so it must stay alive for the caller.
        if (!ReferenceEquals(joined, a)) a.Dispose();
        b.Dispose();
        return joined;
    }

    /// <summary>
    /// Removes b from a, so the order of arguments matters. Ownership is as in Union, and a null
    /// result leaves a uncut.
    /// </summary>
    private static SKPath Cut(SKPath a, SKPath b)
    {
        var cut = a.Op(b, SKPathOp.Difference) ?? a;
        if (!ReferenceEquals(cut, a)) a.Dispose();
        b.Dispose();
        return cut;
    }

    private static SKPath Gear()
    {
        var teeth = Shapes.SoftStar(50, 47, 27, 19, 8, 2.5f);
        // The disc of radius 20 fills the valleys between the teeth, which go down to 19. The hole
        // is cut last, as this disc would fill it again.
        var ring = Union(teeth, Shapes.Circle(50, 47, 20));
        return Cut(ring, Shapes.Circle(50, 47, 8));
    }

    private static SKPath Globe()
    {
        using var lines = new SKPathBuilder();
        lines.AddCircle(50, 47, 22);
        lines.AddOval(new SKRect(41, 25, 59, 69));
        lines.MoveTo(28, 47);
        lines.LineTo(72, 47);
        lines.MoveTo(32, 36);
        lines.LineTo(68, 36);
        lines.MoveTo(32, 58);
        lines.LineTo(68, 58);
        using var path = lines.Snapshot();
        return Stroked(path, 4.5f);
    }

    private static SKPath Speaker()
    {
        var body = Shapes.RoundedPolygon([new(26, 39), new(37, 39), new(51, 27), new(51, 67), new(37, 55), new(26, 55)], 2.5f);
        using var waves = new SKPathBuilder();
        // Runs from -50 to +50 degrees around the right-hand side, level with the middle of the
        // body at y 47. The second wave ends 10 units further out, so a gap stays between the 4.5
        // wide strokes.
        waves.AddArc(new SKRect(46, 35, 66, 59), -50, 100);
        waves.MoveTo(0, 0);
        waves.AddArc(new SKRect(46, 27, 76, 67), -50, 100);
        using var wavePath = waves.Snapshot();
        return Union(body, Stroked(wavePath, 4.5f));
    }

    private static SKPath Note()
    {
        // The right-hand note sits 6 units higher in head and stem, and the beam slopes by the
        // same 6.
        var heads = Union(Shapes.Oval(37, 63, 8, 6), Shapes.Oval(63, 57, 8, 6));
        var stems = Union(Shapes.RoundRect(41, 27, 4.5f, 37, 2), Shapes.RoundRect(67, 21, 4.5f, 37, 2));
        var beam = Shapes.RoundedPolygon([new(41, 27), new(71.5f, 21), new(71.5f, 30), new(41, 36)], 1.5f);
        return Union(Union(heads, stems), beam);
    }

    private static SKPath Cross()
    {
        // The arms end 15 units from (50, 47) in x and y, so with their caps they reach about 26
        // units from the centre.
        using var lines = new SKPathBuilder();
        lines.MoveTo(35, 32);
        lines.LineTo(65, 62);
        lines.MoveTo(65, 32);
        lines.LineTo(35, 62);
        using var path = lines.Snapshot();
        return Stroked(path, 10);
    }

    private static SKPath Podium()
    {
        // The bars share the base line y 69 and stand 1 unit apart; the middle one is tallest,
        // with the star centred above it.
        var left = Shapes.RoundRect(27, 45, 15, 24, 2);
        var middle = Shapes.RoundRect(43, 30, 15, 39, 2);
        var right = Shapes.RoundRect(59, 52, 15, 17, 2);
        var bars = Union(Union(left, middle), right);
        return Union(bars, Shapes.Star(50.5f, 21, 7, 3, 5, -90));
    }

    private static SKPath Person()
    {
        var head = Shapes.Circle(50, 36, 11);
        using var shoulders = new SKPathBuilder();
        shoulders.AddArc(new SKRect(29, 50, 71, 86), 180, 180);
        shoulders.Close();
        using var body = shoulders.Snapshot();
        // The head ends at y 47 and the shoulders begin at y 50, which keeps them apart. A null
        // intersection becomes an empty path, leaving only the head.
        var cut = Cut(body.Op(Shapes.RoundRect(0, 0, 100, 68, 0), SKPathOp.Intersect) ?? new SKPath(), Shapes.Circle(50, 36, 14));
        return Union(head, cut);
    }

    private static SKPath Gift()
    {
        var box = Union(Shapes.RoundRect(31, 47, 38, 22, 2.5f), Shapes.RoundRect(27, 37, 46, 11, 2.5f));
        // The button face shows through these gaps as the ribbon and the line under the lid.
        var gaps = Union(Shapes.Poly(new(47, 30), new(53, 30), new(53, 72), new(47, 72)), Shapes.Poly(new(20, 47), new(80, 47), new(80, 49), new(20, 49)));
        var parcel = Cut(box, gaps);
        // Added after the cut, since the upright gap starts at y 30 and would slice the loops,
        // which reach down to y 36.
        using var bow = new SKPathBuilder();
        bow.AddOval(new SKRect(36, 24, 50, 36));
        bow.AddOval(new SKRect(50, 24, 64, 36));
        using var bowPath = bow.Snapshot();
        return Union(parcel, Stroked(bowPath, 4));
    }

    private static SKPath Camera()
    {
        // The body ends at x 60 and the lens starts at x 62, so the union holds two separate
        // shapes.
        var body = Shapes.RoundRect(24, 34, 36, 27, 5);
        var lens = Shapes.RoundedPolygon([new(62, 43), new(76, 35), new(76, 60), new(62, 52)], 2);
        return Union(body, lens);
    }

    private static SKPath Calendar()
    {
        var page = Shapes.RoundRect(27, 30, 46, 40, 5);
        using var grid = new SKPathBuilder();
        for (int row = 0; row < 2; row++)
            for (int col = 0; col < 3; col++)
                grid.AddRect(new SKRect(33 + col * 12, 44 + row * 11, 41 + col * 12, 51 + row * 11));
        using var gridPath = grid.Snapshot();
        // Cut disposes its second argument, and gridPath already has an owner here, so a copy is
        // passed.
        var sheet = Cut(page, new SKPath(gridPath));
        // The rings start 7 units above the page and merge with it below y 30.
        var rings = Union(Shapes.RoundRect(36, 23, 6, 13, 3), Shapes.RoundRect(58, 23, 6, 13, 3));
        return Union(sheet, rings);
    }
}
