namespace Vorgel.Server.Wire;

/// <summary>Turns a <see cref="Refusal"/> anywhere below into the refusal reply.</summary>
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
    }
}
