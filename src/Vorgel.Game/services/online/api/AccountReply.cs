using System.Text.Json.Nodes;

namespace Vorgel.Game.Services.Online.Api;

/// <summary>
/// The reply of the login-type requests and of the progress restore, read whole before anything is stored: a
/// success that lacks one of the account's keys counts as a refusal.
/// </summary>
public sealed class AccountReply
{
    public bool isSuccess { get; private init; }
    public string message { get; private init; } = "";
    /// <summary>The reply's "data" object, handed to the screens.</summary>
    public JsonNode? data { get; private init; }
    public string userId { get; private init; } = "";
    public string username { get; private init; } = "";
    public string accountType { get; private init; } = "";
    public string avatarUrl { get; private init; } = "0";
    public int userExp { get; private init; }
    /// <summary>The server's copy of the progress; null when the server has none for this account.</summary>
    public JsonNode? userData { get; private init; }
    /// <summary>The session token for the requests that name this user; "" from a server that issues none.</summary>
    public string token { get; private init; } = "";

    public static AccountReply read(string body, string unreadable)
    {
        var status = StatusReply.read(body, unreadable);
        if (!status.isSuccess) return refused(status.message);
        var data = status.root.at("data");
        string? userId = data.at("user_id").asText();
        string? username = data.at("username").asText();
        string? avatarUrl = data.at("avatar_url").asText();
        int? userExp = data.at("user_exp").asInt();
        if (string.IsNullOrEmpty(userId) || username == null || avatarUrl == null || userExp == null) return refused(unreadable);
        var userData = data.at("user_data");
        return new AccountReply
        {
            isSuccess = true,
            data = data,
            userId = userId,
            username = username,
            accountType = data.at("account_type").asText() ?? "",
            avatarUrl = avatarUrl,
            userExp = userExp.Value,
            userData = userData is JsonObject ? userData : null,
            token = data.at("token").asText() ?? "",
        };
    }

    private static AccountReply refused(string message) => new() { isSuccess = false, message = message };
}
