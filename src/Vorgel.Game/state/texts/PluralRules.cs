namespace Vorgel.Game.State.Texts;

/// <summary>
/// The plural category of a whole number in each language of the game, by the CLDR cardinal rules (for whole
/// numbers only: the game counts rubies, dollars and seconds). A language without rules of its own has one form.
/// </summary>
public static class PluralRules
{
    public static PluralCategory categoryOf(string code, int number)
    {
        long n = Math.Abs((long)number);
        long mod10 = n % 10, mod100 = n % 100;
        return code switch
        {
            "en" or "de" or "hu" or "tr" => n == 1 ? PluralCategory.one : PluralCategory.other,
            "es" => n == 1 ? PluralCategory.one : millions(n) ? PluralCategory.many : PluralCategory.other,
            "pt" => n <= 1 ? PluralCategory.one : millions(n) ? PluralCategory.many : PluralCategory.other,
            "ru" => mod10 == 1 && mod100 != 11 ? PluralCategory.one
                : mod10 is >= 2 and <= 4 && mod100 is < 12 or > 14 ? PluralCategory.few
                : PluralCategory.many,
            "pl" => n == 1 ? PluralCategory.one
                : mod10 is >= 2 and <= 4 && mod100 is < 12 or > 14 ? PluralCategory.few
                : PluralCategory.many,
            "ar" => n switch
            {
                0 => PluralCategory.zero,
                1 => PluralCategory.one,
                2 => PluralCategory.two,
                _ when mod100 is >= 3 and <= 10 => PluralCategory.few,
                _ when mod100 is >= 11 and <= 99 => PluralCategory.many,
                _ => PluralCategory.other,
            },
            _ => PluralCategory.other,
        };
    }

    // Spanish and Portuguese say "un millón de rubíes": a whole number of millions takes its own form.
    private static bool millions(long n) => n != 0 && n % 1_000_000 == 0;
}
