namespace Vorgel.Game.Services.Online.Api;

/// <summary>Logs in with a name and password, both as typed.</summary>
public sealed class LoginRequest(string gameID, string username, string userPass) : ServerRequest
{
    public override string path => "login/" + gameID;

    public override IReadOnlyDictionary<string, string> form => new Dictionary<string, string>
    {
        ["username"] = username,
        ["user_pass"] = userPass,
    };
}
