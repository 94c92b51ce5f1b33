namespace Vorgel.Game.Services.Online;

/// <summary>
/// Which server addresses the game talks to. Passwords travel in the form, so plain http is taken only for a
/// server on this machine; any other address must be https.
/// </summary>
public static class ServerAddress
{
    /// <summary>Null when the base address may be used; otherwise why not, as a short text.</summary>
    public static string? refusal(string? baseUrl)
    {
        if (string.IsNullOrEmpty(baseUrl)) return "no game server";
        if (!Uri.TryCreate(baseUrl, UriKind.Absolute, out var uri)) return "not a server address";
        if (uri.Scheme == Uri.UriSchemeHttps) return null;
        if (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback) return null;
        return "the game server must be reached over https";
    }
}
