using System.Globalization;

namespace Vorgel.Shared.Tests;

/// <summary>Runs a check under a culture that writes decimals with a comma.</summary>
public static class RegionalSettings
{
    public static T underGerman<T>(Func<T> body)
    {
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try { return body(); }
        finally { CultureInfo.CurrentCulture = saved; }
    }
}
