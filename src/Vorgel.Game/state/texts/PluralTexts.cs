namespace Vorgel.Game.State.Texts;

/// <summary>
/// The forms a text takes after a number other than its table form, by language and plural category. The word
/// table's text of the key is the form of every category a language does not list here.
/// </summary>
public static class PluralTexts
{
    private static readonly Dictionary<string, Dictionary<string, Dictionary<PluralCategory, string>>> Forms = new()
    {
        ["you_got_x_coins_rewards"] = new()
        {
            ["en"] = new() { [PluralCategory.one] = "You got {0} ruby" },
            ["de"] = new() { [PluralCategory.one] = "Du hast {0} Rubin erhalten" },
            ["es"] = new() { [PluralCategory.one] = "Has recibido {0} rubí", [PluralCategory.many] = "Has recibido {0} de rubíes" },
            ["pt"] = new() { [PluralCategory.one] = "Você ganhou {0} rubi", [PluralCategory.many] = "Você ganhou {0} de rubis" },
            ["ru"] = new() { [PluralCategory.one] = "Ты получил {0} рубин", [PluralCategory.few] = "Ты получил {0} рубина" },
            ["pl"] = new() { [PluralCategory.one] = "Otrzymujesz {0} rubin", [PluralCategory.few] = "Otrzymujesz {0} rubiny" },
            ["ar"] = new()
            {
                [PluralCategory.one] = "حصلت على ياقوتة واحدة", [PluralCategory.two] = "حصلت على ياقوتتين",
                [PluralCategory.few] = "حصلت على {0} ياقوتات",
            },
        },
        ["thank_you_got_x_rubies"] = new()
        {
            ["en"] = new() { [PluralCategory.one] = "Thank you! You got {0} ruby" },
            ["de"] = new() { [PluralCategory.one] = "Danke! Du hast {0} Rubin erhalten" },
            ["es"] = new() { [PluralCategory.one] = "¡Gracias! Has recibido {0} rubí" },
            ["pt"] = new() { [PluralCategory.one] = "Obrigado! Você ganhou {0} rubi" },
            ["ru"] = new() { [PluralCategory.one] = "Спасибо! Ты получил {0} рубин", [PluralCategory.few] = "Спасибо! Ты получил {0} рубина" },
            ["pl"] = new() { [PluralCategory.one] = "Dziękujemy! Otrzymujesz {0} rubin", [PluralCategory.few] = "Dziękujemy! Otrzymujesz {0} rubiny" },
            ["ar"] = new()
            {
                [PluralCategory.one] = "شكراً! حصلت على ياقوتة واحدة", [PluralCategory.two] = "شكراً! حصلت على ياقوتتين",
                [PluralCategory.few] = "شكراً! حصلت على {0} ياقوتات",
            },
        },
    };

    /// <summary>The key's form for the category in the language, or null when the table's text serves.</summary>
    public static string? find(string key, string code, PluralCategory category) =>
        Forms.TryGetValue(key, out var byCode) && byCode.TryGetValue(code, out var byCategory) && byCategory.TryGetValue(category, out var text)
            ? text
            : null;

    /// <summary>Every form, for the checks that every text's characters are in the fonts.</summary>
    public static IEnumerable<(string key, string code, string text)> all =>
        Forms.SelectMany(k => k.Value.SelectMany(c => c.Value.Values.Select(t => (k.Key, c.Key, t))));
}
