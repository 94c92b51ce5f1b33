namespace Vorgel.Server.Operator;

/// <summary>What every console handler answers with and reads: its page, its session, its form's fields.</summary>
public static class ConsoleReplies
{
    private const string HTML = "text/html; charset=utf-8";

    public static ConsoleSession session(HttpContext http) => ConsoleAuth.current(http);

    public static IResult page(string html, int status = StatusCodes.Status200OK) => Results.Content(html, HTML, statusCode: status);

    /// <summary>The form's single value of the field, or "" when it is missing, repeated or longer than <paramref name="max"/>.</summary>
    public static string field(HttpContext http, string name, int max) =>
        http.Request.HasFormContentType && http.Request.Form[name] is { Count: 1 } v && v[0] is { } s && s.Length <= max ? s : "";
}
