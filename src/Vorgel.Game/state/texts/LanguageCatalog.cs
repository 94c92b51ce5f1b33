namespace Vorgel.Game.State.Texts;

/// <summary>The shipped languages: their codes, their word tables and the device languages that pick them.</summary>
public static class LanguageCatalog
{
    public const string englishCode = "en";

    private static readonly Dictionary<string, Func<LangStore>> Tables = new(StringComparer.Ordinal)
    {
        ["en"] = () => new LangEn(),
        ["de"] = () => new LangDe(),
        ["es"] = () => new LangEs(),
        ["pt"] = () => new LangPt(),
        ["ru"] = () => new LangRu(),
        ["id"] = () => new LangId(),
        ["hu"] = () => new LangHu(),
        ["pl"] = () => new LangPl(),
        ["th"] = () => new LangTh(),
        ["tr"] = () => new LangTr(),
        ["vi"] = () => new LangVi(),
        ["zh"] = () => new LangZh(),
        ["kr"] = () => new LangKr(),
        ["ar"] = () => new LangAr(),
    };

    // By the platform's English name of the system language. Arabic is absent on purpose: it is offered on the
    // language panel only.
    private static readonly Dictionary<string, string> SystemLanguageCodes = new(StringComparer.Ordinal)
    {
        ["English"] = "en",
        ["German"] = "de",
        ["Spanish"] = "es",
        ["Portuguese"] = "pt",
        ["Russian"] = "ru",
        ["Indonesian"] = "id",
        ["Hungarian"] = "hu",
        ["Polish"] = "pl",
        ["Thai"] = "th",
        ["Turkish"] = "tr",
        ["Vietnamese"] = "vi",
        ["Chinese"] = "zh",
        ["ChineseSimplified"] = "zh",
        ["ChineseTraditional"] = "zh",
        ["Korean"] = "kr",
    };

    /// <summary>The fourteen codes, English first.</summary>
    public static IReadOnlyCollection<string> codes => Tables.Keys;

    public static bool hasTable(string? code) => code != null && Tables.ContainsKey(code);

    /// <summary>A filled table of the code; any code without a table gets English.</summary>
    public static LangStore createTable(string? code)
    {
        var filled = code != null && Tables.ContainsKey(code) ? code : englishCode;
        var table = Tables[filled]();
        table.initLang();
        foreach (var sheet in LangSheets.all) sheet.addTo(table, filled);
        return table;
    }

    /// <summary>The code a device language selects on the first launch; unlisted languages get English.</summary>
    public static string codeForSystemLanguage(string? systemLanguage) =>
        systemLanguage != null && SystemLanguageCodes.TryGetValue(systemLanguage, out var code) ? code : englishCode;

    /// <summary>Every language with its own name, in the order the language panel shows them.</summary>
    public static readonly (string code, string name)[] nativeNames =
    [
        ("en", "English"), ("de", "Deutsch"), ("es", "Español"), ("pt", "Português"), ("ru", "Русский"),
        ("id", "Bahasa Indonesia"), ("hu", "Magyar"), ("pl", "Polski"), ("th", "ไทย"), ("tr", "Türkçe"),
        ("vi", "Tiếng Việt"), ("zh", "中文"), ("kr", "한국어"), ("ar", "العربية"),
    ];

    /// <summary>The language's own name, or null for a code without a table.</summary>
    public static string? nativeName(string code)
    {
        foreach (var (c, name) in nativeNames)
            if (c == code) return name;
        return null;
    }
}
