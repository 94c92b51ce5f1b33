using System.Threading.RateLimiting;
using Vorgel.Server.Options;
using Vorgel.Server.Routes;

namespace Vorgel.Server.Hosting;

/// <summary>
/// The limits every request passes in this process: a flood limit per address, and for the unauthenticated log
/// routes a limit per address a minute. Logins and registrations are counted in the database instead
/// (<see cref="Accounts.LoginGuard"/>), so instances behind a balancer share those counts.
/// </summary>
public static class RequestLimits
{
    public static PartitionedRateLimiter<HttpContext> global(ServerOptions o) => PartitionedRateLimiter.CreateChained(
        PartitionedRateLimiter.Create<HttpContext, string>(http => o.RequestsPerSecondPerAddress == 0
            ? RateLimitPartition.GetNoLimiter("")
            : RateLimitPartition.GetFixedWindowLimiter("f:" + ClientAddress.of(http), _ => window(o.RequestsPerSecondPerAddress, TimeSpan.FromSeconds(1)))),
        PartitionedRateLimiter.Create<HttpContext, string>(http => !isLogRoute(http)
            ? RateLimitPartition.GetNoLimiter("")
            : RateLimitPartition.GetFixedWindowLimiter("l:" + ClientAddress.of(http), _ => window(o.LogPermitsPerAddress, TimeSpan.FromMinutes(1)))));

    private static FixedWindowRateLimiterOptions window(int permits, TimeSpan length) =>
        new() { PermitLimit = permits, Window = length, QueueLimit = 0, AutoReplenishment = true };

    private static bool isLogRoute(HttpContext http) => http.GetEndpoint()?.Metadata.GetMetadata<LogRoute>() != null;
}
