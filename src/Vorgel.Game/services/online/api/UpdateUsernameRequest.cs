namespace Vorgel.Game.Services.Online.Api;

/// <summary>Changes the display name; the reply's data is the name in force afterwards.</summary>
public sealed class UpdateUsernameRequest(string userId, string token, string username) : UserRequest(userId, token)
{
    public override string path => "update_username/" + userSegment;

    protected override Dictionary<string, string> formWithoutToken() => new() { ["username"] = username };
}
