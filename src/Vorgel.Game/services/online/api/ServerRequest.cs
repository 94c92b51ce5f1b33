namespace Vorgel.Game.Services.Online.Api;

/// <summary>One request of the game server's protocol: the path after the base address and its form, in order.</summary>
public abstract class ServerRequest
{
    public abstract string path { get; }

    /// <summary>The form fields in the order they are sent (a dictionary built in one pass keeps that order).</summary>
    public abstract IReadOnlyDictionary<string, string> form { get; }

    /// <summary>
    /// False for requests that only log or fetch data the game also ships: they go to a server that already runs
    /// and are skipped otherwise, so they never start one.
    /// </summary>
    public virtual bool needsServer => true;

    /// <summary>A server of the request's own, ending in "/"; null or empty for the account service's.</summary>
    public string? baseUrl { get; init; }

    /// <summary>The "platform" field: "ios", "android", or "other" anywhere else.</summary>
    protected static string platformName()
    {
        if (Config.isIOS()) return "ios";
        if (Config.isAndroid()) return "android";
        return "other";
    }
}
