using System.Globalization;

namespace Vorgel.Game.State.Texts;

/// <summary>
/// How a number is written wherever the game shows one: in the shown language's culture, its digits grouped by
/// threes with the culture's separator, Latin digits and a plain minus. Stored keys and the wire keep the plain
/// decimal form (<see cref="IntegerExtensions.ToDecimalText"/>).
/// </summary>
public static class ShownNumbers
{
    private static readonly Dictionary<string, string> CultureNames = new(StringComparer.Ordinal)
    {
        ["en"] = "en-US", ["de"] = "de-DE", ["es"] = "es-ES", ["pt"] = "pt-BR", ["ru"] = "ru-RU", ["id"] = "id-ID",
        ["hu"] = "hu-HU", ["pl"] = "pl-PL", ["th"] = "th-TH", ["tr"] = "tr-TR", ["vi"] = "vi-VN", ["zh"] = "zh-CN",
        ["kr"] = "ko-KR", ["ar"] = "ar-SA",
    };

    // Formats are read once per language; cultures never change while the game runs.
    private static readonly Dictionary<string, NumberFormatInfo> Formats = new(StringComparer.Ordinal);
    private static readonly Lock FormatsLock = new();

    /// <summary>The number as the shown language writes it: "1,195" in English, "1.195" in German.</summary>
    public static string format(int number) =>
        format(number, Vorgel.Engine.GameRuntime.HasCurrent ? Lang.shownLanguageCode : LanguageCatalog.englishCode);

    public static string format(int number, string code) => number.ToString("#,0", formatOf(code));

    /// <summary>The culture's group separator for the code (English's for a code without a table).</summary>
    public static string groupSeparator(string code) => formatOf(code).NumberGroupSeparator;

    private static NumberFormatInfo formatOf(string code)
    {
        if (!CultureNames.ContainsKey(code)) code = LanguageCatalog.englishCode;
        lock (FormatsLock)
        {
            if (Formats.TryGetValue(code, out var known)) return known;
            var made = (NumberFormatInfo)NumberFormatInfo.InvariantInfo.Clone();
            made.NumberGroupSeparator = separatorOf(CultureNames[code]);
            made.NumberGroupSizes = [3];
            Formats[code] = NumberFormatInfo.ReadOnly(made);
            return Formats[code];
        }
    }

    private static string separatorOf(string cultureName)
    {
        string separator;
        try { separator = CultureInfo.GetCultureInfo(cultureName).NumberFormat.NumberGroupSeparator; }
        catch (CultureNotFoundException) { return ","; }
        // The spaces some cultures group with (no-break, narrow no-break) are one no-break space here, which
        // every face of the game draws; a culture without data (invariant globalization) groups with a comma.
        return separator switch
        {
            "\u00A0" or "\u202F" or " " => "\u00A0",
            "" => ",",
            _ => separator,
        };
    }
}
