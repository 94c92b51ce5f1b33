/*
 * Assigns a bidirectional type to a code point in stages: fixed cases first, then combining marks,
 * then script, and last the Unicode category for characters of no particular script. The order
 * matters, because an earlier stage overrides what a later one would answer.
 */
using System.Globalization;

namespace Vorgel.Art.Text;

/// <summary>Bidi type of a code point, close enough to the Unicode data for game texts.</summary>
internal static class BidiClassifier
{
    public static BidiType Of(int cp)
    {
        switch (cp)
        {
            case >= '0' and <= '9':
            case 0xB2 or 0xB3 or 0xB9:
            // These Arabic-script digits count as European numbers, unlike those from 0x660:
            // U+06F5 gives EN, U+0665 gives AN.
            case >= 0x6F0 and <= 0x6F9:
            case >= 0x2070 and <= 0x2079:
            case >= 0xFF10 and <= 0xFF19:
                return BidiType.EN;
            case >= 0x660 and <= 0x669:
            case 0x66B or 0x66C:
                return BidiType.AN;
            case '+' or '-' or 0x2212:
                return BidiType.ES;
            case '#' or '$' or '%' or 0xB0 or 0xB1 or 0x66A or 0x2030 or 0x2031:
            case >= 0xA2 and <= 0xA5:
            case >= 0x20A0 and <= 0x20CF:
                return BidiType.ET;
            // The no-break spaces 0xA0 and 0x202F are separators here, not WS.
            case ',' or '.' or '/' or ':' or 0xA0 or 0x60C or 0x202F:
                return BidiType.CS;
            case ' ' or '\t' or 0x3000:
            case >= 0x2000 and <= 0x200A:
                return BidiType.WS;
            case 0x200E:
                return BidiType.L;
            case 0x200F:
                return BidiType.R;
            case 0x61C:
                return BidiType.AL;
        }
        // Runs before the script test so that a mark on an Arabic letter gives NSM rather than AL.
        // The two joiners are left to the later stages.
        if (ScriptClassifier.IsCombiningMark(cp) && cp is not (0x200C or 0x200D))
        {
            return CharUnicodeInfo.GetUnicodeCategory(cp) == UnicodeCategory.SpacingCombiningMark
                ? BidiType.L
                : BidiType.NSM;
        }
        var script = ScriptClassifier.Of(cp);
        if (script == TextScript.Arabic)
        {
            return BidiType.AL;
        }
        if (script == TextScript.Hebrew)
        {
            return BidiType.R;
        }
        if (script != TextScript.Common)
        {
            return BidiType.L;
        }
        // Only Common characters get here; whatever has no case of its own is neutral.
        return CharUnicodeInfo.GetUnicodeCategory(cp) switch
        {
            UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
                or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter or UnicodeCategory.LetterNumber => BidiType.L,
            UnicodeCategory.Format => BidiType.NSM,
            UnicodeCategory.SpaceSeparator => BidiType.WS,
            _ => BidiType.ON,
        };
    }

    /// <summary>
    /// Arabic digits (AN) do not count as strong.
    /// </summary>
    public static bool IsStrongRightToLeft(BidiType type) => type is BidiType.R or BidiType.AL;
}
