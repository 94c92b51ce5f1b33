namespace Vorgel.Server.Operator;

/// <summary>When this server instance started serving, for the overview's uptime.</summary>
public sealed class ConsoleUptime(TimeProvider time)
{
    public DateTimeOffset started { get; } = time.GetUtcNow();
}
