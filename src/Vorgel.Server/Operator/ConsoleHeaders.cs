namespace Vorgel.Server.Operator;

/// <summary>
/// Headers of every console answer: only the console's own stylesheet and script run, no page may frame it, and
/// nothing is cached or sent on as a referrer. No CORS header is ever sent: no other origin may read the console.
/// </summary>
public sealed class ConsoleHeaders : IEndpointFilter
{
    public const string POLICY = "default-src 'none'; style-src 'self'; script-src 'self'; img-src 'self'; form-action 'self'; " +
                                 "frame-ancestors 'none'; base-uri 'none'";

    public ValueTask<object?> InvokeAsync(EndpointFilterInvocationContext context, EndpointFilterDelegate next)
    {
        var headers = context.HttpContext.Response.Headers;
        headers.ContentSecurityPolicy = POLICY;
        headers.XContentTypeOptions = "nosniff";
        headers.XFrameOptions = "DENY";
        headers["Referrer-Policy"] = "no-referrer";
        headers.CacheControl = "no-store";
        return next(context);
    }
}
