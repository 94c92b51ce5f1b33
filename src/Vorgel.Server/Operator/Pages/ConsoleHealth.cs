namespace Vorgel.Server.Operator.Pages;

/// <summary>What the overview says about the server itself.</summary>
public sealed record ConsoleHealth(string databaseState, double databaseMilliseconds, string databaseKind, string verification, string version,
    DateTimeOffset started, DateTimeOffset now);
