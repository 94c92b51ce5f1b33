/*
 * Wraps each reply body in a JSON result through the source-generated ServerJson metadata, so a
 * body type used here must also be registered there; RefusalFilter calls the refusal and
 * storage-fault builders when a route throws.
 */
namespace Vorgel.Server.Wire;

/// <summary>The JSON results the routes hand back.</summary>
public static class Replies
{
    public static IResult ok() => TypedResults.Json(Reply.Success, ServerJson.Default.Reply);

    /// <summary>
    /// Sets no status code, so a refusal goes out as HTTP 200 and only the errorcode marks it; Data
    /// is sent only when a name is given.
    /// </summary>
    public static IResult refused(string message, string? nameInForce = null) => nameInForce == null
        ? TypedResults.Json(new Reply { Errorcode = Reply.REFUSED, Message = message }, ServerJson.Default.Reply)
        : TypedResults.Json(new NameReply { Errorcode = Reply.REFUSED, Message = message, Data = nameInForce }, ServerJson.Default.NameReply);

    /// <summary>HTTP 503 with errorcode 0 and <see cref="Storage.StorageFaults.CANNOT_STORE"/>.</summary>
    public static IResult cannotStore() =>
        TypedResults.Json(new Reply { Errorcode = Reply.REFUSED, Message = Storage.StorageFaults.CANNOT_STORE }, ServerJson.Default.Reply,
            statusCode: StatusCodes.Status503ServiceUnavailable);

    /// <summary>
    /// Errorcode is not set here, so the reply carries AccountReply's own initial value.
    /// </summary>
    public static IResult account(AccountData data) => TypedResults.Json(new AccountReply { Data = data }, ServerJson.Default.AccountReply);

    public static IResult name(string nameInForce) =>
        TypedResults.Json(new NameReply { Errorcode = Reply.OK, Data = nameInForce }, ServerJson.Default.NameReply);
}
