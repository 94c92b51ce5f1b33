using System.Text.Json.Serialization;

namespace Vorgel.Server.Wire;

/// <summary>Source-generated JSON for the battle and weekly cups replies (snake_case keys, absent nulls).</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(OpponentReply))]
[JsonSerializable(typeof(CupsReply))]
[JsonSerializable(typeof(WeeklyListReply))]
[JsonSerializable(typeof(BattleResultReply))]
public sealed partial class BattleJson : JsonSerializerContext;
