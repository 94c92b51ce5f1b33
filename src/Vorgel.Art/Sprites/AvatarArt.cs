/*
 * Defines the avatar sprites as drawing callbacks whose every choice of colour and feature follows
 * from the avatar's number, so a number gives the same face each time. Sprites pairs each number
 * with a Silhouette or Face callback, and Avatar wraps that in the shared badge: disc, clipped
 * drawing, rim. Face paints from back to front and picks facial hair and headwear by remainders of
 * the number. Shapes are placed in design units with y growing downwards, so the parts fit only as
 * long as their coordinates agree with the head's.
 */
using SkiaSharp;

namespace Vorgel.Art.Sprites;

/// <summary>
/// The built-in player avatars "avatar/0" to "avatar/15": round badges with a digger's face. Number 0 is the
/// plain silhouette of a player who chose none. 100 x 100 design boxes.
/// </summary>
internal static class AvatarArt
{
    /// <summary>
    /// Equals the number of Backgrounds, so each avatar has a badge colour of its own.
    /// </summary>
    public const int COUNT = 16;

    private static readonly SKColor[] Backgrounds =
    [
        new(0x8A, 0x8F, 0x99), new(0x3D, 0x8B, 0xD9), new(0xE0, 0x6A, 0x3B), new(0x4C, 0xAF, 0x50),
        new(0x9C, 0x5B, 0xC9), new(0xE5, 0xB5, 0x2E), new(0x2E, 0xA8, 0xA0), new(0xD9, 0x4A, 0x6E),
        new(0x6D, 0x7E, 0xE8), new(0xA8, 0x6E, 0x3C), new(0x58, 0xB8, 0xE8), new(0xC2, 0x3B, 0x3B),
        new(0x7C, 0xB3, 0x42), new(0xEF, 0x8F, 0x2F), new(0x5C, 0x6B, 0x7A), new(0xB7, 0x4F, 0xA8),
    ];

    private static readonly SKColor[] Skins =
    [
        new(0xF6, 0xD2, 0xB0), new(0xE0, 0xAC, 0x7E), new(0xB9, 0x7B, 0x50), new(0x8A, 0x56, 0x34),
    ];

    private static readonly SKColor[] Hairs =
    [
        new(0x3A, 0x26, 0x18), new(0x8E, 0x5A, 0x2C), new(0xD9, 0xB0, 0x5C), new(0x1E, 0x1E, 0x22), new(0xB0, 0x4A, 0x20),
    ];

    public static IEnumerable<SpriteDef> Sprites()
    {
        yield return Avatar(0, Silhouette);
        for (int i = 1; i < COUNT; i++)
        {
            // The lambda needs its own copy: a for loop has one shared variable, and callbacks run
            // after the loop would all see 16.
            int n = i;
            yield return Avatar(n, c => Face(c, n));
        }
    }

    private static SpriteDef Avatar(int n, Action<SKCanvas> draw) =>
        new("avatar/" + n, 96, 96, 0.5f, 0.5f, (c, w, h) =>
        {
            using var _ = Ink.Box(c, w, h, 100, 100);
            using var disc = Shapes.Circle(50, 50, 46);
            var bg = Backgrounds[n % Backgrounds.Length];
            Ink.Outlined(c, disc, Ink.Radial(38, 30, 70, [Lighter(bg, 0.35f), bg, Darker(bg, 0.3f)], [0f, 0.55f, 1f]), 3);
            c.Save();
            // Bodies are centred below the disc's lower edge at y 96, so the clip trims them to
            // the round badge.
            c.ClipPath(disc, antialias: true);
            draw(c);
            c.Restore();
            // Drawn again because the figure may have covered the inner half of the rim, and after
            // Restore so the clip does not cut off the outer half.
            Ink.Stroke(c, disc, Ink.Outline, 3);
        });

    private static void Silhouette(SKCanvas c)
    {
        var shade = new SKColor(0xDD, 0xE0, 0xE6);
        using var shoulders = Shapes.Oval(50, 98, 34, 26);
        Ink.Fill(c, shoulders, shade);
        using var head = Shapes.Circle(50, 44, 19);
        Ink.Fill(c, head, shade);
    }

    /// <summary>
    /// The order of painting matters: the head hides the top of the neck, and headwear goes over
    /// the scalp.
    /// </summary>
    private static void Face(SKCanvas c, int n)
    {
        var skin = Skins[n % Skins.Length];
        // Stepping by 3 through five colours still reaches them all: 1 to 5 give indices 3, 1, 4,
        // 2, 0. Skin repeats every four numbers, as headwear does, so those two change together.
        var hair = Hairs[(n * 3) % Hairs.Length];
        // The shift of 5 keeps the shirt from using the badge's own background entry.
        var shirt = Darker(Backgrounds[(n + 5) % Backgrounds.Length], 0.15f);

        using var body = Shapes.Oval(50, 100, 36, 26);
        Ink.Outlined(c, body, shirt, 2.5f);
        using var neck = Shapes.RoundRect(43, 66, 14, 14, 4);
        Ink.Fill(c, neck, Darker(skin, 0.12f));

        using var head = Shapes.Oval(50, 52, 20, 22);
        Ink.Outlined(c, head, Ink.Radial(44, 44, 30, [Lighter(skin, 0.15f), skin, Darker(skin, 0.12f)], [0f, 0.6f, 1f]), 2.5f);
        Ink.Circle(c, 30, 54, 4, Darker(skin, 0.08f));
        Ink.Circle(c, 70, 54, 4, Darker(skin, 0.08f));

        // Eyes, brows and mouth.
        var dark = new SKColor(0x22, 0x18, 0x12);
        Ink.Oval(c, 42, 52, 2.6f, 3.2f, dark);
        Ink.Oval(c, 58, 52, 2.6f, 3.2f, dark);
        // The inner ends of the brows sit at y 44, 43 or 42, so a larger remainder raises them
        // more.
        Ink.Line(c, 37, 45, 46, 44 - (n % 3), hair, 2.5f);
        Ink.Line(c, 54, 44 - (n % 3), 63, 45, hair, 2.5f);
        using var mouth = new SKPathBuilder();
        mouth.MoveTo(43, 63);
        // A quadratic curve reaches halfway to its control point, so the smile dips to y 66 for
        // even numbers and 64.5 for odd ones.
        mouth.QuadTo(50, n % 2 == 0 ? 69 : 66, 57, 63);
        var mouthPath = mouth.Detach();
        Ink.Stroke(c, mouthPath, dark, 2.2f);
        mouthPath.Dispose();

        // Gives 3, 6, 9, 12 and 15 a mustache and 7, 10 and 13 a beard; the rest stay shaven.
        switch (n % 3)
        {
            case 0: Mustache(c, hair); break;
            case 1 when n > 6: Beard(c, hair); break;
        }

        switch (n % 4)
        {
            case 0: Helmet(c, new SKColor(0xFF, 0xC8, 0x2A)); break;
            case 1: Cap(c, Lighter(Backgrounds[(n + 3) % Backgrounds.Length], 0.1f)); break;
            case 2: Bandana(c, new SKColor(0xD8, 0x34, 0x34), n); break;
            default: Hair(c, hair); break;
        }
        Ink.Highlight(c, 42, 40, 7, 4, 120, -20);
    }

    /// <summary>
    /// The dome peaks near y 22.5, not at its control points' 16, and the brim comes second to
    /// cover the dome's flat base.
    /// </summary>
    private static void Helmet(SKCanvas c, SKColor shell)
    {
        using var dome = new SKPathBuilder();
        dome.MoveTo(27, 42);
        dome.CubicTo(27, 16, 73, 16, 73, 42);
        dome.Close();
        var domePath = dome.Detach();
        Ink.Outlined(c, domePath, Ink.Linear(50, 18, 50, 42, [Lighter(shell, 0.3f), shell, Darker(shell, 0.25f)]), 2.5f);
        domePath.Dispose();
        using var brim = Shapes.RoundRect(22, 39, 56, 7, 3.5f);
        Ink.Outlined(c, brim, Darker(shell, 0.15f), 2);
        using var lamp = Shapes.Circle(50, 30, 6.5f);
        Ink.Outlined(c, lamp, Ink.Radial(48, 28, 7, [SKColors.White, new SKColor(0xFF, 0xF4, 0xA0)]), 2);
    }

    /// <summary>
    /// The crown peaks at y 25.5, which the button at 22 sits on; the peak is off centre, so the
    /// cap points to one side.
    /// </summary>
    private static void Cap(SKCanvas c, SKColor cloth)
    {
        using var crown = new SKPathBuilder();
        crown.MoveTo(29, 42);
        crown.CubicTo(29, 20, 71, 20, 71, 42);
        crown.Close();
        var crownPath = crown.Detach();
        Ink.Outlined(c, crownPath, cloth, 2.5f);
        crownPath.Dispose();
        using var peak = Shapes.Oval(62, 42, 20, 5);
        Ink.Outlined(c, peak, Darker(cloth, 0.25f), 2);
        Ink.Circle(c, 50, 22, 3, Darker(cloth, 0.3f));
    }

    /// <summary>
    /// In the middle the cloth runs from about y 27.5 to 37, which leaves room for the dots at 30.
    /// </summary>
    private static void Bandana(SKCanvas c, SKColor cloth, int n)
    {
        using var band = new SKPathBuilder();
        band.MoveTo(29, 44);
        band.CubicTo(28, 22, 72, 22, 71, 44);
        band.LineTo(71, 40);
        band.CubicTo(60, 36, 40, 36, 29, 40);
        band.Close();
        var bandPath = band.Detach();
        Ink.Outlined(c, bandPath, cloth, 2.5f);
        bandPath.Dispose();
        using var knot = Shapes.Poly(new SKPoint(70, 38), new SKPoint(82, 32 + n % 4), new SKPoint(80, 44));
        Ink.Outlined(c, knot, Darker(cloth, 0.15f), 2);
        for (int i = 0; i < 3; i++) Ink.Circle(c, 40 + i * 10, 30, 1.6f, SKColors.White);
    }

    /// <summary>
    /// The outline goes over the head and returns through (50, 38), leaving two arches of bare
    /// forehead.
    /// </summary>
    private static void Hair(SKCanvas c, SKColor hair)
    {
        using var top = new SKPathBuilder();
        top.MoveTo(29, 48);
        top.CubicTo(24, 20, 76, 20, 71, 48);
        top.CubicTo(64, 36, 56, 34, 50, 38);
        top.CubicTo(44, 34, 36, 36, 29, 48);
        top.Close();
        var topPath = top.Detach();
        Ink.Outlined(c, topPath, hair, 2.5f);
        topPath.Dispose();
    }

    /// <summary>
    /// Both halves mirror each other about x 50, so a change to one side needs its match on the
    /// other.
    /// </summary>
    private static void Mustache(SKCanvas c, SKColor hair)
    {
        using var m = new SKPathBuilder();
        m.MoveTo(50, 59);
        m.CubicTo(44, 56, 37, 58, 36, 63);
        m.CubicTo(41, 61, 46, 62, 50, 61);
        m.CubicTo(54, 62, 59, 61, 64, 63);
        m.CubicTo(63, 58, 56, 56, 50, 59);
        m.Close();
        var path = m.Detach();
        Ink.Fill(c, path, hair);
        path.Dispose();
    }

    /// <summary>
    /// The outer edge meets the chin at y 74, while the inner one passes below the mouth at 68 so
    /// that it stays visible.
    /// </summary>
    private static void Beard(SKCanvas c, SKColor hair)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(31, 56);
        b.CubicTo(32, 80, 68, 80, 69, 56);
        b.CubicTo(64, 66, 58, 68, 50, 68);
        b.CubicTo(42, 68, 36, 66, 31, 56);
        b.Close();
        var path = b.Detach();
        Ink.Outlined(c, path, hair, 2);
        path.Dispose();
    }

    /// <summary>
    /// Moves each channel the fraction t of its way to 255 and drops the remainder: 200 at 0.25
    /// gives 213. With t from 0 to 1 the result fits a byte.
    /// </summary>
    private static SKColor Lighter(SKColor c, float t) =>
        new((byte)(c.Red + (255 - c.Red) * t), (byte)(c.Green + (255 - c.Green) * t), (byte)(c.Blue + (255 - c.Blue) * t), c.Alpha);

    /// <summary>
    /// Scales the channels towards black and keeps alpha: 200 at 0.25 gives 150.
    /// </summary>
    private static SKColor Darker(SKColor c, float t) =>
        new((byte)(c.Red * (1 - t)), (byte)(c.Green * (1 - t)), (byte)(c.Blue * (1 - t)), c.Alpha);
}
