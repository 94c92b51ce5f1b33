using System.Globalization;
using Vorgel.Server.Battles;

namespace Vorgel.Server.Operator.Pages;

/// <summary>Players, battles, flagged uploads, the running week and the server's health at a glance.</summary>
public static class OverviewPage
{
    public static string render(ConsoleSession session, Overview o, ConsoleHealth health)
    {
        bool up = health.databaseState == Operations.Readiness.READY;
        var h = new Html().raw("<div class=\"cards\">");
        card(h, "Players", o.players);
        card(h, "Banned", o.banned);
        card(h, "Battles today (UTC)", o.battlesToday);
        card(h, "Battles this week", o.battlesThisWeek);
        card(h, "Flagged uploads today", o.flaggedToday);
        card(h, "Flagged this week", o.flaggedThisWeek);
        h.raw("</div><h2>Running week</h2><dl class=\"facts\">")
            .raw("<dt>Week</dt><dd>").text(o.runningWeek.ToString(CultureInfo.InvariantCulture)).raw("</dd>")
            .raw("<dt>Ends</dt><dd>").time(WeekCalendar.endOf(o.runningWeek)).raw("</dd>")
            .raw("<dt>Players with cups</dt><dd>").number(o.weekPlayers).raw("</dd>")
            .raw("<dt>Flagged uploads, all time</dt><dd>").number(o.flaggedAll).raw(" · ").link(ConsoleRoutes.ROOT + "/flagged", "see the list").raw("</dd>")
            .raw("</dl><h2>Health</h2><dl class=\"facts\">")
            .raw("<dt>Database</dt><dd>").raw(up ? "<span class=\"tag good\">" : "<span class=\"tag bad\">").text(health.databaseState).raw("</span> ")
            .text(health.databaseKind).raw(up ? ", answered in " + health.databaseMilliseconds.ToString("0.0", CultureInfo.InvariantCulture) + " ms" : "")
            .raw("</dd><dt>Verification</dt><dd>").text(health.verification).raw("</dd>")
            .raw("<dt>Version</dt><dd>").text(health.version).raw("</dd>")
            .raw("<dt>Up since</dt><dd>").time(health.started).raw(" (").text(uptime(health.now - health.started)).raw(")</dd>")
            .raw("</dl>");
        return Layout.page("Overview", session, "", h);
    }

    private static void card(Html h, string label, long value) =>
        h.raw("<div class=\"card\"><div class=\"label\">").text(label).raw("</div><div class=\"value\">").number(value).raw("</div></div>");

    public static string uptime(TimeSpan t) => t.TotalDays >= 1
        ? $"{(int)t.TotalDays} d {t.Hours} h"
        : t.TotalHours >= 1 ? $"{t.Hours} h {t.Minutes} min" : $"{t.Minutes} min";
}
