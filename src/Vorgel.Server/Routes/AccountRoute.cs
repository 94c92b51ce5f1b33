namespace Vorgel.Server.Routes;

/// <summary>Endpoint metadata: a login-type route, limited per address and per name.</summary>
public sealed class AccountRoute;
