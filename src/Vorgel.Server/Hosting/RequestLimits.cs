using System.Threading.RateLimiting;
using Vorgel.Server.Accounts;
using Vorgel.Server.Options;
using Vorgel.Server.Routes;

namespace Vorgel.Server.Hosting;

/// <summary>
/// The limits every request passes: a flood limit per address, and for the login-type routes a limit per
/// address and one per account name, so guessing one account's password from many addresses is slowed too.
/// </summary>
public static class RequestLimits
{
    public static PartitionedRateLimiter<HttpContext> global(ServerOptions o) => PartitionedRateLimiter.CreateChained(
        PartitionedRateLimiter.Create<HttpContext, string>(http => o.RequestsPerSecondPerAddress == 0
            ? RateLimitPartition.GetNoLimiter("")
            : RateLimitPartition.GetFixedWindowLimiter("f:" + address(http), _ => window(o.RequestsPerSecondPerAddress, TimeSpan.FromSeconds(1)))),
        PartitionedRateLimiter.Create<HttpContext, string>(http => !isAccountRoute(http)
            ? RateLimitPartition.GetNoLimiter("")
            : RateLimitPartition.GetFixedWindowLimiter("a:" + address(http), _ => window(o.AccountPermitsPerAddress, TimeSpan.FromMinutes(1)))),
        PartitionedRateLimiter.Create<HttpContext, string>(http => !isAccountRoute(http) || accountName(http) is not { } name
            ? RateLimitPartition.GetNoLimiter("")
            : RateLimitPartition.GetFixedWindowLimiter("n:" + name, _ => window(o.AccountPermitsPerName, TimeSpan.FromMinutes(1)))));

    private static FixedWindowRateLimiterOptions window(int permits, TimeSpan length) =>
        new() { PermitLimit = permits, Window = length, QueueLimit = 0, AutoReplenishment = true };

    private static bool isAccountRoute(HttpContext http) => http.GetEndpoint()?.Metadata.GetMetadata<AccountRoute>() != null;

    private static string address(HttpContext http) => http.Connection.RemoteIpAddress?.ToString() ?? "";

    /// <summary>The form was read before the limiter runs, so this does not block.</summary>
    private static string? accountName(HttpContext http)
    {
        if (!http.Request.HasFormContentType) return null;
        string? name = http.Request.Form["username"].Count == 1 ? http.Request.Form["username"][0] : null;
        return string.IsNullOrEmpty(name) || name.Length > 256 ? null : AccountNames.key(name);
    }
}
