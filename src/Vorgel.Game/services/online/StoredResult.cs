using System.Text.Json.Nodes;
using Vorgel.Game.Services.Online.Api;

namespace Vorgel.Game.Services.Online;

/// <summary>The stored weekly battle result ("last_weekly_cups_info"), read by the panels of last week and of the legends.</summary>
internal static class StoredResult
{
    /// <summary>The array under data.<paramref name="key"/> of the stored result, or null when there is none.</summary>
    public static JsonArray? array(string key) => JsonTree.parse(StoredKeys.lastWeeklyCupsInfo.read()).at("data").at(key) as JsonArray;
}
