/*
 * Builds the operator's player search page as HTML. render writes the search form first, so each
 * outcome keeps it, and then ends in one of three ways: a hint before any search, a line for no
 * match, or a table with one row per player. All three pass the same Html builder to Layout.page,
 * which makes the finished page. tags adds the status marks inside a name cell that render has
 * opened.
 */
namespace Vorgel.Server.Operator.Pages;

/// <summary>Search by name or id, and the players found.</summary>
public static class PlayersPage
{
    public static string render(ConsoleSession session, string query, List<PlayerRow>? found)
    {
        var h = new Html().raw("<form method=\"get\" class=\"inline\" role=\"search\" action=\"").raw(ConsoleRoutes.ROOT).raw("/players\">")
            .raw("<input type=\"search\" name=\"q\" aria-label=\"Name or id\" placeholder=\"Name or id\" value=\"").text(query).raw("\">")
            .raw("<button type=\"submit\">Search</button></form>");
        // Null means that no search was made, while an empty list means that a search found
        // nobody.
        if (found == null) return Layout.page("Players", session, "/players", h.raw("<p>Search by a part of a name, or by a whole player id.</p>"));
        if (found.Count == 0) return Layout.page("Players", session, "/players", h.raw("<p>No player matches.</p>"));
        h.raw("<div class=\"scroll\"><table><thead><tr><th>Name</th><th>Id</th><th class=\"num\">Weekly cups</th><th class=\"num\">Lifetime cups</th>")
            .raw("<th class=\"num\">Exp</th><th>Joined</th></tr></thead><tbody>");
        foreach (var p in found)
        {
            // The id is escaped so that it stays one path segment: "a/b" becomes "a%2Fb".
            h.raw("<tr><td>").link(ConsoleRoutes.ROOT + "/players/" + Uri.EscapeDataString(p.userId), p.username);
            tags(h, p);
            h.raw("</td><td><code>").text(p.userId).raw("</code></td><td class=\"num\">").number(p.weeklyCups).raw("</td><td class=\"num\">")
                .number(p.lifetimeCups).raw("</td><td class=\"num\">").number(p.userExp).raw("</td><td>").time(p.createdAt).raw("</td></tr>");
        }
        h.raw("</tbody></table></div>");
        return Layout.page("Players", session, "/players", h);
    }

    /// <summary>
    /// Writes into the cell the caller has open, so call it before closing that cell. Each mark
    /// starts with a space to part it from the name, and a player can carry both.
    /// </summary>
    public static void tags(Html h, PlayerRow p)
    {
        if (p.banned) h.raw(" <span class=\"tag bad\">banned</span>");
        if (p.ghost) h.raw(" <span class=\"tag\">ghost</span>");
    }
}
