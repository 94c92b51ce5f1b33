namespace Vorgel.Server.Wire;

/// <summary>Turns a <see cref="Refusal"/> anywhere below into the refusal reply, and <see cref="Throttled"/> into 429.</summary>
public sealed class RefusalFilter : IEndpointFilter
{
    public async ValueTask<object?> InvokeAsync(EndpointFilterInvocationContext context, EndpointFilterDelegate next)
    {
        try
        {
            return await next(context);
        }
        catch (Refusal r)
        {
            return Replies.refused(r.Message, r.nameInForce);
        }
        catch (Throttled t)
        {
            context.HttpContext.Response.Headers.RetryAfter = ((long)Math.Ceiling(t.retryAfter.TotalSeconds)).ToString(System.Globalization.CultureInfo.InvariantCulture);
            return TypedResults.StatusCode(StatusCodes.Status429TooManyRequests);
        }
    }
}
