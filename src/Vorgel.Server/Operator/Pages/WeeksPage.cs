/*
 * Builds the operator's page on weeks as HTML. render puts the notice of a previous action on top,
 * then the running week with either the form to close it or a line saying why there is none, and
 * then the closed weeks in the order of the list it is given. It only displays: closing is a
 * separate POST to /weeks/close, which carries the session's form token.
 */
using System.Globalization;
using Vorgel.Server.Battles;

namespace Vorgel.Server.Operator.Pages;

/// <summary>The running week with its close button (behind a confirmation), and every closed week with its legend and rewards.</summary>
public static class WeeksPage
{
    /// <summary>
    /// running is the week battles count in and calendar the week by the clock; they differ once a
    /// week has been closed early.
    /// </summary>
    public static string render(ConsoleSession session, int running, int calendar, List<ClosedWeek> weeks, string? notice, bool fault)
    {
        var h = new Html();
        Layout.notice(h, notice, fault);
        string id = running.ToString(CultureInfo.InvariantCulture);
        h.raw("<h2>Running week ").text(id).raw("</h2><p>Battles count in week ").text(id).raw(", which closes by itself at ")
            .time(WeekCalendar.endOf(running)).raw(".</p>");
        // The form is offered only while both weeks agree. If week 12 is closed early, running is
        // 13 while calendar is still 12, so the button stays away until the calendar reaches 13.
        if (running == calendar)
            h.raw("<form method=\"post\" class=\"inline\" action=\"").raw(ConsoleRoutes.ROOT).raw("/weeks/close\">").formToken(session.formToken)
                .raw("<label class=\"confirm\"><input type=\"checkbox\" name=\"confirm\" value=\"yes\" required> ")
                .raw("Close week ").text(id).raw(" now: rank its players, crown its legend and grant the rewards. This cannot be undone.</label>")
                .raw("<button type=\"submit\" class=\"danger\">Close the running week now</button></form>");
        else
            h.raw("<p>The calendar week was closed early; the running week closes at its end.</p>");
        h.raw("<h2>Closed weeks</h2>");
        // With no closed week the page ends here, without an empty table.
        if (weeks.Count == 0) return Layout.page("Weeks", session, "/weeks", h.raw("<p>None yet.</p>"));
        h.raw("<div class=\"scroll\"><table><thead><tr><th>Week</th><th>Closed</th><th class=\"num\">Players</th><th>Legend</th>")
            .raw("<th class=\"num\">Rewards</th><th class=\"num\">Rubies granted</th><th class=\"num\">Collected</th></tr></thead><tbody>");
        foreach (var w in weeks)
        {
            h.raw("<tr><td>").text(w.weekId.ToString(CultureInfo.InvariantCulture)).raw("</td><td>").time(w.closedAt).raw("</td><td class=\"num\">")
                .number(w.players).raw("</td><td>");
            // A week can close without a legend; then there is no id to link to and the cell says
            // "none".
            if (w.legendId != null) h.link(ConsoleRoutes.ROOT + "/players/" + Uri.EscapeDataString(w.legendId), w.legendName).raw(" (").number(w.legendCups).raw(" cups)");
            else h.raw("none");
            h.raw("</td><td class=\"num\">").number(w.rewards).raw("</td><td class=\"num\">").number(w.rubiesGranted).raw("</td><td class=\"num\">")
                .number(w.rewardsPaid).raw("</td></tr>");
        }
        h.raw("</tbody></table></div>");
        return Layout.page("Weeks", session, "/weeks", h);
    }
}
