using System.Net;
using Vorgel.Server.Hosting;
using Vorgel.Verification;
using Vorgel.Game.Services.Online;

namespace Vorgel.Desktop.Hosting;

/// <summary>
/// The game server of a desktop run: the --server address when one is given, otherwise the server embedded in
/// this process (127.0.0.1, a free port, "server.db" in the data folder), started by the first request that
/// needs it, so a player who never goes online pays nothing for it.
/// </summary>
public sealed class DesktopServerLocator : IServerLocator, IDisposable
{
    public const string DATABASE_FILE = "server.db";

    /// <summary>Where requests go when the embedded server could not start: nothing listens there, so they fail at once.</summary>
    public const string UNAVAILABLE_URL = "http://127.0.0.1:9/";

    private readonly string? _launchUrl;
    private readonly string _databasePath;
    private readonly Action<string> _warn;
    private readonly TimeProvider? _time;
    private readonly Lock _gate = new();
    private GameServer? _embedded;
    private string? _embeddedUrl;

    /// <param name="time">The embedded server's clock; the wall's when null.</param>
    public DesktopServerLocator(string? launchUrl, string dataDir, Action<string> warn, TimeProvider? time = null)
    {
        _time = time;
        _launchUrl = launchUrl == null ? null : withSlash(launchUrl);
        _databasePath = Path.Combine(dataDir, DATABASE_FILE);
        _warn = warn;
    }

    /// <summary>Whether the server is this machine: embedded, or a launch address on loopback.</summary>
    public bool isLoopback => _launchUrl == null || isLoopbackUrl(_launchUrl);

    public string? runningUrl => _launchUrl ?? _embeddedUrl;

    public string ensureUrl()
    {
        if (_launchUrl != null) return _launchUrl;
        lock (_gate)
        {
            if (_embeddedUrl != null) return _embeddedUrl;
            try
            {
                _embedded = EmbeddedServer.start(_databasePath, _time, new StageVerifier()).GetAwaiter().GetResult();
                _embeddedUrl = _embedded.baseUrl;
                // The start leaves several megabytes of garbage (the host's services, migrations, seeding), often
                // just as a scene's art is made: collect it now and hand the memory back, once per run.
                GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            }
            catch (Exception e)
            {
                _warn($"the embedded game server did not start ({e.Message}); online play is unavailable this run");
                return UNAVAILABLE_URL;
            }
            return _embeddedUrl;
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _embedded?.DisposeAsync().AsTask().GetAwaiter().GetResult();
            _embedded = null;
            _embeddedUrl = null;
        }
    }

    public static bool isLoopbackUrl(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.IsLoopback || IPAddress.TryParse(uri.Host.Trim('[', ']'), out var ip) && IPAddress.IsLoopback(ip));

    private static string withSlash(string url) => url.EndsWith('/') ? url : url + "/";
}
