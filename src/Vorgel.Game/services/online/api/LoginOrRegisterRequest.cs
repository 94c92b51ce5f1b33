namespace Vorgel.Game.Services.Online.Api;

/// <summary>Logs in, or registers first, an account of the platform's game services (account type 1).</summary>
public sealed class LoginOrRegisterRequest(string gameID, string userId, string username, string avatarURL) : ServerRequest
{
    public override string path => "loginorregister/" + gameID;

    public override IReadOnlyDictionary<string, string> form => new Dictionary<string, string>
    {
        ["user_id"] = userId,
        ["username"] = username,
        ["avatar_url"] = avatarURL,
        ["account_type"] = "1",
        ["platform"] = platformName(),
    };
}
