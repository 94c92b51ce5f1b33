using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Vorgel.Game.Services.Online.Api;

namespace Vorgel.Game.Services.Online;

/// <summary>The last ten battles, newest first, each stored as the JSON text of a <see cref="BattleItem"/>.</summary>
public static class BattleList
{
    public const int SIZE = 10;

    /// <summary>Pushes a battle to the front; the oldest of ten is lost.</summary>
    public static void addBattle(BattleItem bItem)
    {
        for (int i = SIZE - 1; i > 0; i--) StoredKeys.battleList(i).write(StoredKeys.battleList(i - 1).read());
        StoredKeys.battleList(0).write(toJson(bItem));
    }

    /// <summary>Battle <paramref name="bIndex"/> (0 = newest), or null when none is stored there.</summary>
    public static BattleItem? getBattle(int bIndex)
    {
        if (bIndex < 0 || bIndex >= SIZE) return null;
        string text = StoredKeys.battleList(bIndex).read();
        if (text.Length == 0) return null;
        var item = new BattleItem();
        var o = JsonTree.parse(text);
        if (o is not JsonObject) return item;
        item.user_id = o.at("user_id").asText() ?? "";
        item.username = o.at("username").asText() ?? "";
        item.avatar_url = o.at("avatar_url").asText() ?? "";
        item.isWin = o.at("isWin") is JsonValue v && v.TryGetValue(out bool won) && won;
        item.rewardCups = o.at("rewardCups").asInt(0);
        item.record_id = o.at("record_id").asText() ?? "";
        item.watchable = o.at("watchable") is JsonValue w && w.TryGetValue(out bool can) ? can : null;
        return item;
    }

    /// <summary>Stores what was learnt of battle <paramref name="bIndex"/>, unless the list moved on since <paramref name="was"/> was read from it.</summary>
    public static void updateBattle(int bIndex, BattleItem was, BattleItem item)
    {
        if (getBattle(bIndex) is not { } stored || toJson(stored) != toJson(was)) return;
        StoredKeys.battleList(bIndex).write(toJson(item));
    }

    public static BattleItem copyOf(BattleItem item) => new()
    {
        user_id = item.user_id, username = item.username, avatar_url = item.avatar_url, isWin = item.isWin, rewardCups = item.rewardCups,
        record_id = item.record_id, watchable = item.watchable,
    };

    /// <summary>
    /// How many battles newer than <paramref name="bIndex"/> the list holds against the same opponent: the place of
    /// that battle among the player's battles against them, newest first.
    /// </summary>
    public static int placeAgainstOpponent(int bIndex)
    {
        string opponent = getBattle(bIndex)?.user_id ?? "";
        int n = 0;
        for (int i = 0; i < bIndex; i++)
            if (getBattle(i)?.user_id == opponent) n++;
        return n;
    }

    /// <summary>The stored form, keys in the order readers of the list expect; names are escaped by the writer.</summary>
    public static string toJson(BattleItem item)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("user_id", item.user_id);
            json.WriteString("username", item.username);
            json.WriteString("avatar_url", item.avatar_url);
            json.WriteBoolean("isWin", item.isWin);
            json.WriteNumber("rewardCups", item.rewardCups);
            if (item.record_id.Length > 0) json.WriteString("record_id", item.record_id);
            if (item.watchable is { } can) json.WriteBoolean("watchable", can);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
