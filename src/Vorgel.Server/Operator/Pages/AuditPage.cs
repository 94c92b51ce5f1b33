/*
 * Renders audit entries as a table, in the order the list has them. render wraps the table in the
 * page frame, while PlayerPage calls table directly to put one player's entries into its own page.
 */
namespace Vorgel.Server.Operator.Pages;

/// <summary>Everything done in the console, newest first.</summary>
public static class AuditPage
{
    public static string render(ConsoleSession session, List<AuditEntry> entries)
    {
        var h = new Html();
        table(h, entries);
        return Layout.page("Audit", session, "/audit", h);
    }

    public static void table(Html h, List<AuditEntry> entries)
    {
        if (entries.Count == 0)
        {
            h.raw("<p>Nothing yet.</p>");
            return;
        }
        h.raw("<div class=\"scroll\"><table class=\"audit\"><thead><tr><th>When</th><th>Who</th><th>What</th><th>Subject</th><th>Detail</th><th>From</th></tr></thead><tbody>");
        foreach (var e in entries)
        {
            h.raw("<tr><td>").time(e.at).raw("</td><td>").text(e.operatorName).raw("</td><td>").text(e.action).raw("</td><td>");
            // Only actions on a player have a user id as subject, so only those link to a player's
            // page; other subjects, such as a week number, stay plain text.
            if (e.subject.Length > 0 && AuditActions.onPlayer(e.action))
                h.link(ConsoleRoutes.ROOT + "/players/" + Uri.EscapeDataString(e.subject), e.subject);
            else h.text(e.subject);
            h.raw("</td><td>").text(e.detail).raw("</td><td>").text(e.address).raw("</td></tr>");
        }
        h.raw("</tbody></table></div>");
    }
}
