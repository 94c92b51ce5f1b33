/*
 * Maps four GET pages onto the route group it is given. Each handler takes the same path:
 * session(http) for the page's frame, a db.read for the rows, a render call that returns the HTML,
 * and page(...) for the reply. The overview gathers more than rows: it also times a readiness
 * check and passes on the refusal figures.
 */
using System.Reflection;
using Vorgel.Server.Battles;
using Vorgel.Server.Operations;
using Vorgel.Server.Operator.Pages;
using Vorgel.Server.Storage;
using static Vorgel.Server.Operator.ConsoleReplies;

namespace Vorgel.Server.Operator;

/// <summary>The pages that only show: the overview, the flagged uploads and the audit list.</summary>
public static class ConsoleViewRoutes
{
    public static void map(RouteGroupBuilder inside)
    {
        inside.MapGet("", overview);
        inside.MapGet("/flagged", flagged);
        inside.MapGet("/flagged/{id:long}", flaggedUpload);
        inside.MapGet("/audit", audit);
    }

    private static async Task<IResult> overview(HttpContext http, Database db, CupWeeks weeks, TimeProvider time, ConsoleUptime uptime, Readiness readiness,
        RefusedUploads refused)
    {
        var now = time.GetUtcNow();
        // Midnight UTC of the current day in Unix seconds: at 14:20 UTC this lies 14 h 20 min
        // back, whatever the server's own time zone.
        long dayStart = new DateTimeOffset(now.UtcDateTime.Date, TimeSpan.Zero).ToUnixTimeSeconds();
        long weekStart = WeekCalendar.startOf(weeks.calendarWeek).ToUnixTimeSeconds();
        // Taken right before the check, so ms covers the readiness check alone and not the larger
        // read of the figures.
        long began = time.GetTimestamp();
        string state = await readiness.check();
        double ms = time.GetElapsedTime(began).TotalMilliseconds;
        var figures = await db.read(async s => await s.overview(await weeks.running(s), dayStart, weekStart));
        // GetService gives null when no pool is registered, so a server without a verifier still
        // renders the page and says so.
        var health = new ConsoleHealth(state, ms, db.dialect == Dialect.Postgres ? "PostgreSQL" : "SQLite",
            http.RequestServices.GetService<Verification.VerificationPool>() is { } pool
                ? $"uploads are re-played on {pool.threads} threads; {pool.waiting} waiting"
                : "no verifier in this server: uploads are not re-played",
            typeof(ConsoleRoutes).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown",
            uptime.started, now);
        return page(OverviewPage.render(session(http), figures, health, refused.total, refused.byReason));
    }

    private static async Task<IResult> flagged(HttpContext http, Database db) =>
        page(FlaggedPage.render(session(http), await db.read(s => s.flaggedUploads())));

    /// <summary>
    /// A null row gives a page with status 404, still inside the console's frame. An id that is not
    /// a number does not reach this handler, because the route asks for a long.
    /// </summary>
    private static async Task<IResult> flaggedUpload(HttpContext http, Database db, long id) =>
        await db.read(s => s.flaggedUpload(id)) is { } f
            ? page(FlaggedUploadPage.render(session(http), f))
            : page(Layout.page("No such upload", session(http), "/flagged", new Html().raw("<p>No flagged upload has this number.</p>")), StatusCodes.Status404NotFound);

    private static async Task<IResult> audit(HttpContext http, Database db) =>
        page(AuditPage.render(session(http), await db.read(s => s.auditList())));
}
