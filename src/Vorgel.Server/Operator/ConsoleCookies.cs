namespace Vorgel.Server.Operator;

/// <summary>
/// The console's cookies: the session, and before it the login form's own token (the form carries the same
/// value, so a page elsewhere cannot post a login). HttpOnly, SameSite=Strict, for the console's paths only, and
/// Secure over https (or always, when the operator says a proxy in front serves https). Their life is given as a
/// Max-Age, which the browser counts from when it got the cookie: the server's clock and the browser's need not agree.
/// </summary>
public static class ConsoleCookies
{
    public const string SESSION = "vorgel_console";
    public const string LOGIN = "vorgel_console_login";

    public static void set(HttpContext http, string name, string value, TimeSpan life, bool alwaysSecure) =>
        http.Response.Cookies.Append(name, value, new CookieOptions
        {
            HttpOnly = true,
            SameSite = SameSiteMode.Strict,
            Secure = alwaysSecure || http.Request.IsHttps,
            Path = ConsoleRoutes.ROOT,
            MaxAge = life,
            IsEssential = true,
        });

    public static void clear(HttpContext http, string name, bool alwaysSecure) =>
        set(http, name, "", TimeSpan.Zero, alwaysSecure);
}
