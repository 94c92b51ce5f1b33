/*
 * Draws the sprite library into PNG files for a person to look at, and times it; the assertions
 * only confirm that the sheet was written and that the timing loop covered the library. One test
 * gathers names from SpriteLibrary, lays them out with Sheet, adds full-size backgrounds and
 * composed scenes, and hands the bitmaps to Save under the folder OutDir returns. The other
 * renders each sprite at the size SpriteSizes.At720p gives and prints the slowest. The two tests
 * share no state, so they can run alone or in any order.
 */
using System.Diagnostics;
using SkiaSharp;
using Vorgel.Art.Sprites;
using Xunit.Abstractions;

namespace Vorgel.Art.Tests;

/// <summary>
/// Development aid: writes a contact sheet of every sprite and each background at 1280x720 to
/// $VORGEL_ART_OUT (default: the temp folder's vorgel-art), and prints how long the whole library takes at 720p.
/// </summary>
public class ContactSheetTests(ITestOutputHelper output)
{
    private const int Cell = 150;
    private const int Columns = 10;

    /// <summary>
    /// An empty variable counts as unset. The folder is created on each call, which does nothing
    /// when it exists, so a path built from the result can be written at once.
    /// </summary>
    private static string OutDir()
    {
        var dir = Environment.GetEnvironmentVariable("VORGEL_ART_OUT") is { Length: > 0 } d ? d : Path.Combine(Path.GetTempPath(), "vorgel-art");
        Directory.CreateDirectory(dir);
        return dir;
    }

    [Fact]
    public void Writes_contact_sheet_and_backgrounds()
    {
        var names = SpriteLibrary.Names.ToList();
        string sheetPath = Path.Combine(OutDir(), "contact-sheet.png");
        using (var sheet = Sheet(names, Cell, Columns)) Save(sheet, sheetPath);
        output.WriteLine($"contact sheet: {sheetPath}");
        // A closer look at chosen sprites: VORGEL_ART_ZOOM="name,name,...".
        if (Environment.GetEnvironmentVariable("VORGEL_ART_ZOOM") is { Length: > 0 } zoom)
        {
            // Unknown names are dropped rather than failing the test. Entries are not trimmed, so
            // a name after a comma and a space is looked up with that space.
            var picked = zoom.Split(',', StringSplitOptions.RemoveEmptyEntries).Where(n => SpriteLibrary.TryGet(n, out _)).ToList();
            using var zoomed = Sheet(picked, 320, 4);
            Save(zoomed, Path.Combine(OutDir(), "zoom.png"));
        }

        foreach (var bg in names.Where(n => n.StartsWith("bg/", StringComparison.Ordinal)))
        {
            using var bmp = SpriteLibrary.Render(bg, 1280, 720);
            // The slash would name a subfolder that nobody creates, so bg/lava is saved as
            // bg_lava.png.
            Save(bmp, Path.Combine(OutDir(), bg.Replace('/', '_') + ".png"));
        }
        foreach (var bg in new[] { "bg/bg0", "bg/lava", "bg/cave" })
        {
            using var scene = ScenePreview.Render(bg);
            Save(scene, Path.Combine(OutDir(), "scene_" + bg.Replace("bg/", "") + ".png"));
        }
        using (var top = ScenePreview.Render("bg/bg0", 260, 0.6f, 3.4f)) Save(top, Path.Combine(OutDir(), "scene_top.png"));
        using var wide = SpriteLibrary.Render("bg/bg0", 1536, 720);
        Save(wide, Path.Combine(OutDir(), "bg_bg0_wide.png"));
        Assert.True(File.Exists(sheetPath));
    }

    private static SKBitmap Sheet(IReadOnlyList<string> names, int cellSize, int columns)
    {
        // Rounds up: 23 names in 10 columns give (23 + 9) / 10 = 3 rows. An empty list still gets
        // one row, so the bitmap never has zero height.
        int rows = Math.Max(1, (names.Count + columns - 1) / columns);
        var sheet = new SKBitmap(columns * cellSize, rows * cellSize);
        using (var c = new SKCanvas(sheet))
        {
            c.Clear(new SKColor(0x7A, 0x58, 0x3C));
            using var font = LabelFont();
            using var label = new SKPaint { IsAntialias = true, Color = SKColors.White };
            using var checker = new SKPaint { Color = new SKColor(0x6C, 0x4C, 0x32) };
            for (int i = 0; i < names.Count; i++)
            {
                // The result can be ignored because callers pass names taken from the library or
                // already checked with TryGet.
                SpriteLibrary.TryGet(names[i], out var def);
                // Whole-number division picks the row: with 10 columns of 150 pixels, index 23
                // lands at x = 450, y = 300.
                float x = i % columns * cellSize, y = i / columns * cellSize;
                // Adding the row number shifts the pattern by one cell per row; without it an even
                // column count would give stripes instead of a checkerboard.
                if ((i + i / columns) % 2 == 0) c.DrawRect(x, y, cellSize, cellSize, checker);
                // The 24 pixels held back leave room for the label: in a 150 pixel cell the
                // picture ends by 130 and the text baseline is at 144.
                float box = cellSize - 24;
                // The smaller ratio keeps the sprite's proportions. A 2 x 1 sprite in a box of 126
                // gets the scale 63 and is drawn 126 x 63.
                float s = Math.Min(box / def.Width, box / def.Height);
                int w = Math.Max(1, (int)(def.Width * s)), h = Math.Max(1, (int)(def.Height * s));
                using var bmp = SpriteLibrary.Render(names[i], w, h);
                c.DrawBitmap(bmp, x + (cellSize - w) / 2f, y + 4 + (box - h) / 2f, new SKSamplingOptions(SKFilterMode.Linear), null);
                if (font != null) c.DrawText(names[i], x + 4, y + cellSize - 6, SKTextAlign.Left, font, label);
            }
        }
        return sheet;
    }

    [Fact]
    public void Reports_whole_library_render_time_at720p()
    {
        var defs = SpriteLibrary.Names.Select(n => { SpriteLibrary.TryGet(n, out var d); return d; }).ToList();
        // The first renders also pay for just-in-time compilation, so a few are thrown away before
        // the clock starts.
        foreach (var d in defs.Take(3)) SpriteLibrary.Render(d.Name, 16, 16).Dispose();
        var slowest = new List<(string, double)>();
        var total = Stopwatch.StartNew();
        foreach (var d in defs)
        {
            var (w, h) = SpriteSizes.At720p(d);
            var one = Stopwatch.StartNew();
            using var bmp = SpriteLibrary.Render(d.Name, w, h);
            slowest.Add((d.Name, one.Elapsed.TotalMilliseconds));
        }
        total.Stop();
        output.WriteLine($"{defs.Count} sprites at 1280x720 scale: {total.Elapsed.TotalMilliseconds:F0} ms");
        foreach (var (n, ms) in slowest.OrderByDescending(s => s.Item2).Take(8)) output.WriteLine($"  {n}: {ms:F1} ms");
        // No time limit is asserted, so a slow machine cannot fail this test.
        Assert.Equal(defs.Count, slowest.Count);
    }

    /// <summary>
    /// Returns null when the font file is missing or cannot be loaded; Sheet then leaves the labels
    /// out.
    /// </summary>
    private static SKFont? LabelFont()
    {
        const string path = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
        if (!File.Exists(path)) return null;
        var face = SKTypeface.FromFile(path);
        return face == null ? null : new SKFont(face, 11);
    }

    /// <summary>
    /// Overwrites the file of an earlier run. The caller keeps ownership of the bitmap and disposes
    /// it.
    /// </summary>
    private static void Save(SKBitmap bmp, string path)
    {
        using var data = bmp.Encode(SKEncodedImageFormat.Png, 100);
        using var f = File.Create(path);
        data.SaveTo(f);
    }
}
