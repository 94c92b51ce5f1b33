/*
 * Renders the overview from figures, health and refusal counts that the caller has already
 * gathered; nothing is read here. Cards come first, then lists of facts on the running week, the
 * uploads and the server.
 */
using System.Globalization;
using Vorgel.Server.Battles;

namespace Vorgel.Server.Operator.Pages;

/// <summary>Players, battles, flagged uploads, the running week and the server's health at a glance.</summary>
public static class OverviewPage
{
    public static string render(ConsoleSession session, Overview o, ConsoleHealth health, long refused, List<KeyValuePair<string, long>> refusedByReason)
    {
        // Any state other than READY counts as down: the tag turns bad and the answer time is left
        // out, while the state's own text is still shown.
        bool up = health.databaseState == Operations.Readiness.READY;
        var h = new Html().raw("<div class=\"cards\">");
        card(h, "Players", o.players);
        card(h, "Banned", o.banned);
        card(h, "Battles today (UTC)", o.battlesToday);
        card(h, "Battles this week", o.battlesThisWeek);
        card(h, "Flagged uploads today", o.flaggedToday);
        card(h, "Flagged this week", o.flaggedThisWeek);
        card(h, "Refused uploads since start", refused);
        // The week number is written as text and not through number, so the browser script does
        // not put a thousands separator into it.
        h.raw("</div><h2>Running week</h2><dl class=\"facts\">")
            .raw("<dt>Week</dt><dd>").text(o.runningWeek.ToString(CultureInfo.InvariantCulture)).raw("</dd>")
            .raw("<dt>Ends</dt><dd>").time(WeekCalendar.endOf(o.runningWeek)).raw("</dd>")
            .raw("<dt>Players with cups</dt><dd>").number(o.weekPlayers).raw("</dd>")
            .raw("</dl><h2>Uploads</h2><dl class=\"facts\">")
            .raw("<dt>Flagged, all time</dt><dd>").number(o.flaggedAll).raw(" · ").link(ConsoleRoutes.ROOT + "/flagged", "see the list").raw("</dd>")
            .raw("<dt>Refused since start</dt><dd>");
        if (refusedByReason.Count == 0) h.raw("none since this server started");
        // Writes nothing for an empty list, which is why the line above supplies a sentence for
        // that case.
        foreach (var (reason, count) in refusedByReason) h.raw("<span class=\"tag\">").text(reason).raw("</span> ").number(count).raw(" ");
        h.raw("</dd></dl><h2>Health</h2><dl class=\"facts\">")
            .raw("<dt>Database</dt><dd>").raw(up ? "<span class=\"tag good\">" : "<span class=\"tag bad\">").text(health.databaseState).raw("</span> ")
            .text(health.databaseKind).raw(up ? ", answered in " + health.databaseMilliseconds.ToString("0.0", CultureInfo.InvariantCulture) + " ms" : "")
            .raw("</dd><dt>Verification</dt><dd>").text(health.verification).raw("</dd>")
            .raw("<dt>Version</dt><dd>").text(health.version).raw("</dd>")
            .raw("<dt>Up since</dt><dd>").time(health.started).raw(" (").text(uptime(health.now - health.started)).raw(")</dd>")
            .raw("</dl>");
        return Layout.page("Overview", session, "", h);
    }

    /// <summary>
    /// The value goes through number, so the script formats it for the browser's locale.
    /// </summary>
    private static void card(Html h, string label, long value) =>
        h.raw("<div class=\"card\"><div class=\"label\">").text(label).raw("</div><div class=\"value\">").number(value).raw("</div></div>");

    /// <summary>
    /// Shows the two largest units and cuts off the rest: 49 h 30 min gives "2 d 1 h", 3 h 5 min
    /// gives "3 h 5 min", and 40 seconds gives "0 min". Hours and Minutes are the remainders below
    /// the next unit, so only the days need the total.
    /// </summary>
    public static string uptime(TimeSpan t) => t.TotalDays >= 1
        ? $"{(int)t.TotalDays} d {t.Hours} h"
        : t.TotalHours >= 1 ? $"{t.Hours} h {t.Minutes} min" : $"{t.Minutes} min";
}
