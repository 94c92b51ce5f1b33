namespace Vorgel.Server.Routes;

/// <summary>Endpoint metadata: an unauthenticated log route, limited per address.</summary>
public sealed class LogRoute;
