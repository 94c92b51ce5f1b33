using System.Text.Json.Nodes;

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
        bool ok = root.at("errorcode").asInt(0) != 0;
        return new(ok, root.at("message").asText() ?? (ok ? "" : unreadable), root);
    }
}
