namespace Vorgel.Server.Hosting;

/// <summary>Whole seconds since 1970 from the injected time, as the protocol's time stamps count.</summary>
public static class Clock
{
    public static long unixSeconds(this TimeProvider time) => time.GetUtcNow().ToUnixTimeSeconds();
}
