namespace Vorgel.Engine.Net;

/// <summary>Starts requests on the running game's transport; a routine yields the returned request.</summary>
public static class Http
{
    private static readonly IReadOnlyDictionary<string, string> NoFields = new Dictionary<string, string>();

    /// <summary>A URL-encoded form POST, fields in their enumeration order.</summary>
    public static HttpRequest Post(string url, IReadOnlyDictionary<string, string> form) => Send(new HttpRequest(url, form ?? NoFields));

    public static HttpRequest Get(string url) => Send(new HttpRequest(url));

    public static HttpRequest Send(HttpRequest request)
    {
        GameRuntime.Current.devices.http.Begin(request);
        return request;
    }
}
