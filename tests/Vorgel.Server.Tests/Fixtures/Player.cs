namespace Vorgel.Server.Tests.Fixtures;

/// <summary>A registered player as a client holds it.</summary>
public sealed record Player(string userId, string token, string name)
{
    public (string key, string value) tokenField => ("token", token);
}
