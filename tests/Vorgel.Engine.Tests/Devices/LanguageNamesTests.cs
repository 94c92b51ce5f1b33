/*
 * Checks the mapping from system locale strings to English language names, one locale per row. The
 * rows mix underscore and hyphen separators, encoding suffixes, @ modifiers and letter case, none
 * of which may hide the language.
 */
using Vorgel.Engine.Devices;

namespace Vorgel.Engine.Tests.Devices;

public class LanguageNamesTests
{
    /// <summary>
    /// Chinese needs more than the language code: TW, HK or Hant gives the traditional name, while
    /// a bare "zh" gives the simplified one. Null, blank, "C" and "POSIX" name no language and fall
    /// back to English, whereas a real but unlisted code gives "Unknown". "fil" must be compared
    /// whole, since its first two letters are the code for Finnish.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "German")]
    [InlineData("de-AT", "German")]
    [InlineData("en_US", "English")]
    [InlineData("fr_CA.utf8", "French")]
    [InlineData("pt_BR", "Portuguese")]
    [InlineData("pt_PT.UTF-8", "Portuguese")]
    [InlineData("zh_TW.UTF-8", "ChineseTraditional")]
    [InlineData("zh_HK", "ChineseTraditional")]
    [InlineData("zh-Hant", "ChineseTraditional")]
    [InlineData("zh-Hant-TW", "ChineseTraditional")]
    [InlineData("zh_CN.GB2312", "ChineseSimplified")]
    [InlineData("zh-Hans-HK", "ChineseTraditional")]
    [InlineData("zh", "ChineseSimplified")]
    [InlineData("zh_SG", "ChineseSimplified")]
    [InlineData("ja_JP.eucJP", "Japanese")]
    [InlineData("ko_KR", "Korean")]
    [InlineData("ar_EG", "Arabic")]
    [InlineData("th_TH", "Thai")]
    [InlineData("vi_VN", "Vietnamese")]
    [InlineData("ru_RU.KOI8-R", "Russian")]
    [InlineData("es_MX", "Spanish")]
    [InlineData("it_IT", "Italian")]
    [InlineData("id_ID", "Indonesian")]
    [InlineData("tr_TR", "Turkish")]
    [InlineData("nb_NO", "Norwegian")]
    [InlineData("nn_NO", "Norwegian")]
    [InlineData("sr_RS@latin", "SerboCroatian")]
    [InlineData("hr_HR", "SerboCroatian")]
    [InlineData("ca_ES@valencia", "Catalan")]
    [InlineData("he_IL", "Hebrew")]
    [InlineData("hi_IN", "Hindi")]
    [InlineData("uk_UA", "Ukrainian")]
    [InlineData("DE_de", "German")]
    [InlineData("C", "English")]
    [InlineData("C.UTF-8", "English")]
    [InlineData("POSIX", "English")]
    [InlineData("", "English")]
    [InlineData("  ", "English")]
    [InlineData(null, "English")]
    [InlineData("xx_YY", "Unknown")]
    [InlineData("fil_PH", "Unknown")]
    [InlineData("sw_KE", "Unknown")]
    public void Maps_locales_to_english_language_names(string? locale, string expected)
    {
        Assert.Equal(expected, LanguageNames.FromLocale(locale));
    }
}
