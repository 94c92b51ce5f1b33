using Microsoft.Extensions.Options;
using Vorgel.Server.Hosting;
using Vorgel.Server.Storage;

namespace Vorgel.Server.Operator;

/// <summary>
/// Logging in with the operator key and finding the session of a request. Sessions live in the database, so
/// any server instance behind a balancer serves them; the database keeps only the SHA-256 of the cookie.
/// </summary>
public sealed class ConsoleAuth(Database db, IOptions<ConsoleOptions> options, TimeProvider time)
{
    public const int NAME_MAX = 40;
    private const string SESSION_ITEM = "vorgel.console.session";

    /// <summary>Null when the name is fine for the audit list, else the message to show.</summary>
    public static string? nameProblem(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return "Give your name: it goes into the audit list.";
        if (name.Length > NAME_MAX) return $"The name may be at most {NAME_MAX} characters.";
        if (name.Any(char.IsControl)) return "The name may not contain control characters.";
        return null;
    }

    /// <summary>Checks the key; on success starts a session and returns its cookie value. Either way it is audited.</summary>
    public async Task<string?> login(string operatorName, string key, string address)
    {
        string hash = options.Value.ConsoleKeyHash ?? "";
        bool right = key.Length <= OperatorKey.MAX_LENGTH && await Task.Run(() => OperatorKey.verify(key, hash));
        long now = time.unixSeconds();
        long expires = now + options.Value.ConsoleSessionMinutes * 60L;
        string token = FormTokens.issue();
        await db.write(async s =>
        {
            await s.dropExpiredSessions(now);
            if (right) await s.addSession(FormTokens.hashOf(token), operatorName, FormTokens.issue(), address, now, expires);
            await s.audit(now, operatorName, right ? AuditActions.LOGIN : AuditActions.LOGIN_REFUSED, "", right ? "" : "wrong key", address);
            return 0;
        });
        return right ? token : null;
    }

    /// <summary>The live session of the request's cookie, or null; read once per request.</summary>
    public async Task<ConsoleSession?> sessionOf(HttpContext http)
    {
        if (http.Items.TryGetValue(SESSION_ITEM, out var known)) return known as ConsoleSession;
        ConsoleSession? session = null;
        if (http.Request.Cookies[ConsoleCookies.SESSION] is { } cookie && FormTokens.looksLikeOne(cookie))
        {
            long now = time.unixSeconds();
            session = await db.read(s => s.session(FormTokens.hashOf(cookie), now));
        }
        http.Items[SESSION_ITEM] = session;
        return session;
    }

    public async Task logout(ConsoleSession session, string address)
    {
        long now = time.unixSeconds();
        await db.write(async s =>
        {
            await s.endSession(session.sessionHash);
            await s.audit(now, session.operatorName, AuditActions.LOGOUT, "", "", address);
            return 0;
        });
    }

    /// <summary>The session the filter found for this request.</summary>
    public static ConsoleSession current(HttpContext http) =>
        http.Items.TryGetValue(SESSION_ITEM, out var s) && s is ConsoleSession session
            ? session
            : throw new InvalidOperationException("route is not behind the session filter");

    /// <summary>The connection's address, for the rate limit.</summary>
    public static string addressOf(HttpContext http) => http.Connection.RemoteIpAddress?.ToString() ?? "";

    /// <summary>
    /// The address for the audit list: the connection's, and beside it what a proxy in front said the client's
    /// was (X-Forwarded-For, kept as given: the server cannot check it).
    /// </summary>
    public static string auditAddressOf(HttpContext http)
    {
        string address = addressOf(http);
        string forwarded = http.Request.Headers["X-Forwarded-For"].ToString().Trim();
        if (forwarded.Length == 0) return address;
        if (forwarded.Length > 100) forwarded = forwarded[..100];
        return $"{address} (for {forwarded})";
    }
}
