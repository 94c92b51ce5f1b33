namespace Vorgel.Game.State.Texts;

/// <summary>
/// Texts of one desktop feature in every language, kept apart from the fourteen base tables so each feature owns
/// its own file. A sheet's texts join a table after the table's own keys; a key a base table already has stays.
/// </summary>
public sealed class LangSheet
{
    /// <summary>Text key to (language code to text); a language a key lacks falls back to English by lookup.</summary>
    public required IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> texts { get; init; }

    public void addTo(LangStore table, string code)
    {
        foreach (var (key, byCode) in texts)
            if (byCode.TryGetValue(code, out var text)) table.words.TryAdd(key, text);
    }
}
