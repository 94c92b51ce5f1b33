/*
 * Renders the login form around a token the caller supplies, with an optional fault above the
 * fields. The operator's name is filled in again after a failed try, but the key is not, since
 * render does not receive it.
 */
namespace Vorgel.Server.Operator.Pages;

/// <summary>The operator key's form. Its token matches the login cookie set with the page.</summary>
public static class LoginPage
{
    public static string render(string formToken, string? fault, string? operatorName)
    {
        var h = new Html().raw("<form method=\"post\" class=\"login\" action=\"").raw(ConsoleRoutes.ROOT).raw("/login\">")
            .raw("<p>Log in with the operator key that <code>console-key</code> printed. Every action is written to the audit list under your name.</p>");
        Layout.notice(h, fault, fault: true);
        h.formToken(formToken)
            .raw("<p><label for=\"operator\">Your name</label><input type=\"text\" id=\"operator\" name=\"operator\" autocomplete=\"username\" required maxlength=\"")
            .raw(ConsoleAuth.NAME_MAX.ToString(System.Globalization.CultureInfo.InvariantCulture)).raw("\" value=\"").text(operatorName).raw("\"></p>")
            .raw("<p><label for=\"key\">Operator key</label><input type=\"password\" id=\"key\" name=\"key\" autocomplete=\"current-password\" required></p>")
            .raw("<button type=\"submit\">Log in</button></form>");
        // The null session leaves out the navigation and the logout form, so the empty section
        // marks nothing.
        return Layout.page("Log in", null, "", h);
    }
}
