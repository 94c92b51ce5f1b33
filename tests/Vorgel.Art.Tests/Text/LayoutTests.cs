/*
 * Checks how text is broken into lines, aligned, measured and drawn, using the shared rasterizer
 * in TextFixture. The first tests read the layout itself: lines, glyph positions and clusters. The
 * later ones render a bitmap and read its pixels. Width limits are mostly measured from a piece of
 * the same text, so the expected breaks do not depend on the exact metrics of a font. Rendered
 * bitmaps hold native memory, so each test disposes its own.
 */
using SkiaSharp;
using Vorgel.Art.Text;

namespace Vorgel.Art.Tests.Text;

public class LayoutTests
{
    /// <summary>
    /// Maps a line's glyphs back to source characters through their cluster index. Distinct drops
    /// repeats where several glyphs share a cluster, and Order restores reading order. It yields
    /// one char per cluster, so a cluster that covers several chars shows just its first.
    /// </summary>
    private static string LineText(string text, TextLine line) =>
        new(line.Glyphs.Select(g => g.Cluster).Distinct().Order().Select(i => text[i]).ToArray());

    [Fact]
    public void Wraps_at_spaces_within_the_width()
    {
        const string text = "dig deep for gold";
        // Rounded up because the limit is a whole number; rounding down could push "for" onto the
        // next line.
        var maxWidth = (int)MathF.Ceiling(TextFixture.Layout("dig deep for").Width);

        var layout = TextFixture.Layout(text, maxWidth: maxWidth);

        // Spaces are removed before comparing, so it does not matter which line keeps the space at
        // a break.
        Assert.Equal(["digdeepfor", "gold"], layout.Lines.Select(l => LineText(text, l).Replace(" ", "")));
        Assert.All(layout.Lines, l => Assert.True(l.Width <= maxWidth));
        Assert.Equal(layout.LineHeight, layout.Lines[1].Baseline - layout.Lines[0].Baseline, 3);
    }

    [Theory]
    [InlineData(TextAlign.Left, 0f)]
    [InlineData(TextAlign.Center, 0.5f)]
    [InlineData(TextAlign.Right, 1f)]
    public void Aligns_shorter_lines_against_the_widest(TextAlign align, float factor)
    {
        var layout = TextFixture.Layout("gold nuggets\nore", align: align);
        var (wide, narrow) = (layout.Lines[0], layout.Lines[1]);

        Assert.Equal(0f, wide.Left, 3);
        Assert.Equal((wide.Width - narrow.Width) * factor, narrow.Left, 3);
        Assert.Equal(narrow.Left, narrow.Glyphs[0].X, 3);
    }

    [Fact]
    public void Chinese_wraps_between_characters_but_not_before_closing_punctuation()
    {
        const string text = "收集金子收集金子！";
        var em = TextFixture.Layout("金").Width;

        // Four and a half ems hold four full-width characters, with slack for rounding but no room
        // for a fifth.
        var layout = TextFixture.Layout(text, maxWidth: (int)(em * 4.5f));
        var lines = layout.Lines.Select(l => LineText(text, l)).ToList();

        // "收集金子！" is 5 ems; "！" may not start a line, so "子" moves down with it.
        Assert.Equal(["收集金子", "收集金", "子！"], lines);
        Assert.DoesNotContain(lines, l => l.StartsWith('！'));
    }

    [Fact]
    public void A_word_longer_than_the_width_is_split_at_clusters()
    {
        const string text = "Gyűjtsd";
        var maxWidth = (int)MathF.Ceiling(TextFixture.Layout("Gyű").Width);

        var layout = TextFixture.Layout(text, maxWidth: maxWidth);

        Assert.True(layout.Lines.Count >= 2);
        // Joining the lines must give back the whole word, which shows that the split neither
        // loses nor repeats a character.
        Assert.Equal(text, string.Concat(layout.Lines.Select(l => LineText(text, l))));
        Assert.All(layout.Lines, l => Assert.True(l.Width <= maxWidth));
    }

    /// <summary>
    /// "\r\n" counts as one break, a trailing "\n" opens an empty last line, and empty text still
    /// has one line.
    /// </summary>
    [Theory]
    [InlineData("gold", 1)]
    [InlineData("gold\nore", 2)]
    [InlineData("gold\n\nore", 3)]
    [InlineData("gold\r\nore\n", 3)]
    [InlineData("gold\tore\u0007", 1)]
    [InlineData("", 1)]
    public void Explicit_line_breaks_make_lines_and_controls_draw_nothing(string text, int lines)
    {
        var layout = TextFixture.Layout(text);

        Assert.Equal(lines, layout.Lines.Count);
        // Glyph 0 is a font's missing-glyph box; tab and other control characters must not fall
        // back to it.
        Assert.DoesNotContain(layout.Lines.SelectMany(l => l.Glyphs), g => g.GlyphId == 0);
    }

    [Fact]
    public void Measure_matches_the_rendered_bitmap_and_grows_with_outline()
    {
        var plain = TextRequest.Plain("Collect the gold!", SKColors.White, 28) with { MaxWidth = 150 };
        var outlined = plain with { OutlineWidth = 3, ShadowOffset = new SKPoint(2, 2) };

        var measured = TextFixture.Rasterizer.Measure(plain);
        using var bitmap = TextFixture.Rasterizer.Render(plain);
        var measuredOutlined = TextFixture.Rasterizer.Measure(outlined);

        Assert.Equal((measured.Width, measured.Height), (bitmap.Width, bitmap.Height));
        Assert.Equal(2, measured.LineCount);
        // The outline also takes room on the left, so the text origin moves right as the bitmap
        // widens.
        Assert.True(measuredOutlined.Width > measured.Width && measuredOutlined.Origin.X > measured.Origin.X);
        // The text box leaves out outline and shadow, so callers can align by it whatever the
        // decoration.
        Assert.Equal(measured.TextBox, measuredOutlined.TextBox);
    }

    [Theory]
    [InlineData("Ấ Ữ ỵ Ǻ", 0f)]
    [InlineData("ญู ฎุ ปั้ ฟิ์", 0f)]
    [InlineData("لِلّٰهِ يُّ", 0f)]
    [InlineData("fjord Ĵ", 3f)]
    [InlineData("收集 금을", 3f)]
    public void Ink_never_touches_the_bitmap_edge(string text, float outline)
    {
        // One number drives three settings: 0 gives plain text, 3 gives bold text with an outline
        // and a shadow offset by 3.
        var request = TextRequest.Plain(text, SKColors.White, 40) with
        {
            OutlineWidth = outline,
            ShadowOffset = new SKPoint(outline, outline),
            Bold = outline > 0,
        };
        using var bitmap = TextFixture.Rasterizer.Render(request);
        var (w, h) = (bitmap.Width, bitmap.Height);

        // Four strips one pixel thick cover the border. Right and bottom are exclusive, so (0, h -
        // 1, w, h) is the last row.
        Assert.Equal(0, TextFixture.InkedPixels(bitmap, new SKRectI(0, 0, w, 1)));
        Assert.Equal(0, TextFixture.InkedPixels(bitmap, new SKRectI(0, h - 1, w, h)));
        Assert.Equal(0, TextFixture.InkedPixels(bitmap, new SKRectI(0, 0, 1, h)));
        Assert.Equal(0, TextFixture.InkedPixels(bitmap, new SKRectI(w - 1, 0, w, h)));
    }

    [Fact]
    public void Fit_font_size_shrinks_until_the_text_fits()
    {
        var request = TextRequest.Plain("Gyűjtsd össze az aranyat!", SKColors.White, 48);

        var size = TextFixture.Rasterizer.FitFontSize(request, maxWidth: 200, maxHeight: 100, minFontSize: 8);
        var fitted = TextFixture.Rasterizer.Layout(request with { FontSize = size });

        // The upper bound of 47 proves that the size came down from 48; 8 is the minimum passed
        // in.
        Assert.InRange(size, 8f, 47f);
        Assert.True(fitted.Width <= 200);
    }

    [Fact]
    public void Outline_draws_dark_pixels_around_light_text()
    {
        var request = TextRequest.Plain("Gold", SKColors.White, 32) with { OutlineWidth = 2, OutlineColor = SKColors.Black };
        using var bitmap = TextFixture.Rasterizer.Render(request);

        // Walks the bitmap row by row: at width 10, index 23 is x 3, y 2.
        var pixels = Enumerable.Range(0, bitmap.Width * bitmap.Height).Select(i => bitmap.GetPixel(i % bitmap.Width, i / bitmap.Width)).ToList();

        // Fully opaque pixels are required so that blended edge pixels cannot pass for outline or
        // fill. Red is enough to tell black from white.
        Assert.Contains(pixels, p => p.Alpha == 255 && p.Red < 40);
        Assert.Contains(pixels, p => p.Alpha == 255 && p.Red > 215);
    }

    [Fact]
    public void Straight_alpha_keeps_full_colour_on_edge_pixels()
    {
        var request = TextRequest.Plain("o", SKColors.White, 24);
        using var premul = TextFixture.Rasterizer.Render(request);
        using var straight = TextFixture.Rasterizer.Render(request, SKAlphaType.Unpremul);

        Assert.Equal(SKAlphaType.Premul, premul.AlphaType);
        Assert.Equal(SKAlphaType.Unpremul, straight.AlphaType);
        // Looks for a partly covered pixel, since the two alpha types store the same bytes where
        // alpha is 0 or 255.
        var edge = Enumerable.Range(0, straight.Width * straight.Height)
            .Select(i => (X: i % straight.Width, Y: i / straight.Width))
            .First(p => straight.GetPixel(p.X, p.Y).Alpha is > 20 and < 200);
        var bytes = straight.GetPixelSpan();
        // RowBytes is used instead of width times 4 because a row may end in padding. Red is at
        // the offset and alpha three bytes on.
        var offset = edge.Y * straight.RowBytes + edge.X * 4;
        Assert.True(bytes[offset] >= 250, $"red {bytes[offset]} at alpha {bytes[offset + 3]}");
        var premulBytes = premul.GetPixelSpan();
        // Premultiplied white stores red equal to alpha: at alpha 120 it holds 120, where the
        // straight bitmap holds about 255.
        Assert.Equal(premulBytes[offset + 3], premulBytes[offset]);
    }
}
