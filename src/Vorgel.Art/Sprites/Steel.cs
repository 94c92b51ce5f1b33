/*
 * Holds fixed colour ramps, two gradient makers that run a ramp from one point to another, and a
 * helper that strokes wavering grain lines over a board.
 */
using SkiaSharp;

namespace Vorgel.Art.Sprites;

/// <summary>Metal and wood colour ramps shared by the claw, winch, ledge and UI.</summary>
internal static class Steel
{
    public static readonly SKColor Light = new(0xEE, 0xF1, 0xF4);
    public static readonly SKColor Mid = new(0xA4, 0xAC, 0xB6);
    public static readonly SKColor Dark = new(0x55, 0x5D, 0x68);

    public static readonly SKColor WoodLight = new(0xD8, 0x9E, 0x5C);
    public static readonly SKColor Wood = new(0xA8, 0x6A, 0x34);
    public static readonly SKColor WoodDark = new(0x6A, 0x3E, 0x1C);

    /// <summary>
    /// Dark comes at 0.8 and the ramp returns to Mid at the end, like light reflected on the far
    /// edge, which makes a flat shape look round.
    /// </summary>
    public static SKShader Metal(float x0, float y0, float x1, float y1) =>
        Ink.Linear(x0, y0, x1, y1, [Light, Mid, Dark, Mid], [0f, 0.35f, 0.8f, 1f]);

    public static SKShader Timber(float x0, float y0, float x1, float y1) =>
        Ink.Linear(x0, y0, x1, y1, [WoodLight, Wood, WoodDark], [0f, 0.55f, 1f]);

    /// <summary>Wood grain lines across a board, clipped by the caller.</summary>
    public static void Grain(SKCanvas c, SKRect board, ArtRandom rnd, bool horizontal = true)
    {
        var col = WoodDark.WithAlpha(90);
        // One line per 4 units of the side across the grain, plus one so that a thin board still
        // gets a line: a height of 30 gives 7 + 1 = 8.
        int lines = (int)((horizontal ? board.Height : board.Width) / 4f) + 1;
        for (int i = 0; i < lines; i++)
        {
            using var p = new SKPathBuilder();
            if (horizontal)
            {
                // Centres the line in its equal share of the board, then shifts it by up to 1.
                // Both ends keep this y and just the middle wavers.
                float y = board.Top + (i + 0.5f) * board.Height / lines + rnd.Range(-1, 1);
                p.MoveTo(board.Left, y);
                p.CubicTo(board.Left + board.Width * 0.3f, y + rnd.Range(-2, 2), board.Left + board.Width * 0.7f, y + rnd.Range(-2, 2), board.Right, y);
            }
            else
            {
                float x = board.Left + (i + 0.5f) * board.Width / lines + rnd.Range(-1, 1);
                p.MoveTo(x, board.Top);
                p.CubicTo(x + rnd.Range(-2, 2), board.Top + board.Height * 0.3f, x + rnd.Range(-2, 2), board.Top + board.Height * 0.7f, x, board.Bottom);
            }
            Ink.Stroke(c, p, col, 0.9f);
        }
    }
}
