/*
 * Shows the weeks page and closes the running week on a confirmed POST. weeksPage reads and
 * renders for both handlers. A close that ran does not render: it redirects to GET /weeks with a
 * done code, which WeekDone turns into a notice, so reloading the result does not post again. A
 * missing confirmation renders the same page with a fault and status 400.
 */
using Vorgel.Server.Battles;
using Vorgel.Server.Hosting;
using Vorgel.Server.Operator.Pages;
using Vorgel.Server.Storage;
using static Vorgel.Server.Operator.ConsoleReplies;

namespace Vorgel.Server.Operator;

/// <summary>The weeks page and the running week's close, behind a confirmation.</summary>
public static class ConsoleWeekRoutes
{
    public static void map(RouteGroupBuilder inside)
    {
        inside.MapGet("/weeks", weeks);
        inside.MapPost("/weeks/close", closeWeek);
    }

    /// <summary>
    /// The keys are the codes closeWeek puts in its redirect; both places must change together, or
    /// the notice silently disappears.
    /// </summary>
    private static readonly Dictionary<string, string> WeekDone = new()
    {
        ["closed"] = "The week is closed: its players are ranked, its legend crowned and the rewards granted.",
        ["already"] = "The running week is closed already; nothing done.",
    };

    /// <summary>
    /// The done value only selects a text and is not shown itself; an unknown code gives no notice.
    /// </summary>
    private static async Task<IResult> weeks(HttpContext http, Database db, CupWeeks cupWeeks, string? done) =>
        await weeksPage(http, db, cupWeeks, done != null && WeekDone.TryGetValue(done, out var text) ? text : null, fault: false);

    private static async Task<IResult> weeksPage(HttpContext http, Database db, CupWeeks cupWeeks, string? notice, bool fault)
    {
        var (running, closed) = await db.read(async s => (await cupWeeks.running(s), await s.closedWeeks()));
        return page(WeeksPage.render(session(http), running, cupWeeks.calendarWeek, closed, notice, fault),
            fault ? StatusCodes.Status400BadRequest : StatusCodes.Status200OK);
    }

    private static async Task<IResult> closeWeek(HttpContext http, Database db, CupWeeks cupWeeks, TimeProvider time)
    {
        var who = session(http);
        if (field(http, "confirm", 8) != "yes")
            return await weeksPage(http, db, cupWeeks, "Tick the box to confirm that the week should close now.", fault: true);
        await cupWeeks.closeEnded();
        var closed = await cupWeeks.closeRunning();
        string detail = closed == null ? "closed already; nothing done" : Commands.CloseWeekCommand.describe(closed, "running");
        // Written in both outcomes. When closeRunning returned null, the subject falls back to the
        // calendar week's number and the detail says nothing was done.
        await db.write(async s =>
        {
            await s.audit(time.unixSeconds(), who.operatorName, AuditActions.CLOSE_WEEK,
                (closed?.weekId ?? cupWeeks.calendarWeek).ToString(System.Globalization.CultureInfo.InvariantCulture), detail, ConsoleAuth.auditAddressOf(http));
            return 0;
        });
        return Results.Redirect(ConsoleRoutes.ROOT + "/weeks?done=" + (closed == null ? "already" : "closed"));
    }
}
