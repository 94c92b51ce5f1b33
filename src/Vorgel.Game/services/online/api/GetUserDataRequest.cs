namespace Vorgel.Game.Services.Online.Api;

/// <summary>Fetches the account with the server's copy of the progress.</summary>
public sealed class GetUserDataRequest(string userId, string token) : UserRequest(userId, token)
{
    public override string path => "getuserdata/" + userSegment;

    protected override Dictionary<string, string> formWithoutToken() => new() { ["user_id"] = userId };
}
