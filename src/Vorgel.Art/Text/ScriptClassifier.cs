/*
 * Sorts code points into scripts by fixed ranges and translates each script into what HarfBuzz
 * needs, a script value and a language tag. ParagraphShaper calls Of for each character, settles
 * Common and Inherited from the surrounding text, and only then uses ToHarfBuzz and LanguageTag on
 * the finished run. The methods keep no state.
 */
using System.Globalization;

namespace Vorgel.Art.Text;

/// <summary>Maps code points to the scripts that decide font choice, shaping and line breaks.</summary>
internal static class ScriptClassifier
{
    public static TextScript Of(int cp)
    {
        if (cp < 0x80)
        {
            return (cp is >= 'A' and <= 'Z') || (cp is >= 'a' and <= 'z') ? TextScript.Latin : TextScript.Common;
        }
        // Marks must be tested before the ranges, since many lie inside them: the Arabic vowel
        // sign 0x64E would otherwise count as Arabic and pick a face by itself instead of
        // following its base letter.
        if (IsCombiningMark(cp))
        {
            return TextScript.Inherited;
        }
        // Whatever no range names ends as Common and takes the script around it. That is why 0xD7
        // and 0xF7, the multiplication and division signs, are cut out of the Latin range. Arabic
        // digits such as 0x660 do count as Arabic, unlike ASCII digits.
        return cp switch
        {
            0xAA or 0xBA or (>= 0xC0 and <= 0x24F and not 0xD7 and not 0xF7) => TextScript.Latin,
            >= 0x250 and <= 0x2AF => TextScript.Latin,
            >= 0x370 and <= 0x3FF => TextScript.Greek,
            >= 0x400 and <= 0x52F => TextScript.Cyrillic,
            >= 0x590 and <= 0x5FF => TextScript.Hebrew,
            >= 0x600 and <= 0x6FF => TextScript.Arabic,
            >= 0x750 and <= 0x77F => TextScript.Arabic,
            >= 0x8A0 and <= 0x8FF => TextScript.Arabic,
            >= 0xE00 and <= 0xE7F => TextScript.Thai,
            >= 0x1100 and <= 0x11FF => TextScript.Hangul,
            >= 0x1E00 and <= 0x1EFF => TextScript.Latin,
            >= 0x1F00 and <= 0x1FFF => TextScript.Greek,
            >= 0x2C60 and <= 0x2C7F => TextScript.Latin,
            >= 0x2DE0 and <= 0x2DFF => TextScript.Cyrillic,
            >= 0x2E80 and <= 0x2FDF => TextScript.Han,
            0x3005 or 0x3007 or (>= 0x3021 and <= 0x3029) or (>= 0x3038 and <= 0x303B) => TextScript.Han,
            >= 0x3040 and <= 0x30FF => TextScript.Kana,
            >= 0x3130 and <= 0x318F => TextScript.Hangul,
            >= 0x31F0 and <= 0x31FF => TextScript.Kana,
            >= 0x3400 and <= 0x4DBF => TextScript.Han,
            >= 0x4E00 and <= 0x9FFF => TextScript.Han,
            >= 0xA640 and <= 0xA69F => TextScript.Cyrillic,
            >= 0xA720 and <= 0xA7FF => TextScript.Latin,
            >= 0xA960 and <= 0xA97F => TextScript.Hangul,
            >= 0xAC00 and <= 0xD7FF => TextScript.Hangul,
            >= 0xF900 and <= 0xFAFF => TextScript.Han,
            >= 0xFB1D and <= 0xFB4F => TextScript.Hebrew,
            >= 0xFB50 and <= 0xFDFF => TextScript.Arabic,
            >= 0xFE70 and <= 0xFEFC => TextScript.Arabic,
            >= 0xFF21 and <= 0xFF3A => TextScript.Latin,
            >= 0xFF41 and <= 0xFF5A => TextScript.Latin,
            >= 0xFF66 and <= 0xFF9F => TextScript.Kana,
            >= 0xFFA0 and <= 0xFFDC => TextScript.Hangul,
            >= 0x20000 and <= 0x3FFFF => TextScript.Han,
            _ => TextScript.Common,
        };
    }

    public static bool IsCombiningMark(int cp)
    {
        // The zero-width non-joiner and joiner are format characters, so the category test below
        // would miss them. Counting them as marks keeps them from starting a script run.
        if (cp is 0x200C or 0x200D)
        {
            return true;
        }
        var category = CharUnicodeInfo.GetUnicodeCategory(cp);
        return category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark
            or UnicodeCategory.SpacingCombiningMark;
    }

    /// <summary>Characters between which a line may break without a space.</summary>
    public static bool BreaksBetweenCharacters(int cp)
    {
        // The two extra ranges add punctuation that Of calls Common, such as the ideographic full
        // stop 0x3002 and the full-width exclamation mark 0xFF01. Hangul syllables such as 0xAC00
        // match nothing here and give false.
        var script = Of(cp);
        return script is TextScript.Han or TextScript.Kana
            || cp is >= 0x3000 and <= 0x303F
            || cp is >= 0xFF00 and <= 0xFFEF;
    }

    public static bool IsRightToLeftScript(TextScript script) => script is TextScript.Arabic or TextScript.Hebrew;

    /// <summary>
    /// Hiragana also goes out as Katakana, because Of has one Kana value for both. Inherited would
    /// fall to Common, but ResolveScripts never leaves it in a run.
    /// </summary>
    public static HarfBuzzSharp.Script ToHarfBuzz(TextScript script) => script switch
    {
        TextScript.Latin => HarfBuzzSharp.Script.Latin,
        TextScript.Greek => HarfBuzzSharp.Script.Greek,
        TextScript.Cyrillic => HarfBuzzSharp.Script.Cyrillic,
        TextScript.Thai => HarfBuzzSharp.Script.Thai,
        TextScript.Arabic => HarfBuzzSharp.Script.Arabic,
        TextScript.Hebrew => HarfBuzzSharp.Script.Hebrew,
        TextScript.Han => HarfBuzzSharp.Script.Han,
        TextScript.Kana => HarfBuzzSharp.Script.Katakana,
        TextScript.Hangul => HarfBuzzSharp.Script.Hangul,
        _ => HarfBuzzSharp.Script.Common,
    };

    /// <summary>
    /// The tag follows from the script alone, so in mixed Japanese text a Han run gets "zh-Hans"
    /// and a Kana run "ja". Latin, Greek and Common share "en".
    /// </summary>
    public static string LanguageTag(TextScript script) => script switch
    {
        TextScript.Thai => "th",
        TextScript.Arabic => "ar",
        TextScript.Hebrew => "he",
        TextScript.Han => "zh-Hans",
        TextScript.Kana => "ja",
        TextScript.Hangul => "ko",
        TextScript.Cyrillic => "ru",
        _ => "en",
    };
}
