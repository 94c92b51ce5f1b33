using System.Globalization;

namespace Vorgel.Game.State;

public static class IntegerExtensions
{
    /// <summary>The plain decimal number, the same in every language: the form of every number the game shows or stores in a key.</summary>
    public static string ToDecimalText(this int num) => num.ToString(CultureInfo.InvariantCulture);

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
