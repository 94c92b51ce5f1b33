namespace Vorgel.Server.Accounts;

/// <summary>Endpoint metadata: refusals of this route carry the account's current name as data.</summary>
public sealed class NameInForceOnRefusal;
