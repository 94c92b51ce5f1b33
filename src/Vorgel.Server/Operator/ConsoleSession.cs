namespace Vorgel.Server.Operator;

/// <summary>A logged-in operator: the name given at login (for the audit list) and the session's form token.</summary>
public sealed record ConsoleSession(string sessionHash, string operatorName, string formToken, long expiresAt);
