namespace Vorgel.Server.Wire;

/// <summary>
/// Thrown by a route to refuse the request: the reply is HTTP 200 with errorcode 0 and this message, and the
/// transaction it ran in is rolled back, so a refusal changes nothing.
/// </summary>
public sealed class Refusal(string message, string? nameInForce = null) : Exception(message)
{
    /// <summary>For update_username/: the name the reply's data carries.</summary>
    public string? nameInForce { get; } = nameInForce;
}
