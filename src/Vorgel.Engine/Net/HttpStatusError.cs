namespace Vorgel.Engine.Net;

/// <summary>The error text of a reply status, shared by the real and the fake transport.</summary>
public static class HttpStatusError
{
    /// <summary>Null for a 2xx status, else "HTTP " and the code ("HTTP 500").</summary>
    public static string? For(int status) => status is >= 200 and < 300 ? null : $"HTTP {status}";
}
