/*
 * Serves the player search, one player's page and the POST actions on that player. An action runs
 * its checks, its change and its audit line inside one db.write, then redirects to the player's
 * page with a short code that picks the notice to show. A refused rename draws the page at once
 * with the reason instead. All the handlers rely on the session filter of the group they are
 * mapped in, since they take the operator's name from the session.
 */
using System.Data.Common;
using Vorgel.Server.Accounts;
using Vorgel.Server.Battles;
using Vorgel.Server.Hosting;
using Vorgel.Server.Operator.Pages;
using Vorgel.Server.Storage;
using static Vorgel.Server.Operator.ConsoleReplies;

namespace Vorgel.Server.Operator;

/// <summary>
/// Finding players, and the actions on one: rename, ban and unban, reset weekly cups, each in one transaction
/// with its audit line.
/// </summary>
public static class ConsolePlayerRoutes
{
    public static void map(RouteGroupBuilder inside)
    {
        inside.MapGet("/players", players);
        inside.MapGet("/players/{userId}", player);
        inside.MapPost("/players/{userId}/rename", rename);
        inside.MapPost("/players/{userId}/ban", ban);
        inside.MapPost("/players/{userId}/unban", unban);
        inside.MapPost("/players/{userId}/reset-cups", resetCups);
    }

    /// <summary>
    /// An empty search passes null to the page and does not touch the database, so the page can
    /// tell "nothing asked" from an empty list, "nobody found". Longer text is cut to 64
    /// characters.
    /// </summary>
    private static async Task<IResult> players(HttpContext http, Database db, CupWeeks weeks, string? q)
    {
        string query = (q ?? "").Trim();
        if (query.Length > 64) query = query[..64];
        var found = query.Length == 0 ? null : await db.read(async s => await s.findPlayers(query, await weeks.running(s)));
        return page(PlayersPage.render(session(http), query, found));
    }

    /// <summary>
    /// Notices by the code in the redirect's "done" parameter. The codes must match those the
    /// actions pass to playerPath. A code not listed here gives no notice, so text written into the
    /// address never reaches the page.
    /// </summary>
    private static readonly Dictionary<string, string> Done = new()
    {
        ["renamed"] = "Renamed. The player keeps their id and stays logged in.",
        ["banned"] = "Banned. The account's logins have ended and its records are no longer offered.",
        ["unbanned"] = "Unbanned. The player may log in again.",
        ["reset"] = "This week's cups are set to 0.",
    };

    private static async Task<IResult> player(HttpContext http, Database db, CupWeeks weeks, string userId, string? done) =>
        await playerPage(http, db, weeks, userId, done != null && Done.TryGetValue(done, out var text) ? text : null, fault: false);

    /// <summary>
    /// Draws the player's page for the plain GET and for actions that did not go through. An
    /// unknown id gives the 404 page whatever notice was passed; otherwise fault decides between
    /// 400 and 200.
    /// </summary>
    private static async Task<IResult> playerPage(HttpContext http, Database db, CupWeeks weeks, string userId, string? notice, bool fault)
    {
        var found = await db.read(async s =>
        {
            int week = await weeks.running(s);
            var row = await s.player(userId, week);
            if (row == null) return null;
            // The account is read in the same db.read that has just found the player's row, which
            // is why it is taken as present.
            return new PlayerPageData(row, (await s.byId(userId))!, week, await s.recentBattles(userId), await s.flaggedUploads(userId), await s.auditList(userId));
        });
        if (found == null) return page(Layout.page("No such player", session(http), "/players", new Html().raw("<p>No player has this id.</p>")), StatusCodes.Status404NotFound);
        return page(PlayerPage.render(session(http), found.row, found.account, found.week, found.battles, found.flagged, found.audit, notice, fault),
            fault ? StatusCodes.Status400BadRequest : StatusCodes.Status200OK);
    }

    /// <summary>
    /// Escaping keeps an id that contains "/" or "?" within its one path segment. Because the
    /// answer is a redirect, reloading the resulting page repeats a GET and not the action.
    /// </summary>
    private static string playerPath(string userId, string done) => ConsoleRoutes.ROOT + "/players/" + Uri.EscapeDataString(userId) + "?done=" + done;

    private static async Task<IResult> rename(HttpContext http, Database db, CupWeeks weeks, TimeProvider time, string userId)
    {
        var who = session(http);
        string name = field(http, "name", 256);
        if (AccountNames.problem(name) is { } problem) return await playerPage(http, db, weeks, userId, problem, fault: true);
        string? refusal;
        try
        {
            // The result is the reason for refusing, or null when the rename was done. Both
            // refusals return before the first write, so they leave neither a changed name nor an
            // audit line.
            refusal = await db.write(async s =>
            {
                // The old name has to be read before the update, for the audit line: renaming Ann
                // to Bea records "Ann → Bea".
                var before = await s.byId(userId);
                if (before == null) return "No player has this id.";
                if (await s.nameTakenByOther(name, userId)) return AccountService.NAME_TAKEN;
                await s.renameByOperator(userId, name);
                await s.audit(time.unixSeconds(), who.operatorName, AuditActions.RENAME, userId, before.username + " → " + name, ConsoleAuth.auditAddressOf(http));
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

    /// <summary>
    /// Shared by ban and unban. The account is read first because the audit line needs its name;
    /// when it is missing, or the update touches no row, false comes back and nothing is audited.
    /// </summary>
    private static async Task<IResult> setBanned(HttpContext http, Database db, CupWeeks weeks, TimeProvider time, string userId, bool banned)
    {
        var who = session(http);
        bool found = await db.write(async s =>
        {
            var account = await s.byId(userId);
            if (account == null || !await s.setBanned(userId, banned)) return false;
            await s.audit(time.unixSeconds(), who.operatorName, banned ? AuditActions.BAN : AuditActions.UNBAN, userId, account.username, ConsoleAuth.auditAddressOf(http));
            return true;
        });
        // When nothing was found, playerPage looks the id up again and answers with its 404 page,
        // so no notice is needed.
        return found ? Results.Redirect(playerPath(userId, banned ? "banned" : "unbanned")) : await playerPage(http, db, weeks, userId, null, false);
    }

    private static async Task<IResult> resetCups(HttpContext http, Database db, CupWeeks weeks, TimeProvider time, string userId)
    {
        var who = session(http);
        bool found = await db.write(async s =>
        {
            // The lock is taken before the running week is read, so that the reset and the audit
            // line both use a week number read under it.
            await s.lockWeeksShared();
            var account = await s.byId(userId);
            if (account == null) return false;
            int week = await weeks.running(s);
            // Returns the cups the player had before the reset. The audit line keeps that number,
            // as the table holds 0 afterwards.
            long taken = await s.resetWeeklyCups(userId, week);
            await s.audit(time.unixSeconds(), who.operatorName, AuditActions.RESET_CUPS, userId,
                $"{account.username}: {taken} cups of week {week}", ConsoleAuth.auditAddressOf(http));
            return true;
        });
        return found ? Results.Redirect(playerPath(userId, "reset")) : await playerPage(http, db, weeks, userId, null, false);
    }
}
