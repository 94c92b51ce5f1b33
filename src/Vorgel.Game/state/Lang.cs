namespace Vorgel.Game.State;

/// <summary>Texts by key. Only the English texts of the play screen are known in this build.</summary>
public static class Lang
{
    private static readonly Dictionary<string, string> English = new()
    {
        ["level"] = "Level",
        ["you_won"] = "YOU WON!",
        ["game_over"] = "GAME OVER!",
    };

    public static string getText(string key) => English.TryGetValue(key, out var text) ? text : "Unknown";
}
