using System.Text.Json.Nodes;
using Vorgel.Shared.Wire;
using Wire = Vorgel.Shared.Wire;

namespace Vorgel.Game.Services.Online.Api;

/// <summary>
/// The status every tested reply carries: a non-zero "errorcode" is success; 0 or none is a refusal whose
/// "message" says why. A body that is not JSON is a refusal with the caller's generic text.
/// </summary>
public readonly record struct StatusReply(bool isSuccess, string message, JsonNode? root)
{
    public static StatusReply read(string body, string unreadable)
    {
        var root = JsonTree.parse(body);
        if (root == null) return new(false, unreadable, null);
        bool ok = root.at(ERRORCODE).asInt(0) != 0;
        return new(ok, root.at(MESSAGE).asText() ?? (ok ? "" : unreadable), root);
    }

    public static readonly string ERRORCODE = WireKey.of(nameof(Reply.Errorcode));
    public static readonly string MESSAGE = WireKey.of(nameof(Reply.Message));
    /// <summary>The key of every reply's payload.</summary>
    public static readonly string DATA = WireKey.of(nameof(Wire.AccountReply.Data));
}
