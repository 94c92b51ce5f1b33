/*
 * Renders flagged uploads as a table of claimed against re-played dollars, each row with a link to
 * its detail page. render adds the introduction and the page frame, while PlayerPage calls table
 * directly for one player's uploads.
 */
namespace Vorgel.Server.Operator.Pages;

/// <summary>Uploads the server's re-play did not accept: who, when, the stage, claimed against re-played dollars.</summary>
public static class FlaggedPage
{
    public static string render(ConsoleSession session, List<FlaggedRow> rows)
    {
        var h = new Html().raw("<p>Uploads whose claimed dollars the server's re-play of the player's inputs did not reproduce, newest first.</p>");
        table(h, rows, withPlayer: true);
        return Layout.page("Flagged uploads", session, "/flagged", h);
    }

    /// <summary>
    /// withPlayer must steer the header and the rows alike, or the columns shift; PlayerPage passes
    /// false because its page already names the player. The rows keep the order of the list.
    /// </summary>
    public static void table(Html h, List<FlaggedRow> rows, bool withPlayer)
    {
        if (rows.Count == 0)
        {
            h.raw("<p>None.</p>");
            return;
        }
        h.raw("<div class=\"scroll\"><table><thead><tr><th>When</th>").raw(withPlayer ? "<th>Player</th>" : "")
            .raw("<th class=\"num\">Stage</th><th class=\"num\">Claimed $</th><th class=\"num\">Re-played $</th><th>Reason</th><th></th></tr></thead><tbody>");
        foreach (var f in rows)
        {
            h.raw("<tr><td>").time(f.createdAt).raw("</td>");
            // An empty username falls back to the user id, so the link still has something to
            // click.
            if (withPlayer)
                h.raw("<td>").link(ConsoleRoutes.ROOT + "/players/" + Uri.EscapeDataString(f.userId), f.username.Length > 0 ? f.username : f.userId).raw("</td>");
            h.raw("<td class=\"num\">").number(f.stage).raw("</td><td class=\"num\">").number(f.claimedDollars).raw("</td><td class=\"num\">");
            // Null means there is no re-played figure and shows a dash, which keeps it apart from
            // a re-play that earned 0.
            if (f.replayedDollars is { } r) h.number(r);
            else h.raw("—");
            h.raw("</td><td><span class=\"tag bad\">").text(f.reason).raw("</span></td><td>")
                .link(ConsoleRoutes.ROOT + "/flagged/" + f.id.ToString(System.Globalization.CultureInfo.InvariantCulture), "Open").raw("</td></tr>");
        }
        h.raw("</tbody></table></div>");
    }
}
