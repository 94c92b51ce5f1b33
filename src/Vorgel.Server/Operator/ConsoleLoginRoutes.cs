/*
 * Shows the login form, turns a posted name and key into a console session, and ends that session
 * at logout. The form and its cookie carry the same token, which the POST compares before it looks
 * at the name or key. A refused login draws the form again with a new token. A successful one
 * swaps the login cookie for the session cookie and redirects to the console's root.
 */
using Microsoft.Extensions.Options;
using Vorgel.Server.Operator.Pages;
using static Vorgel.Server.Operator.ConsoleReplies;

namespace Vorgel.Server.Operator;

/// <summary>The login form (its own token in a cookie of its own) and the logout.</summary>
public static class ConsoleLoginRoutes
{
    private const int LOGIN_FORM_MINUTES = 30;

    /// <summary>
    /// Login must stay in the open group: inside, the session filter would redirect a visitor
    /// without a session back to the login page without end.
    /// </summary>
    public static void map(RouteGroupBuilder open, RouteGroupBuilder inside)
    {
        open.MapGet("/login", loginForm);
        open.MapPost("/login", login);
        inside.MapPost("/logout", logout);
    }

    private static async Task<IResult> loginForm(HttpContext http, ConsoleAuth auth, IOptions<ConsoleOptions> options, TimeProvider time)
    {
        if (await auth.sessionOf(http) != null) return Results.Redirect(ConsoleRoutes.ROOT);
        return page(LoginPage.render(newLoginToken(http, options.Value, time), null, null));
    }

    /// <summary>
    /// The cookie and the form must carry the same string, so the caller renders the returned token
    /// in this same answer. After 30 minutes the browser drops the cookie, and the form left open
    /// is refused.
    /// </summary>
    private static string newLoginToken(HttpContext http, ConsoleOptions options, TimeProvider time)
    {
        string token = FormTokens.issue();
        ConsoleCookies.set(http, ConsoleCookies.LOGIN, token, TimeSpan.FromMinutes(LOGIN_FORM_MINUTES), options.ConsoleSecureCookies);
        return token;
    }

    private static async Task<IResult> login(HttpContext http, ConsoleAuth auth, IOptions<ConsoleOptions> options, TimeProvider time)
    {
        var o = options.Value;
        // The length limits count the text before trimming, and a value over its limit arrives as
        // "", not cut short.
        string name = field(http, "operator", ConsoleAuth.NAME_MAX * 4).Trim(), key = field(http, "key", OperatorKey.MAX_LENGTH).Trim();
        string? cookie = http.Request.Cookies[ConsoleCookies.LOGIN];
        if (!FormTokens.looksLikeOne(cookie) || !FormTokens.same(field(http, FormTokens.FIELD, 128), cookie!))
            return page(LoginPage.render(newLoginToken(http, o, time), ConsoleSessionFilter.EXPIRED, name), StatusCodes.Status400BadRequest);
        if (ConsoleAuth.nameProblem(name) is { } problem)
            return page(LoginPage.render(newLoginToken(http, o, time), problem, name), StatusCodes.Status400BadRequest);
        if (await auth.login(name, key, ConsoleAuth.auditAddressOf(http)) is not { } token)
            return page(LoginPage.render(newLoginToken(http, o, time), "Wrong key.", name), StatusCodes.Status403Forbidden);
        ConsoleCookies.clear(http, ConsoleCookies.LOGIN, o.ConsoleSecureCookies);
        ConsoleCookies.set(http, ConsoleCookies.SESSION, token, TimeSpan.FromMinutes(o.ConsoleSessionMinutes), o.ConsoleSecureCookies);
        return Results.Redirect(ConsoleRoutes.ROOT);
    }

    private static async Task<IResult> logout(HttpContext http, ConsoleAuth auth, IOptions<ConsoleOptions> options)
    {
        await auth.logout(session(http), ConsoleAuth.auditAddressOf(http));
        ConsoleCookies.clear(http, ConsoleCookies.SESSION, options.Value.ConsoleSecureCookies);
        return Results.Redirect(ConsoleRoutes.ROOT + "/login");
    }
}
