/*
 * Compares the tables built by `LanguageCatalog` with one another and with the things they depend
 * on. The English table is the reference: the others must have the same format places, line breaks
 * and colour tags, and may share only a limited number of texts with it. Most checks run once per
 * language code through `Codes` or `TranslatedCodes`, and collect their findings before asserting,
 * so one failure lists all the faulty keys of that language.
 */
using System.Text.RegularExpressions;
using Vorgel.Art.Text;

namespace Vorgel.Game.Tests.State.Localization;

/// <summary>The fourteen word tables against the key list, the English texts and the shipped fonts.</summary>
public partial class WordTableTests
{
    // Most entries of these six may stay English; the other seven translate nearly everything.
    private static readonly HashSet<string> PartlyTranslated = ["de", "hu", "id", "pl", "ru", "th"];
    /// <summary>
    /// The limits are inclusive: 60 English texts pass, 61 fail.
    /// </summary>
    private const int PartlyTranslatedEnglishLimit = 60;
    private const int FullyTranslatedEnglishLimit = 5;

    /// <summary>
    /// Shared by the tests of this class and only read; changing a word in it would distort the
    /// other comparisons.
    /// </summary>
    private static readonly LangStore English = LanguageCatalog.createTable("en");

    /// <summary>
    /// Also used by `CountedTextTests` as its member data, so it must stay public and static.
    /// </summary>
    public static TheoryData<string> Codes() => new(LanguageCatalog.codes);

    /// <summary>
    /// English is left out because it would be compared with itself: every text would count as
    /// untranslated.
    /// </summary>
    public static TheoryData<string> TranslatedCodes() => new(LanguageCatalog.codes.Where(c => c != "en"));

    [Fact]
    public void The_fourteen_codes_have_their_own_tables()
    {
        // The order is checked too, so a new language means extending this list and the type names
        // below at the same position.
        Assert.Equal(["en", "de", "es", "pt", "ru", "id", "hu", "pl", "th", "tr", "vi", "zh", "kr", "ar"], LanguageCatalog.codes);
        var typeNames = LanguageCatalog.codes.Select(c => LanguageCatalog.createTable(c).GetType().Name).ToArray();
        Assert.Equal(["LangEn", "LangDe", "LangEs", "LangPt", "LangRu", "LangId", "LangHu", "LangPl", "LangTh", "LangTr",
            "LangVi", "LangZh", "LangKr", "LangAr"], typeNames);
    }

    [Fact]
    public void The_base_table_is_empty()
    {
        var table = new LangStore();
        table.initLang();
        Assert.Empty(table.words);
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void Every_table_holds_the_keys_in_order(string code)
    {
        var table = LanguageCatalog.createTable(code);
        // The base keys come first, in order; the feature sheets' keys follow them.
        Assert.Equal(TextKeys.All, table.words.Keys.Take(TextKeys.All.Length));
        // A sheet may repeat a base key or a key of another sheet. Such a key keeps its first
        // position, so it is filtered out here and expected only once.
        var sheetKeys = LangSheets.all.SelectMany(s => s.texts.Keys).Where(k => !TextKeys.All.Contains(k)).Distinct();
        Assert.Equal(sheetKeys, table.words.Keys.Skip(TextKeys.All.Length));
        Assert.All(table.words, w => Assert.False(string.IsNullOrWhiteSpace(w.Value), $"{code} \"{w.Key}\" is empty"));
    }

    [Theory]
    [MemberData(nameof(TranslatedCodes))]
    public void Translations_keep_format_places_line_breaks_and_colours(string code)
    {
        var table = LanguageCatalog.createTable(code);
        var faults = new List<string>();
        foreach (var (key, english) in English.words)
        {
            // The indexer throws on a missing key, so this test relies on the tables having the
            // same keys as the English one.
            var text = table.words[key];
            if (!sameItems(FormatPlace().Matches(english), FormatPlace().Matches(text)))
                faults.Add($"\"{key}\": format places differ: {text}");
            // Only the number of breaks must agree; a translation may break its lines at other
            // words.
            if (english.Count(c => c == '\n') != text.Count(c => c == '\n'))
                faults.Add($"\"{key}\": line breaks differ: {text}");
            // Unlike format places, tags are compared in order, because an opening tag must stay
            // before its closing one.
            if (!ColourTag().Matches(english).Select(m => m.Value).SequenceEqual(ColourTag().Matches(text).Select(m => m.Value)))
                faults.Add($"\"{key}\": colour mark-up differs: {text}");
        }
        Assert.Empty(faults);
    }

    [Theory]
    [MemberData(nameof(TranslatedCodes))]
    public void Tables_are_translations(string code)
    {
        var table = LanguageCatalog.createTable(code);
        // Counts texts identical to the English ones, including words that are rightly the same in
        // both languages.
        var keptEnglish = English.words.Where(w => table.words[w.Key] == w.Value).Select(w => w.Key).ToList();
        var limit = PartlyTranslated.Contains(code) ? PartlyTranslatedEnglishLimit : FullyTranslatedEnglishLimit;
        Assert.True(keptEnglish.Count <= limit, $"{code} keeps {keptEnglish.Count} English texts: {string.Join(", ", keptEnglish)}");
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void The_fonts_cover_every_character(string code)
    {
        var table = LanguageCatalog.createTable(code);
        var missing = table.words
            .Select(w => (w.Key, chars: FontSet.Shared.MissingCharacters(w.Value)))
            .Where(m => m.chars.Length > 0)
            .Select(m => $"\"{m.Key}\": {m.chars}");
        Assert.Empty(missing);
    }

    [Fact]
    public void Weekly_cups_information_ends_with_the_builds_contact()
    {
        foreach (var code in LanguageCatalog.codes)
        {
            var text = LanguageCatalog.createTable(code).words["weekly_cups_information"];
            // The ending is built from `Config` at run time, so a table with a fixed address or
            // signature fails as soon as the build's values differ.
            Assert.EndsWith("\n" + Config.supportEmail + "\n" + Config.makerSignature, text);
        }
    }

    /// <summary>
    /// Sorts both sides first, because a translation may need `{1}` before `{0}`. Repeats still
    /// count: `{0} {0}` does not equal `{0}`.
    /// </summary>
    private static bool sameItems(MatchCollection a, MatchCollection b) =>
        a.Select(m => m.Value).Order(StringComparer.Ordinal).SequenceEqual(b.Select(m => m.Value).Order(StringComparer.Ordinal));

    /// <summary>
    /// The bodies of the two partial methods are generated at build time from these patterns, which
    /// is why the class is partial.
    /// </summary>
    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex FormatPlace();

    /// <summary>
    /// Matches opening tags with their value as well as closing tags, so a changed colour is
    /// noticed along with a lost tag.
    /// </summary>
    [GeneratedRegex(@"</?color[^>]*>")]
    private static partial Regex ColourTag();
}
