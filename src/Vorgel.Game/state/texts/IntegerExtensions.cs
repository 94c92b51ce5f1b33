using System.Globalization;

namespace Vorgel.Game.State.Texts;

public static class IntegerExtensions
{
    /// <summary>The plain decimal number, the same in every language: the form of every number stored in a key or sent.</summary>
    public static string ToDecimalText(this int num) => num.ToString(CultureInfo.InvariantCulture);

    /// <summary>The number as the player sees it, grouped by the shown language's culture: "1,195" in English.</summary>
    public static string ToShownText(this int num) => ShownNumbers.format(num);

    /// <summary>
    /// The number as it fits a counter of <paramref name="maxDigits"/> digits: in full when it has no more digits,
    /// else cut down to at most three figures with K, M or B ("123K", "1.2M", "2.1B"), never rounded up past
    /// the value. A minus sign comes in front and takes no digit.
    /// </summary>
    public static string ToFittingText(this int num, int maxDigits)
    {
        long magnitude = Math.Abs((long)num);
        string sign = num < 0 ? "-" : "";
        if (magnitude.ToString(CultureInfo.InvariantCulture).Length <= maxDigits) return num.ToShownText();
        (long unit, string suffix) = magnitude switch
        {
            >= 1_000_000_000 => (1_000_000_000L, "B"),
            >= 1_000_000 => (1_000_000L, "M"),
            _ => (1_000L, "K"),
        };
        long whole = magnitude / unit;
        if (whole >= 10) return sign + whole.ToString(CultureInfo.InvariantCulture) + suffix;
        long tenth = magnitude * 10 / unit % 10;
        return sign + whole.ToString(CultureInfo.InvariantCulture) + (tenth == 0 ? "" : "." + tenth.ToString(CultureInfo.InvariantCulture)) + suffix;
    }

    /// <summary>The number as an English ordinal ("1st", "12th", "22nd", "103rd") in every language.</summary>
    public static string DisplayWithSuffix(this int num)
    {
        var text = num.ToDecimalText();
        if (text.EndsWith("11", StringComparison.Ordinal) || text.EndsWith("12", StringComparison.Ordinal)
            || text.EndsWith("13", StringComparison.Ordinal))
        {
            return text + "th";
        }
        return text[^1] switch
        {
            '1' => text + "st",
            '2' => text + "nd",
            '3' => text + "rd",
            _ => text + "th",
        };
    }
}
