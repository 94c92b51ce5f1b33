using System.Text.Json.Nodes;
using Vorgel.Shared.Wire;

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
        var data = status.root.at(StatusReply.DATA);
        string? userId = data.at(USER_ID).asText();
        string? username = data.at(USERNAME).asText();
        string? avatarUrl = data.at(AVATAR_URL).asText();
        int? userExp = data.at(USER_EXP).asInt();
        if (string.IsNullOrEmpty(userId) || username == null || avatarUrl == null || userExp == null) return refused(unreadable);
        var userData = data.at(USER_DATA);
        return new AccountReply
        {
            isSuccess = true,
            data = data,
            userId = userId,
            username = username,
            accountType = data.at(ACCOUNT_TYPE).asText() ?? "",
            avatarUrl = avatarUrl,
            userExp = userExp.Value,
            userData = userData is JsonObject ? userData : null,
            token = data.at(TOKEN).asText() ?? "",
        };
    }

    private static readonly string USER_ID = WireKey.of(nameof(AccountData.UserId));
    private static readonly string USERNAME = WireKey.of(nameof(AccountData.Username));
    private static readonly string ACCOUNT_TYPE = WireKey.of(nameof(AccountData.AccountType));
    private static readonly string AVATAR_URL = WireKey.of(nameof(AccountData.AvatarUrl));
    private static readonly string USER_EXP = WireKey.of(nameof(AccountData.UserExp));
    private static readonly string USER_DATA = WireKey.of(nameof(AccountData.UserData));
    private static readonly string TOKEN = WireKey.of(nameof(AccountData.Token));

    private static AccountReply refused(string message) => new() { isSuccess = false, message = message };
}
