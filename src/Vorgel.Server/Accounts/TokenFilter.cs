using Vorgel.Server.Storage;
using Vorgel.Server.Wire;

namespace Vorgel.Server.Accounts;

/// <summary>
/// Guards every route with a user id in its path: the form's "token" must be a live token of that user, or the
/// request is refused before its handler runs. The checked id is left in the request's items.
/// </summary>
public sealed class TokenFilter(AccountService accounts, Database db) : IEndpointFilter
{
    public const string USER_ID_ROUTE_VALUE = "userId";
    public const string TOKEN_FIELD = "token";
    private const string USER_ITEM = "vorgel.user";

    public async ValueTask<object?> InvokeAsync(EndpointFilterInvocationContext context, EndpointFilterDelegate next)
    {
        var http = context.HttpContext;
        string userId = http.Request.RouteValues[USER_ID_ROUTE_VALUE] as string ?? "";
        var form = await FormFields.of(http);
        string token = form.optionalText(TOKEN_FIELD, SessionTokens.MAX_LENGTH * 2) ?? "";
        if (!await accounts.checkToken(userId, token))
        {
            string? nameInForce = null;
            if (http.GetEndpoint()?.Metadata.GetMetadata<NameInForceOnRefusal>() != null)
                nameInForce = UserIds.isWellFormed(userId) ? (await db.read(s => s.byId(userId)))?.username ?? "" : "";
            throw new Refusal(AccountService.LOG_IN_AGAIN, nameInForce);
        }
        http.Items[USER_ITEM] = userId;
        return await next(context);
    }

    /// <summary>The user whose token the filter accepted for this request.</summary>
    public static string userOf(HttpContext http) =>
        http.Items[USER_ITEM] as string ?? throw new InvalidOperationException("route is not behind the token filter");
}
