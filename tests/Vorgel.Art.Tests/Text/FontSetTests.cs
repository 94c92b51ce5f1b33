/*
 * Checks which characters the shipped fonts cover, which face is chosen for a character, and how a
 * missing font file is reported. The first tests share the font set in TextFixture, while the last
 * builds its own from a damaged copy of the font folder.
 */
using Vorgel.Art.Text;

namespace Vorgel.Art.Tests.Text;

public class FontSetTests
{
    [Fact]
    public void Every_demo_line_is_covered()
    {
        foreach (var (language, text) in DemoLines.All)
        {
            Assert.True(TextFixture.Fonts.MissingCharacters(text) == "", $"{language}: missing '{TextFixture.Fonts.MissingCharacters(text)}'");
        }
    }

    [Fact]
    public void Missing_characters_are_listed_once_in_order_and_controls_are_ignored()
    {
        // Devanagari, a private-use point and an emoji (surrogate pair) are in no shipped face.
        Assert.Equal("क\uE000😀", TextFixture.Fonts.MissingCharacters("Gold क\n\uE000 क 😀 金"));
    }

    /// <summary>
    /// Bold changes the face for Latin but not for Thai. The star and the cross pin down which face
    /// supplies each symbol.
    /// </summary>
    [Theory]
    [InlineData('A', false, FontKind.Sans)]
    [InlineData('A', true, FontKind.SansBold)]
    [InlineData('ж', false, FontKind.Sans)]
    [InlineData('ữ', false, FontKind.Sans)]
    [InlineData('ท', false, FontKind.Thai)]
    [InlineData('ท', true, FontKind.Thai)]
    [InlineData('ج', false, FontKind.Arabic)]
    [InlineData('金', false, FontKind.ChineseSimplified)]
    [InlineData('금', false, FontKind.Korean)]
    [InlineData('★', false, FontKind.ChineseSimplified)]
    [InlineData('✗', false, FontKind.Symbols)]
    public void Picks_the_face_for_each_script(char c, bool bold, FontKind expected)
    {
        Assert.Equal(expected, TextFixture.Fonts.FaceFor(c, bold).Kind);
    }

    [Fact]
    public void A_missing_font_file_names_the_file()
    {
        var folder = Directory.CreateTempSubdirectory("fonts-");
        try
        {
            // Copies the complete set first, so the deleted Thai file is the only possible cause
            // of the error.
            foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, FontSet.FolderName)))
            {
                File.Copy(file, Path.Combine(folder.FullName, Path.GetFileName(file)));
            }
            File.Delete(Path.Combine(folder.FullName, "NotoSansThai-Regular.ttf"));

            // The constructor itself must throw, before any text needs the Thai face.
            var error = Assert.Throws<FileNotFoundException>(() => new FontSet(folder.FullName));

            Assert.Contains("NotoSansThai-Regular.ttf", error.Message);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
