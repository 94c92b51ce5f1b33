/*
 * Turns a locale string into an English language name. FromLocale drops the encoding and modifier,
 * settles the cases that mean English, then splits the rest into subtags. Chinese is decided by
 * its later subtags, any other language by the first subtag alone, looked up in ByCode.
 * DesktopPlatform.OsLanguage passes in a culture name or an environment value.
 */
namespace Vorgel.Engine.Devices;

/// <summary>
/// Maps a locale ("de_DE.UTF-8", "pt-BR", "zh-Hant-TW") to the English language name the game expects
/// ("German", "Portuguese", "ChineseTraditional"); "C", "POSIX" and empty mean English, the rest "Unknown".
/// </summary>
public static class LanguageNames
{
    public const string Unknown = "Unknown";
    public const string English = "English";
    public const string ChineseSimplified = "ChineseSimplified";
    public const string ChineseTraditional = "ChineseTraditional";

    /// <summary>
    /// Has no "zh" entry because FromLocale handles Chinese before the lookup.
    /// </summary>
    private static readonly Dictionary<string, string> ByCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = "Afrikaans", ["ar"] = "Arabic", ["eu"] = "Basque", ["be"] = "Belarusian", ["bg"] = "Bulgarian",
        ["ca"] = "Catalan", ["cs"] = "Czech", ["da"] = "Danish", ["nl"] = "Dutch", ["en"] = English,
        ["et"] = "Estonian", ["fo"] = "Faroese", ["fi"] = "Finnish", ["fr"] = "French", ["de"] = "German",
        ["el"] = "Greek", ["he"] = "Hebrew", ["iw"] = "Hebrew", ["hu"] = "Hungarian", ["is"] = "Icelandic",
        ["id"] = "Indonesian", ["in"] = "Indonesian", ["it"] = "Italian", ["ja"] = "Japanese", ["ko"] = "Korean",
        ["lv"] = "Latvian", ["lt"] = "Lithuanian", ["no"] = "Norwegian", ["nb"] = "Norwegian", ["nn"] = "Norwegian",
        ["pl"] = "Polish", ["pt"] = "Portuguese", ["ro"] = "Romanian", ["mo"] = "Romanian", ["ru"] = "Russian",
        ["sr"] = "SerboCroatian", ["hr"] = "SerboCroatian", ["bs"] = "SerboCroatian", ["sh"] = "SerboCroatian",
        ["sk"] = "Slovak", ["sl"] = "Slovenian", ["es"] = "Spanish", ["sv"] = "Swedish", ["th"] = "Thai",
        ["tr"] = "Turkish", ["uk"] = "Ukrainian", ["vi"] = "Vietnamese", ["hi"] = "Hindi",
    };

    /// <summary>
    /// Compared only with subtags after the language, so "MO" here does not clash with the language
    /// code "mo" in ByCode.
    /// </summary>
    private static readonly HashSet<string> TraditionalChineseTags = new(StringComparer.OrdinalIgnoreCase)
    {
        "Hant", "TW", "HK", "MO", "CHT",
    };

    public static string FromLocale(string? locale)
    {
        string tag = (locale ?? "").Trim();
        // Cuts at whichever mark comes first: "de_DE.UTF-8" becomes "de_DE". This must precede the
        // test below, so that "C.UTF-8" counts as "C".
        int cut = tag.IndexOfAny(new[] { '.', '@' });
        if (cut >= 0) tag = tag[..cut];
        if (tag.Length == 0 || tag.Equals("C", StringComparison.OrdinalIgnoreCase) || tag.Equals("POSIX", StringComparison.OrdinalIgnoreCase))
            return English;

        var parts = tag.Split('_', '-');
        string language = parts[0];
        // "zh_TW" gives ChineseTraditional; "zh_CN" and a bare "zh" give ChineseSimplified.
        if (language.Equals("zh", StringComparison.OrdinalIgnoreCase))
            return parts.Skip(1).Any(TraditionalChineseTags.Contains) ? ChineseTraditional : ChineseSimplified;
        return ByCode.GetValueOrDefault(language, Unknown);
    }
}
