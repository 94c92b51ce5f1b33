using Vorgel.Server.Operator.Pages;

namespace Vorgel.Server.Operator;

/// <summary>
/// Guards every console page and action: without a live session the browser is sent to the login page, and a
/// POST must carry the session's form token, or nothing is done.
/// </summary>
public sealed class ConsoleSessionFilter(ConsoleAuth auth) : IEndpointFilter
{
    public const string EXPIRED = "This form has expired or did not come from the console. Load the page again and repeat.";

    public async ValueTask<object?> InvokeAsync(EndpointFilterInvocationContext context, EndpointFilterDelegate next)
    {
        var http = context.HttpContext;
        var session = await auth.sessionOf(http);
        if (session == null) return Results.Redirect(ConsoleRoutes.ROOT + "/login");
        if (HttpMethods.IsPost(http.Request.Method))
        {
            string? given = http.Request.HasFormContentType && http.Request.Form[FormTokens.FIELD].Count == 1 ? http.Request.Form[FormTokens.FIELD][0] : null;
            if (!FormTokens.same(given, session.formToken))
                return Results.Content(Layout.page("Not done", session, "", Layout.notice(new Html(), EXPIRED, fault: true)),
                    "text/html; charset=utf-8", statusCode: StatusCodes.Status400BadRequest);
        }
        return await next(context);
    }
}
