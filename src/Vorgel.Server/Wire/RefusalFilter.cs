using Vorgel.Server.Operations;

namespace Vorgel.Server.Wire;

/// <summary>Turns a <see cref="Refusal"/> anywhere below into the refusal reply; counts refused battle uploads.</summary>
public sealed class RefusalFilter(ServerMetrics metrics) : IEndpointFilter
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
    }
}
