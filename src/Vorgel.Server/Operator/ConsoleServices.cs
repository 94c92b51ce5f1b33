/*
 * Registers the console's options, their validation and its singletons, and defines the rate limit
 * policy that ConsoleRoutes puts on the whole console group. The policy sorts a request by address
 * and by whether it is a login attempt, and counts it in a one-minute window.
 */
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;
using Microsoft.Extensions.Options;
using Vorgel.Server.Options;

namespace Vorgel.Server.Operator;

/// <summary>The console's services and its own rate limit: per address, with a tighter one for the login form.</summary>
public static class ConsoleServices
{
    public const string RATE_LIMIT_POLICY = "console";

    public static void add(IServiceCollection services, IConfiguration configuration)
    {
        // Validation on start makes a bad setting stop the server from starting instead of failing
        // at the first request.
        services.AddOptions<ConsoleOptions>().Bind(configuration.GetSection(ServerOptions.SECTION)).ValidateOnStart();
        services.AddSingleton<IValidateOptions<ConsoleOptions>, ConsoleOptionsValidation>();
        services.AddSingleton<ConsoleAuth>();
        services.AddSingleton<ConsoleUptime>();
        services.AddSingleton<RefusedUploads>();
        services.Configure<RateLimiterOptions>(o => o.AddPolicy(RATE_LIMIT_POLICY, http =>
        {
            var limits = http.RequestServices.GetRequiredService<IOptions<ConsoleOptions>>().Value;
            string address = ConsoleAuth.addressOf(http);
            // Just the POST is a login attempt; loading the form counts as an ordinary request.
            // The comparison ignores case because routing does too.
            bool login = HttpMethods.IsPost(http.Request.Method) && http.Request.Path.Equals(ConsoleRoutes.ROOT + "/login", StringComparison.OrdinalIgnoreCase);
            // The prefixes keep two separate counts per address. With the defaults, a sixth login
            // POST within the window is refused while pages still load.
            return login
                ? RateLimitPartition.GetFixedWindowLimiter("console-login:" + address, _ => window(limits.ConsoleLoginsPerMinute))
                : RateLimitPartition.GetFixedWindowLimiter("console:" + address, _ => window(limits.ConsoleRequestsPerMinute));
        }));
    }

    private static FixedWindowRateLimiterOptions window(int permits) =>
        new() { PermitLimit = permits, Window = TimeSpan.FromMinutes(1), QueueLimit = 0, AutoReplenishment = true };
}
