using System.Text.Json.Serialization;

namespace Vorgel.Server.Wire;

/// <summary>Source-generated JSON for every reply of the server (snake_case keys, absent nulls).</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(Reply))]
[JsonSerializable(typeof(AccountReply))]
[JsonSerializable(typeof(NameReply))]
[JsonSerializable(typeof(int[]))]
[JsonSerializable(typeof(IReadOnlyList<int>))]
[JsonSerializable(typeof(OpponentReply))]
[JsonSerializable(typeof(CupsReply))]
[JsonSerializable(typeof(WeeklyListReply))]
[JsonSerializable(typeof(BattleResultReply))]
[JsonSerializable(typeof(WatchedBattleReply))]
public sealed partial class ServerJson : JsonSerializerContext;
