using System.Data.Common;
using System.Reflection;
using Microsoft.Extensions.Options;
using Vorgel.Server.Accounts;
using Vorgel.Server.Battles;
using Vorgel.Server.Hosting;
using Vorgel.Server.Operations;
using Vorgel.Server.Operator.Pages;
using Vorgel.Server.Storage;

namespace Vorgel.Server.Operator;

/// <summary>
/// The operator console under /console: server-rendered pages and form POSTs, mapped only when an operator key
/// hash is set. Every action is done in one transaction with its audit line, and answered with a redirect to
/// the page that shows its result.
/// </summary>
public static class ConsoleRoutes
{
    public const string ROOT = "/console";
    private const string HTML = "text/html; charset=utf-8";
    private const int LOGIN_FORM_MINUTES = 30;

    public static void map(WebApplication app)
    {
        if (!app.Services.GetRequiredService<IOptions<ConsoleOptions>>().Value.enabled) return;
        _ = app.Services.GetRequiredService<ConsoleUptime>();
        var open = app.MapGroup(ROOT).RequireRateLimiting(ConsoleServices.RATE_LIMIT_POLICY).AddEndpointFilter(new ConsoleHeaders());
        open.MapGet("/console.css", () => Results.Text(ConsoleAssets.CSS, "text/css; charset=utf-8"));
        open.MapGet("/console.js", () => Results.Text(ConsoleAssets.SCRIPT, "text/javascript; charset=utf-8"));
        open.MapGet("/login", loginForm);
        open.MapPost("/login", login);

        var filter = new ConsoleSessionFilter(app.Services.GetRequiredService<ConsoleAuth>());
        var inside = open.MapGroup("").AddEndpointFilter(filter);
        inside.MapGet("", overview);
        inside.MapPost("/logout", logout);
        inside.MapGet("/players", players);
        inside.MapGet("/players/{userId}", player);
        inside.MapPost("/players/{userId}/rename", rename);
        inside.MapPost("/players/{userId}/ban", ban);
        inside.MapPost("/players/{userId}/unban", unban);
        inside.MapPost("/players/{userId}/reset-cups", resetCups);
        inside.MapGet("/flagged", flagged);
        inside.MapGet("/flagged/{id:long}", flaggedUpload);
        inside.MapGet("/weeks", weeks);
        inside.MapPost("/weeks/close", closeWeek);
        inside.MapGet("/audit", audit);
    }

    private static ConsoleSession session(HttpContext http) => ConsoleAuth.current(http);

    private static IResult page(string html, int status = StatusCodes.Status200OK) => Results.Content(html, HTML, statusCode: status);

    private static string field(HttpContext http, string name, int max) =>
        http.Request.HasFormContentType && http.Request.Form[name] is { Count: 1 } v && v[0] is { } s && s.Length <= max ? s : "";

    private static async Task<IResult> loginForm(HttpContext http, ConsoleAuth auth, IOptions<ConsoleOptions> options, TimeProvider time)
    {
        if (await auth.sessionOf(http) != null) return Results.Redirect(ROOT);
        return page(LoginPage.render(newLoginToken(http, options.Value, time), null, null));
    }

    private static string newLoginToken(HttpContext http, ConsoleOptions options, TimeProvider time)
    {
        string token = FormTokens.issue();
        ConsoleCookies.set(http, ConsoleCookies.LOGIN, token, TimeSpan.FromMinutes(LOGIN_FORM_MINUTES), options.ConsoleSecureCookies);
        return token;
    }

    private static async Task<IResult> login(HttpContext http, ConsoleAuth auth, IOptions<ConsoleOptions> options, TimeProvider time)
    {
        var o = options.Value;
        string name = field(http, "operator", ConsoleAuth.NAME_MAX * 4).Trim(), key = field(http, "key", OperatorKey.MAX_LENGTH).Trim();
        string? cookie = http.Request.Cookies[ConsoleCookies.LOGIN];
        if (!FormTokens.looksLikeOne(cookie) || !FormTokens.same(field(http, FormTokens.FIELD, 128), cookie!))
            return page(LoginPage.render(newLoginToken(http, o, time), ConsoleSessionFilter.EXPIRED, name), StatusCodes.Status400BadRequest);
        if (ConsoleAuth.nameProblem(name) is { } problem)
            return page(LoginPage.render(newLoginToken(http, o, time), problem, name), StatusCodes.Status400BadRequest);
        if (await auth.login(name, key, ConsoleAuth.addressOf(http)) is not { } token)
            return page(LoginPage.render(newLoginToken(http, o, time), "Wrong key.", name), StatusCodes.Status403Forbidden);
        ConsoleCookies.clear(http, ConsoleCookies.LOGIN, o.ConsoleSecureCookies);
        ConsoleCookies.set(http, ConsoleCookies.SESSION, token, TimeSpan.FromMinutes(o.ConsoleSessionMinutes), o.ConsoleSecureCookies);
        return Results.Redirect(ROOT);
    }

    private static async Task<IResult> logout(HttpContext http, ConsoleAuth auth, IOptions<ConsoleOptions> options)
    {
        await auth.logout(session(http), ConsoleAuth.addressOf(http));
        ConsoleCookies.clear(http, ConsoleCookies.SESSION, options.Value.ConsoleSecureCookies);
        return Results.Redirect(ROOT + "/login");
    }

    private static async Task<IResult> overview(HttpContext http, Database db, CupWeeks weeks, TimeProvider time, ConsoleUptime uptime, Readiness readiness)
    {
        var now = time.GetUtcNow();
        long dayStart = new DateTimeOffset(now.UtcDateTime.Date, TimeSpan.Zero).ToUnixTimeSeconds();
        long weekStart = WeekCalendar.startOf(weeks.calendarWeek).ToUnixTimeSeconds();
        long began = time.GetTimestamp();
        string state = await readiness.check();
        double ms = time.GetElapsedTime(began).TotalMilliseconds;
        var figures = await db.read(async s => await s.overview(await weeks.running(s), dayStart, weekStart));
        var health = new ConsoleHealth(state, ms, db.dialect == Dialect.Postgres ? "PostgreSQL" : "SQLite",
            http.RequestServices.GetService<Verification.VerificationPool>() is { } pool
                ? $"uploads are re-played on {pool.threads} threads; {pool.waiting} waiting"
                : "no verifier in this server: uploads are not re-played",
            typeof(ConsoleRoutes).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown",
            uptime.started, now);
        return page(OverviewPage.render(session(http), figures, health));
    }

    private static async Task<IResult> players(HttpContext http, Database db, CupWeeks weeks, string? q)
    {
        string query = (q ?? "").Trim();
        if (query.Length > 64) query = query[..64];
        var found = query.Length == 0 ? null : await db.read(async s => await s.findPlayers(query, await weeks.running(s)));
        return page(PlayersPage.render(session(http), query, found));
    }

    private static readonly Dictionary<string, string> Done = new()
    {
        ["renamed"] = "Renamed. The player keeps their id and stays logged in.",
        ["banned"] = "Banned. The account's logins have ended and its records are no longer offered.",
        ["unbanned"] = "Unbanned. The player may log in again.",
        ["reset"] = "This week's cups are set to 0.",
    };

    private static async Task<IResult> player(HttpContext http, Database db, CupWeeks weeks, string userId, string? done) =>
        await playerPage(http, db, weeks, userId, done != null && Done.TryGetValue(done, out var text) ? text : null, fault: false);

    private static async Task<IResult> playerPage(HttpContext http, Database db, CupWeeks weeks, string userId, string? notice, bool fault)
    {
        var found = await db.read(async s =>
        {
            int week = await weeks.running(s);
            var row = await s.player(userId, week);
            if (row == null) return null;
            return new PlayerPageData(row, (await s.byId(userId))!, week, await s.recentBattles(userId), await s.flaggedUploads(userId), await s.auditList(userId));
        });
        if (found == null) return page(Layout.page("No such player", session(http), "/players", new Html().raw("<p>No player has this id.</p>")), StatusCodes.Status404NotFound);
        return page(PlayerPage.render(session(http), found.row, found.account, found.week, found.battles, found.flagged, found.audit, notice, fault),
            fault ? StatusCodes.Status400BadRequest : StatusCodes.Status200OK);
    }

    private static string playerPath(string userId, string done) => ROOT + "/players/" + Uri.EscapeDataString(userId) + "?done=" + done;

    private static async Task<IResult> rename(HttpContext http, Database db, CupWeeks weeks, TimeProvider time, string userId)
    {
        var who = session(http);
        string name = field(http, "name", 256);
        if (AccountNames.problem(name) is { } problem) return await playerPage(http, db, weeks, userId, problem, fault: true);
        string? refusal;
        try
        {
            refusal = await db.write(async s =>
            {
                var before = await s.byId(userId);
                if (before == null) return "No player has this id.";
                if (await s.nameTakenByOther(name, userId)) return AccountService.NAME_TAKEN;
                await s.renameByOperator(userId, name);
                await s.audit(time.unixSeconds(), who.operatorName, AuditActions.RENAME, userId, before.username + " → " + name, ConsoleAuth.addressOf(http));
                return null;
            });
        }
        catch (DbException)
        {
            // Another account took the name at the same moment: its unique key let one through.
            refusal = AccountService.NAME_TAKEN;
        }
        return refusal == null ? Results.Redirect(playerPath(userId, "renamed")) : await playerPage(http, db, weeks, userId, refusal, fault: true);
    }

    private static Task<IResult> ban(HttpContext http, Database db, CupWeeks weeks, TimeProvider time, string userId) =>
        setBanned(http, db, weeks, time, userId, true);

    private static Task<IResult> unban(HttpContext http, Database db, CupWeeks weeks, TimeProvider time, string userId) =>
        setBanned(http, db, weeks, time, userId, false);

    private static async Task<IResult> setBanned(HttpContext http, Database db, CupWeeks weeks, TimeProvider time, string userId, bool banned)
    {
        var who = session(http);
        bool found = await db.write(async s =>
        {
            var account = await s.byId(userId);
            if (account == null || !await s.setBanned(userId, banned)) return false;
            await s.audit(time.unixSeconds(), who.operatorName, banned ? AuditActions.BAN : AuditActions.UNBAN, userId, account.username, ConsoleAuth.addressOf(http));
            return true;
        });
        return found ? Results.Redirect(playerPath(userId, banned ? "banned" : "unbanned")) : await playerPage(http, db, weeks, userId, null, false);
    }

    private static async Task<IResult> resetCups(HttpContext http, Database db, CupWeeks weeks, TimeProvider time, string userId)
    {
        var who = session(http);
        bool found = await db.write(async s =>
        {
            await s.lockWeeksShared();
            var account = await s.byId(userId);
            if (account == null) return false;
            int week = await weeks.running(s);
            long taken = await s.resetWeeklyCups(userId, week);
            await s.audit(time.unixSeconds(), who.operatorName, AuditActions.RESET_CUPS, userId,
                $"{account.username}: {taken} cups of week {week}", ConsoleAuth.addressOf(http));
            return true;
        });
        return found ? Results.Redirect(playerPath(userId, "reset")) : await playerPage(http, db, weeks, userId, null, false);
    }

    private static async Task<IResult> flagged(HttpContext http, Database db) =>
        page(FlaggedPage.render(session(http), await db.read(s => s.flaggedUploads())));

    private static async Task<IResult> flaggedUpload(HttpContext http, Database db, long id) =>
        await db.read(s => s.flaggedUpload(id)) is { } f
            ? page(FlaggedUploadPage.render(session(http), f))
            : page(Layout.page("No such upload", session(http), "/flagged", new Html().raw("<p>No flagged upload has this number.</p>")), StatusCodes.Status404NotFound);

    private static readonly Dictionary<string, string> WeekDone = new()
    {
        ["closed"] = "The week is closed: its players are ranked, its legend crowned and the rewards granted.",
        ["already"] = "The running week is closed already; nothing done.",
    };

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
        await db.write(async s =>
        {
            await s.audit(time.unixSeconds(), who.operatorName, AuditActions.CLOSE_WEEK,
                (closed?.weekId ?? cupWeeks.calendarWeek).ToString(System.Globalization.CultureInfo.InvariantCulture), detail, ConsoleAuth.addressOf(http));
            return 0;
        });
        return Results.Redirect(ROOT + "/weeks?done=" + (closed == null ? "already" : "closed"));
    }

    private static async Task<IResult> audit(HttpContext http, Database db) =>
        page(AuditPage.render(session(http), await db.read(s => s.auditList())));
}
