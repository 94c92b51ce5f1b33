namespace Vorgel.Server.Wire;

/// <summary>Thrown to answer HTTP 429: the address asked more often than a limit allows.</summary>
public sealed class Throttled(TimeSpan retryAfter) : Exception("too many requests")
{
    public TimeSpan retryAfter { get; } = retryAfter;
}
