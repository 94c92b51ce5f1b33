using Microsoft.Extensions.Options;
using Vorgel.Server.Operator.Pages;

namespace Vorgel.Server.Operator;

/// <summary>
/// The operator console under /console: server-rendered pages and form POSTs, mapped only when an operator key
/// hash is set. Every action is done in one transaction with its audit line, and answered with a redirect to
/// the page that shows its result.
/// </summary>
public static class ConsoleRoutes
{
    public const string ROOT = "/console";

    public static void map(WebApplication app)
    {
        if (!app.Services.GetRequiredService<IOptions<ConsoleOptions>>().Value.enabled) return;
        _ = app.Services.GetRequiredService<ConsoleUptime>();
        _ = app.Services.GetRequiredService<RefusedUploads>();
        var open = app.MapGroup(ROOT).RequireRateLimiting(ConsoleServices.RATE_LIMIT_POLICY).AddEndpointFilter(new ConsoleHeaders());
        open.MapGet("/console.css", () => Results.Text(ConsoleAssets.CSS, "text/css; charset=utf-8"));
        open.MapGet("/console.js", () => Results.Text(ConsoleAssets.SCRIPT, "text/javascript; charset=utf-8"));
        var inside = open.MapGroup("").AddEndpointFilter(new ConsoleSessionFilter(app.Services.GetRequiredService<ConsoleAuth>()));
        ConsoleLoginRoutes.map(open, inside);
        ConsoleViewRoutes.map(inside);
        ConsolePlayerRoutes.map(inside);
        ConsoleWeekRoutes.map(inside);
    }
}
