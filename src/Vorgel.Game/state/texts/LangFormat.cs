using System.Globalization;

namespace Vorgel.Game.State.Texts;

/// <summary>Fills the "{0}", "{1}" places of a word-table text; a translation with stray braces stays readable.</summary>
public static class LangFormat
{
    public static string fill(string text, params string[] values)
    {
        for (int i = 0; i < values.Length; i++) text = text.Replace("{" + i.ToString(CultureInfo.InvariantCulture) + "}", values[i], StringComparison.Ordinal);
        return text;
    }
}
