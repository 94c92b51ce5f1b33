/*
 * Checks which glyphs, faces, order and colours come out when text in several scripts is shaped.
 * Glyphs are read in visual order, left to right, and each one's Cluster points back to its
 * character in the source string. Comparing the two shows whether a run was reversed, joined or
 * stacked correctly. The faces come from the same font set that the rasterizer uses, so they can
 * be compared by reference.
 */
using SkiaSharp;
using Vorgel.Art.Text;

namespace Vorgel.Art.Tests.Text;

public class ShapingTests
{
    [Fact]
    public void Arabic_letters_join_and_run_right_to_left()
    {
        const string word = "مرحبا";
        var glyphs = TextFixture.Glyphs(word);
        var arabic = TextFixture.Fonts[FontKind.Arabic];

        Assert.Equal(word.Length, glyphs.Length);
        Assert.All(glyphs, g => Assert.Same(arabic, g.Face));
        Assert.All(glyphs, g => Assert.True(g.IsRightToLeft));
        // Visual order: the last letter comes first, at the left.
        Assert.Equal([4, 3, 2, 1, 0], glyphs.Select(g => g.Cluster));
        // In this word every letter takes a joined form (initial, final, initial, medial, final).
        foreach (var g in glyphs)
        {
            // GlyphFor gives the glyph for the character on its own, so a different id shows that
            // the joined form was substituted.
            Assert.NotEqual(arabic.GlyphFor(word[g.Cluster]), g.GlyphId);
        }
    }

    [Fact]
    public void Digits_inside_Arabic_keep_left_to_right_order()
    {
        var text = "اجمع 25 ذهب";
        var line = Assert.Single(TextFixture.Layout(text).Lines);
        // Clusters listed from left to right, so an IndexOf on this list is a position on screen,
        // while text.IndexOf is a position in reading order.
        var order = line.Glyphs.Select(g => g.Cluster).ToList();

        Assert.True(line.IsRightToLeft);
        Assert.True(order.IndexOf(text.IndexOf('2')) < order.IndexOf(text.IndexOf('5')), "digits reversed");
        // The first word is read first, so it stands at the right end.
        Assert.True(order.IndexOf(0) > order.IndexOf(text.IndexOf('2')), "first word not right of the number");
        Assert.True(order.IndexOf(text.IndexOf('ذ')) < order.IndexOf(text.IndexOf('2')), "last word not left of the number");
    }

    [Fact]
    public void Latin_with_an_Arabic_name_stays_left_to_right_when_asked()
    {
        // The direction is set explicitly, so the Arabic name cannot turn the whole line around.
        var request = TextRequest.Plain("Top: أحمد 3", SKColors.White, 24) with { Direction = TextDirection.LeftToRight };
        var line = Assert.Single(TextFixture.Rasterizer.Layout(request).Lines);

        Assert.False(line.IsRightToLeft);
        Assert.Equal(0, line.Glyphs[0].Cluster);
    }

    [Fact]
    public void Thai_marks_sit_over_their_base()
    {
        var glyphs = TextFixture.Glyphs("ที่");
        var thai = TextFixture.Fonts[FontKind.Thai];

        Assert.Equal(3, glyphs.Length);
        Assert.All(glyphs, g => Assert.Same(thai, g.Face));
        var (base_, marks) = (glyphs[0], glyphs[1..]);
        Assert.True(base_.Advance > 0);
        foreach (var mark in marks)
        {
            // A mark must not move the pen, or the next letter would drift away. Its X may lie up
            // to one pixel left of the base.
            Assert.Equal(0f, mark.Advance, 3);
            Assert.InRange(mark.X, base_.X - 1f, base_.X + base_.Advance);
        }
    }

    [Theory]
    [MemberData(nameof(DemoLines.Rows), MemberType = typeof(DemoLines))]
    public void Demo_lines_shape_without_missing_glyphs_and_draw_ink(string language, string text)
    {
        var glyphs = TextFixture.Glyphs(text);
        using var bitmap = TextFixture.Rasterizer.Render(TextRequest.Plain(text, SKColors.White, 32));

        Assert.NotEmpty(glyphs);
        Assert.DoesNotContain(glyphs, g => g.GlyphId == 0);
        // The threshold asks for real strokes at size 32, not a few stray pixels.
        Assert.True(TextFixture.InkedPixels(bitmap) > 200, $"{language} rendered blank");
    }

    [Theory]
    [InlineData("收集金子！", FontKind.ChineseSimplified)]
    [InlineData("금을 모으세요", FontKind.Korean)]
    public void Cjk_text_uses_its_own_face(string text, FontKind kind)
    {
        // Spaces are left out, so the test does not fix which face supplies them.
        var glyphs = TextFixture.Glyphs(text).Where(g => !char.IsWhiteSpace(text[g.Cluster]));

        Assert.All(glyphs, g => Assert.Equal(kind, g.Face.Kind));
    }

    [Fact]
    public void Span_colours_follow_their_characters()
    {
        var request = new TextRequest
        {
            Spans = [new TextSpan("Gold ", SKColors.White), new TextSpan("100", SKColors.Gold)],
        };
        var glyphs = TextFixture.Rasterizer.Layout(request).Lines.Single().Glyphs;

        // Clusters count on across spans: "Gold " takes 0 to 4, so "100" starts at 5.
        Assert.All(glyphs.Where(g => g.Cluster < 5), g => Assert.Equal(SKColors.White, g.Color));
        Assert.All(glyphs.Where(g => g.Cluster >= 5), g => Assert.Equal(SKColors.Gold, g.Color));
    }
}
