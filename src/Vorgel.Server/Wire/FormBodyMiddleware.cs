namespace Vorgel.Server.Wire;

/// <summary>
/// Reads every POST body as a form before routing limits and handlers see it: a body that is not a form is
/// answered 400, one over the size limit 413. Form values are never written to the log.
/// </summary>
public sealed class FormBodyMiddleware(RequestDelegate next)
{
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
                    await request.ReadFormAsync(context.RequestAborted);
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
}
