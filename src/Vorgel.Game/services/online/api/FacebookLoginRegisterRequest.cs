namespace Vorgel.Game.Services.Online.Api;

/// <summary>
/// Logs in, or registers, with the social network's identity (account type 2); a logged-in player's id follows
/// the path so the identity is linked to that account.
/// </summary>
public sealed class FacebookLoginRegisterRequest(string loggedInUserId, string fbUserId, string pictureURL, string name) : ServerRequest
{
    public override string path => "facebook_login_register/" + Uri.EscapeDataString(loggedInUserId);

    public override IReadOnlyDictionary<string, string> form => new Dictionary<string, string>
    {
        ["fb_user_id"] = fbUserId,
        ["avatar_url"] = pictureURL,
        ["username"] = name,
        ["account_type"] = "2",
        ["platform"] = platformName(),
    };
}
