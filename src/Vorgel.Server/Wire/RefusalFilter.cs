using Vorgel.Server.Operations;
using Vorgel.Server.Storage;

namespace Vorgel.Server.Wire;

/// <summary>
/// Turns a <see cref="Refusal"/> anywhere below into the refusal reply (counting refused battle uploads), and
/// <see cref="Throttled"/> into 429, and a fault of the database into 503 with a message the game shows.
/// </summary>
public sealed class RefusalFilter(ServerMetrics metrics, StorageFaults storage) : IEndpointFilter
{
    public async ValueTask<object?> InvokeAsync(EndpointFilterInvocationContext context, EndpointFilterDelegate next)
    {
        try
        {
            return await next(context);
        }
        catch (Refusal r)
        {
            if (context.HttpContext.GetEndpoint()?.Metadata.GetMetadata<CountsUploadRefusals>() != null)
                metrics.uploadRefused(ServerMetrics.uploadRefusalReason(r.Message));
            return Replies.refused(r.Message, r.nameInForce);
        }
        catch (Throttled t)
        {
            context.HttpContext.Response.Headers.RetryAfter = ((long)Math.Ceiling(t.retryAfter.TotalSeconds)).ToString(System.Globalization.CultureInfo.InvariantCulture);
            return TypedResults.StatusCode(StatusCodes.Status429TooManyRequests);
        }
        catch (Exception e) when (StorageFaults.isStorageFault(e))
        {
            storage.report(e);
            return Replies.cannotStore();
        }
    }
}
