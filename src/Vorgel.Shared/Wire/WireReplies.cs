using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Vorgel.Shared.Wire;

/// <summary>
/// Reads a reply into its record the way a client must: a key the reply leaves out keeps the record's default
/// (the server's records require every key they write), and a reply that is not JSON of that shape is none.
/// </summary>
public static class WireReplies
{
    private static readonly JsonSerializerOptions Lenient = new(WireJson.Default.Options)
    {
        TypeInfoResolver = WireJson.Default.WithAddedModifier(static type =>
        {
            foreach (var property in type.Properties) property.IsRequired = false;
        }),
    };

    public static WeeklyListReply? weeklyList(string? body) => read(body, (JsonTypeInfo<WeeklyListReply>)Lenient.GetTypeInfo(typeof(WeeklyListReply)));

    public static BattleResultReply? battleResult(string? body) => read(body, (JsonTypeInfo<BattleResultReply>)Lenient.GetTypeInfo(typeof(BattleResultReply)));

    private static T? read<T>(string? body, JsonTypeInfo<T> type) where T : class
    {
        if (string.IsNullOrWhiteSpace(body)) return null;
        try
        {
            return JsonSerializer.Deserialize(body, type);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
