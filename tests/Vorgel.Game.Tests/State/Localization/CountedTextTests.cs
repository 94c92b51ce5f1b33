/*
 * Checks how a count becomes text in three layers: `PluralRules` picks the category,
 * `ShownNumbers` groups the digits, and `Lang.getCounted` joins both in a translated sentence. The
 * tests that go through `Lang` set `Lang.runLanguageOverride` first and then call `createLang`, so
 * the table is built for the wanted language. The last test ties the results to the fonts, since a
 * separator or plural form without a glyph could not be drawn.
 */
using Vorgel.Art.Text;
using Vorgel.Game.State.Texts;
using Vorgel.Game.Tests.Fixtures;

namespace Vorgel.Game.Tests.State.Localization;

/// <summary>Numbers in texts: each language's plural category and digit grouping, the same in every text.</summary>
public class CountedTextTests
{
    /// <summary>
    /// Russian goes by the last digits, with 11 to 14 as exceptions: 21 is `one`, but 11 is `many`.
    /// The sign is ignored, so -1 is `one`. Polish keeps `one` for 1 alone, hence 21 is `many`.
    /// Arabic looks at the last two digits: 103 counts as 3 (`few`), 111 as 11 (`many`), and 100 as
    /// `other`.
    /// </summary>
    [Theory]
    [InlineData("en", 1, PluralCategory.one)]
    [InlineData("en", 0, PluralCategory.other)]
    [InlineData("en", 21, PluralCategory.other)]
    [InlineData("de", 1, PluralCategory.one)]
    [InlineData("pt", 0, PluralCategory.one)]
    [InlineData("es", 0, PluralCategory.other)]
    [InlineData("es", 2_000_000, PluralCategory.many)]
    [InlineData("ru", 21, PluralCategory.one)]
    [InlineData("ru", 11, PluralCategory.many)]
    [InlineData("ru", 22, PluralCategory.few)]
    [InlineData("ru", 12, PluralCategory.many)]
    [InlineData("ru", 105, PluralCategory.many)]
    [InlineData("ru", -1, PluralCategory.one)]
    [InlineData("pl", 1, PluralCategory.one)]
    [InlineData("pl", 21, PluralCategory.many)]
    [InlineData("pl", 24, PluralCategory.few)]
    [InlineData("pl", 14, PluralCategory.many)]
    [InlineData("ar", 0, PluralCategory.zero)]
    [InlineData("ar", 2, PluralCategory.two)]
    [InlineData("ar", 103, PluralCategory.few)]
    [InlineData("ar", 111, PluralCategory.many)]
    [InlineData("ar", 100, PluralCategory.other)]
    [InlineData("zh", 1, PluralCategory.other)]
    [InlineData("kr", 1, PluralCategory.other)]
    public void Each_language_has_its_plural_categories(string code, int n, PluralCategory category) =>
        Assert.Equal(category, PluralRules.categoryOf(code, n));

    /// <summary>
    /// The Polish row expects no-break spaces (U+00A0) between the groups; ordinary spaces would
    /// fail the comparison. Arabic 2 has a dual form that carries no digit at all.
    /// </summary>
    [Theory]
    [InlineData("en", 1, "You got 1 ruby")]
    [InlineData("en", 1195, "You got 1,195 rubies")]
    [InlineData("de", 1195, "Du hast 1.195 Rubine erhalten")]
    [InlineData("ru", 3, "Ты получил 3 рубина")]
    [InlineData("ru", 5, "Ты получил 5 рубинов")]
    [InlineData("pl", 1_234_567, "Otrzymujesz 1\u00A0234\u00A0567 rubinów")]
    [InlineData("ar", 2, "حصلت على ياقوتتين")]
    [InlineData("zh", 1, "你获得了 1 红宝石")]
    public void A_counted_text_takes_the_form_and_digits_of_its_language(string code, int n, string shown)
    {
        var fx = new LangFixture();
        Lang.runLanguageOverride = code;
        fx.createLang();
        Assert.Equal(shown, Lang.getCounted("you_got_x_coins_rewards", n));
    }

    /// <summary>
    /// Arabic keeps Western digits but separates groups with U+066C. The code `xx` has no language
    /// and falls back to English grouping.
    /// </summary>
    [Theory]
    [InlineData("en", "1,234,567")]
    [InlineData("de", "1.234.567")]
    [InlineData("pl", "1\u00A0234\u00A0567")]
    [InlineData("ar", "1\u066C234\u066C567")]
    [InlineData("zh", "1,234,567")]
    [InlineData("xx", "1,234,567")]
    public void Each_language_groups_digits_by_its_culture(string code, string shown)
    {
        Assert.Equal(shown, ShownNumbers.format(1_234_567, code));
        // Below one thousand there is nothing to group, and the minus is a plain hyphen in all
        // these languages, Arabic included.
        Assert.Equal("-5", ShownNumbers.format(-5, code));
    }

    [Fact]
    public void Every_screens_number_follows_the_shown_language()
    {
        var fx = new LangFixture();
        Lang.runLanguageOverride = "de";
        fx.createLang();
        // Both helpers take no language code, so they must read it from the running `Lang`; 1195
        // also shows that a fitting number uses the same separator when it is not shortened.
        Assert.Equal(("1.195", "1.195"), (1195.ToShownText(), 1195.ToFittingText(CounterDigits.Dollars)));
        Assert.Equal("Dir fehlen noch $ 1.195 für dieses Level", LangFormat.fill(Lang.getText("you_need_x_coins"), 1195.ToShownText()));
    }

    [Theory]
    [MemberData(nameof(WordTableTests.Codes), MemberType = typeof(WordTableTests))]
    public void The_fonts_draw_every_languages_numbers_and_plural_forms(string code)
    {
        // A negative seven-digit number brings in the minus and the group separator along with
        // digits.
        Assert.Equal("", FontSet.Shared.MissingCharacters(ShownNumbers.format(-1_234_567, code)));
        foreach (var (key, _, text) in PluralTexts.all.Where(f => f.code == code))
            Assert.True(FontSet.Shared.MissingCharacters(text).Length == 0, key);
    }
}
