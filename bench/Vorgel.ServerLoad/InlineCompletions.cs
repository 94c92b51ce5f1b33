namespace Vorgel.ServerLoad;

/// <summary>
/// The runtime's switch that runs socket completions on the socket threads instead of the thread pool. The bench
/// turns it on for itself, so its own hand-offs to the pool do not add to the latency it measures (nothing in the
/// bench blocks: the players only await).
/// </summary>
public static class InlineCompletions
{
    public const string VARIABLE = "DOTNET_SYSTEM_NET_SOCKETS_INLINE_COMPLETIONS";

    /// <summary>Read by the runtime once, at the first socket: call before any. A value set from outside is kept.</summary>
    public static void preferForThisProcess()
    {
        if (Environment.GetEnvironmentVariable(VARIABLE) == null) Environment.SetEnvironmentVariable(VARIABLE, "1");
    }
}
