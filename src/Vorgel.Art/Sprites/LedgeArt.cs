using SkiaSharp;

namespace Vorgel.Art.Sprites;

/// <summary>
/// The plank walkway the miner stands on, over a lip of earth and stones. Drawn as whole identical tiles so its
/// left and right edges meet when placed side by side. Pivot: top centre (the walking surface).
/// </summary>
internal static class LedgeArt
{
    private const float TileW = 180, TileH = 60;

    public static IEnumerable<SpriteDef> Sprites()
    {
        yield return new SpriteDef("ledge", 21.4f, 0.6f, 0.5f, 1f, Draw);
    }

    private static void Draw(SKCanvas c, float w, float h)
    {
        int tiles = Math.Max(1, (int)MathF.Round(w / (h * TileW / TileH)));
        float tw = w / tiles;
        for (int i = 0; i < tiles; i++)
        {
            c.Save();
            c.Translate(i * tw, 0);
            c.Scale(tw / TileW, h / TileH);
            DrawTile(c);
            c.Restore();
        }
    }

    /// <summary>Bottom edge of the earth lip; equal at both ends so tiles join.</summary>
    private static float LipY(float x) => 48 + 5 * MathF.Sin(x / TileW * MathF.Tau * 2) + 3 * MathF.Sin(x / TileW * MathF.Tau * 5 + 1);

    private static void DrawTile(SKCanvas c)
    {
        var rnd = new ArtRandom(404);
        using var lip = new SKPathBuilder();
        lip.MoveTo(0, 14);
        lip.LineTo(TileW, 14);
        for (float x = TileW; x >= 0; x -= 4) lip.LineTo(x, LipY(x));
        lip.Close();
        Ink.Shadow(c, lip, 0, 4, 3, 110);
        Ink.Fill(c, lip, Ink.Linear(0, 14, 0, 56, [new SKColor(0x8A, 0x5A, 0x34), new SKColor(0x5E, 0x3A, 0x20)]));
        c.Save();
        Ink.Clip(c, lip);
        for (int i = 0; i < 9; i++)
        {
            float x = 10 + i * 20 + rnd.Range(-4, 4), y = rnd.Range(26, 42), r = rnd.Range(4, 7);
            using var stone = Shapes.Blob(x, y, r * 1.3f, r, 6, 0.2f, rnd);
            Ink.Outlined(c, stone, Ink.Linear(x - r, y - r, x + r, y + r, [new SKColor(0xB8, 0xA8, 0x98), new SKColor(0x6A, 0x5E, 0x54)]), 0.9f);
        }
        c.Restore();
        // Dark rim along the bottom edge of the lip.
        using (var rim = new SKPathBuilder())
        {
            rim.MoveTo(0, LipY(0));
            for (float x = 4; x <= TileW; x += 4) rim.LineTo(x, LipY(x));
            Ink.Stroke(c, rim, Ink.Outline.WithAlpha(200), 2.4f);
        }
        // Support beam under the planks and two planks on top.
        using (var beam = Shapes.RoundRect(-2, 15, TileW + 4, 6, 0))
            Ink.Fill(c, beam, Ink.Linear(0, 15, 0, 21, [Steel.WoodDark, new SKColor(0x3E, 0x22, 0x10)]));
        foreach (float x0 in new[] { 0f, TileW / 2 })
        {
            var board = new SKRect(x0 + 0.8f, 1, x0 + TileW / 2 - 0.8f, 16);
            using var plank = Shapes.RoundRect(board.Left, board.Top, board.Width, board.Height, 2.5f);
            Ink.Outlined(c, plank, Steel.Timber(0, 1, 0, 16), 1.3f);
            c.Save();
            Ink.Clip(c, plank);
            Steel.Grain(c, board, rnd);
            c.Restore();
            Ink.Line(c, board.Left + 3, 3, board.Right - 3, 3, new SKColor(255, 235, 200, 120), 1.2f);
            foreach (float nx in new[] { board.Left + 6, board.Right - 6 })
            {
                Ink.Circle(c, nx, 9, 1.8f, new SKColor(0x3A, 0x30, 0x2C));
                Ink.Circle(c, nx - 0.5f, 8.5f, 0.6f, new SKColor(0xC0, 0xC0, 0xC0));
            }
        }
    }
}
