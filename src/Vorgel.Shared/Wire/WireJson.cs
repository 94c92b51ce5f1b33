using System.Text.Json.Serialization;

namespace Vorgel.Shared.Wire;

/// <summary>
/// Source-generated JSON of the replies the game reads as typed records: the keys as the server writes them
/// (snake_case), numbers also when they come as text.
/// </summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower,
    NumberHandling = JsonNumberHandling.AllowReadingFromString)]
[JsonSerializable(typeof(WeeklyListReply))]
[JsonSerializable(typeof(BattleResultReply))]
public sealed partial class WireJson : JsonSerializerContext;
