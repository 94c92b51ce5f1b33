using System.Text.Json.Nodes;
using Vorgel.Engine;
using Vorgel.Shared.Accounts;

namespace Vorgel.Game.State.Store;

/// <summary>
/// The account's stored keys as the server keeps them beside a save's six numbers: every key of the catalog
/// that this device holds, each within the bounds the server checks.
/// </summary>
public static class AccountProgress
{
    private const string STAR_PREFIX = "challenge_star_";

    /// <summary>The progress field of a save. A value outside its bounds is sent at the nearest bound, a text too long not at all.</summary>
    public static string toJson()
    {
        var progress = new JsonObject();
        foreach (var key in ProgressKeys.all)
        {
            if (!PlayerPrefs.HasKey(key.name)) continue;
            if (key.isText)
            {
                string text = PlayerPrefs.GetString(key.name, "");
                if (text.Length <= key.maxLength) progress[key.name] = text;
            }
            else
            {
                progress[key.name] = Math.Clamp(PlayerPrefs.GetInt(key.name, key.min), key.min, key.max);
            }
        }
        return progress.ToJsonString();
    }

    /// <summary>
    /// Takes the server's progress: each key of the catalog that it holds with a value in bounds. Stars, the
    /// unlocked stage and the best score only ever rise; everything else is replaced. Other keys are ignored.
    /// </summary>
    public static void apply(JsonObject progress)
    {
        foreach (var (name, node) in progress)
        {
            if (ProgressKeys.find(name) is not { } key || node is not JsonValue value) continue;
            if (key.isText)
            {
                if (value.TryGetValue(out string? text) && text.Length <= key.maxLength) PlayerPrefs.SetString(name, text);
                continue;
            }
            if (!value.TryGetValue(out int n) || n < key.min || n > key.max) continue;
            if (name == StoredKeys.maxLevel.name) Config.maxLevel = n;
            else if (name == StoredKeys.highScore.name) Config.setHighScore(n);
            else if (name == StoredKeys.rubyTotal.name) Config.setRuby(n);
            else if (name.StartsWith(STAR_PREFIX, StringComparison.Ordinal))
            {
                if (n > PlayerPrefs.GetInt(name, 1)) PlayerPrefs.SetInt(name, n);
            }
            else PlayerPrefs.SetInt(name, n);
        }
    }
}
