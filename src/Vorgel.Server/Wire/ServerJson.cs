using System.Text.Json.Serialization;

namespace Vorgel.Server.Wire;

/// <summary>
/// Source-generated JSON for the replies of accounts, progress, targets and logs (snake_case keys, absent
/// nulls). Battle replies have a context of their own beside this one.
/// </summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(Reply))]
[JsonSerializable(typeof(AccountReply))]
[JsonSerializable(typeof(NameReply))]
[JsonSerializable(typeof(int[]))]
[JsonSerializable(typeof(IReadOnlyList<int>))]
public sealed partial class ServerJson : JsonSerializerContext;
