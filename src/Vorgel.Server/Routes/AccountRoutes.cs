/*
 * Maps the account endpoints and turns their forms into calls on AccountService. login and
 * register read the name and password under the same length caps, add the client's address and
 * wrap the service's answer with Replies.account. The social and game-services paths share one
 * handler that refuses without reading the form. Every route carries AccountRoute metadata, the
 * refused ones too.
 */
using Vorgel.Server.Accounts;
using Vorgel.Server.Hosting;
using Vorgel.Server.Wire;

namespace Vorgel.Server.Routes;

/// <summary>login/, register/ and the social and game-services logins (refused: nothing here can verify them).</summary>
public static class AccountRoutes
{
    public const string UNVERIFIABLE = "Signing in with this service is not available on this server.";

    public static void map(RouteGroupBuilder all)
    {
        // The trailing id is optional in the path, and no handler here reads it.
        all.MapPost("login/{gameId?}", login).WithMetadata(new AccountRoute());
        all.MapPost("register/{gameId?}", register).WithMetadata(new AccountRoute());
        all.MapPost("loginorregister/{gameId?}", unverifiable).WithMetadata(new AccountRoute());
        all.MapPost("facebook_login_register/{userId?}", unverifiable).WithMetadata(new AccountRoute());
    }

    private static async Task<IResult> login(HttpContext http, AccountService accounts)
    {
        // The caps, 256 for the name and 1024 for the password, match those in register; if they
        // differed, a password accepted there could be too long here.
        var form = await FormFields.of(http);
        string name = form.text("username", 256), password = form.text("user_pass", 1024);
        return Replies.account(await accounts.login(name, password, ClientAddress.of(http)));
    }

    private static async Task<IResult> register(HttpContext http, AccountService accounts)
    {
        var form = await FormFields.of(http);
        string name = form.text("username", 256), password = form.text("user_pass", 1024);
        // A client-sent "user_id" is ignored: the server issues ids itself.
        form.optionalText("user_id", 256);
        // Only two exact values are kept. A missing platform, "iOS" or any other text becomes
        // "other", so the service sees one of three values.
        string platform = form.optionalText("platform", 16) switch
        {
            "ios" => "ios",
            "android" => "android",
            _ => "other",
        };
        return Replies.account(await accounts.register(name, password, platform, ClientAddress.of(http)));
    }

    private static IResult unverifiable() => Replies.refused(UNVERIFIABLE);
}
