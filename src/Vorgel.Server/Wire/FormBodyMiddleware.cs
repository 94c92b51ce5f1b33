using Microsoft.Extensions.Options;
using Vorgel.Server.Options;

namespace Vorgel.Server.Wire;

/// <summary>
/// Reads every POST body as a form before routing limits and handlers see it: a body that is not a form is
/// answered 400, one over the size limit 413. Fields whose values are not valid UTF-8 are noted for
/// <see cref="FormFields"/>, which refuses them. Form values are never written to the log.
/// </summary>
public sealed class FormBodyMiddleware(RequestDelegate next, IOptions<ServerOptions> options)
{
    private readonly int _maxBody = options.Value.MaxBodyBytes;

    public async Task InvokeAsync(HttpContext context)
    {
        if (HttpMethods.IsPost(context.Request.Method))
        {
            var request = context.Request;
            bool empty = request.ContentLength == 0 || request.ContentLength == null && request.ContentType == null;
            if (!request.HasFormContentType && !empty)
            {
                context.Response.StatusCode = StatusCodes.Status400BadRequest;
                return;
            }
            if (request.HasFormContentType)
            {
                try
                {
                    bool urlEncoded = request.ContentType?.StartsWith("application/x-www-form-urlencoded", StringComparison.OrdinalIgnoreCase) == true;
                    // Kept in memory (the body is bounded) so its bytes can be read again when a value needs checking.
                    if (urlEncoded) request.EnableBuffering(_maxBody);
                    var form = await request.ReadFormAsync(context.RequestAborted);
                    // The reader turns invalid bytes into U+FFFD, and leaves an escape that is not UTF-8 as it was.
                    if (form.Any(f => f.Value.Any(v => v != null && v.AsSpan().IndexOfAny('\uFFFD', '%') >= 0)))
                        context.Items[Utf8Fields.ITEM] = urlEncoded ? await invalidOf(request) : replaced(form);
                }
                catch (BadHttpRequestException e)
                {
                    context.Response.StatusCode = e.StatusCode;
                    return;
                }
                catch (InvalidDataException)
                {
                    context.Response.StatusCode = StatusCodes.Status400BadRequest;
                    return;
                }
            }
        }
        await next(context);
    }

    private static async Task<HashSet<string>> invalidOf(HttpRequest request)
    {
        request.Body.Position = 0;
        using var copy = new MemoryStream();
        await request.Body.CopyToAsync(copy);
        return Utf8Fields.invalid(copy.GetBuffer().AsSpan(0, (int)copy.Length));
    }

    /// <summary>A multipart form's parts are not kept: a value holding U+FFFD counts as not UTF-8.</summary>
    private static HashSet<string> replaced(IFormCollection form) =>
        form.Where(f => f.Value.Any(v => v?.Contains('\uFFFD') == true)).Select(f => f.Key).ToHashSet(StringComparer.Ordinal);
}
