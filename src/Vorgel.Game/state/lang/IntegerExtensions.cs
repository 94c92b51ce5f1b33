using System.Globalization;

namespace Vorgel.Game.State;

public static class IntegerExtensions
{
    /// <summary>The number as an English ordinal ("1st", "12th", "22nd", "103rd") in every language.</summary>
    public static string DisplayWithSuffix(this int num)
    {
        var text = num.ToString(CultureInfo.InvariantCulture);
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
