/*
 * Builds the frame that the page classes put their finished body into, from the doctype to the
 * closing tag. With a session it adds the navigation and the logout form; without one, as on the
 * login page, it leaves both out. notice is a helper for the pages' own bodies.
 */
namespace Vorgel.Server.Operator.Pages;

/// <summary>The frame of every console page: the head, the navigation and the operator's logout button.</summary>
public static class Layout
{
    /// <summary>
    /// Each path is appended to ConsoleRoutes.ROOT for the link and also compared with the section
    /// argument of page, so a page must pass exactly one of these strings to have its entry marked.
    /// </summary>
    public static readonly (string path, string label)[] Sections =
    [
        ("", "Overview"),
        ("/players", "Players"),
        ("/flagged", "Flagged uploads"),
        ("/weeks", "Weeks"),
        ("/audit", "Audit"),
    ];

    /// <summary>
    /// The title is escaped here, twice, so callers pass plain text. The body goes in raw, so its
    /// values must have been escaped while it was built.
    /// </summary>
    public static string page(string title, ConsoleSession? session, string section, Html body)
    {
        var h = new Html().raw("<!DOCTYPE html><html lang=\"en\"><head><meta charset=\"utf-8\">")
            .raw("<meta name=\"viewport\" content=\"width=device-width, initial-scale=1\">")
            .raw("<title>").text(title).raw(" · Vorgel console</title>")
            .raw("<link rel=\"stylesheet\" href=\"").raw(ConsoleRoutes.ROOT).raw("/console.css\">")
            .raw("<script src=\"").raw(ConsoleRoutes.ROOT).raw("/console.js\" defer></script></head><body>")
            .raw("<header><span class=\"brand\">Vorgel console</span>");
        if (session != null)
        {
            h.raw("<nav>");
            foreach (var (path, label) in Sections)
            {
                h.raw("<a href=\"").raw(ConsoleRoutes.ROOT).raw(path).raw("\"").raw(path == section ? " aria-current=\"page\"" : "").raw(">")
                    .text(label).raw("</a>");
            }
            // Logging out is a POST that carries the session's form token, so it needs a form and
            // not a link.
            h.raw("</nav><form method=\"post\" action=\"").raw(ConsoleRoutes.ROOT).raw("/logout\" class=\"logout\">").formToken(session.formToken)
                .raw("<span class=\"who\">").text(session.operatorName).raw("</span><button type=\"submit\">Log out</button></form>");
        }
        h.raw("</header><main><h1>").text(title).raw("</h1>").raw(body.ToString()).raw("</main></body></html>");
        return h.ToString();
    }

    /// <summary>
    /// A null message leaves h as it was, so callers need no check of their own. The message is
    /// escaped, so it cannot carry mark-up.
    /// </summary>
    public static Html notice(Html h, string? message, bool fault = false) =>
        message == null ? h : h.raw(fault ? "<p class=\"notice fault\" role=\"alert\">" : "<p class=\"notice\" role=\"status\">").text(message).raw("</p>");
}
