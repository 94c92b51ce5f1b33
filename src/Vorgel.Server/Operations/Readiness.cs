using System.Data.Common;
using System.Globalization;
using Vorgel.Server.Storage;

namespace Vorgel.Server.Operations;

/// <summary>
/// Whether this instance should be sent requests: not while it is stopping, and only when its database answers
/// with every migration this build knows recorded (a newer instance may have applied more).
/// </summary>
public sealed class Readiness(Database db, IHostApplicationLifetime lifetime)
{
    public const string READY = "ready";
    public const string STOPPING = "stopping";
    public const string UNREACHABLE = "database unreachable";
    public const string PENDING = "migrations pending";

    /// <summary>A database that does not answer in this time counts as unreachable; balancers time out too.</summary>
    private static readonly TimeSpan DatabaseWait = TimeSpan.FromSeconds(5);

    private readonly IReadOnlyList<int> _known = Migrator.scripts(db.dialect).Select(m => m.version).ToList();

    /// <summary><see cref="READY"/>, or what keeps the instance from being ready.</summary>
    public async Task<string> check()
    {
        if (lifetime.ApplicationStopping.IsCancellationRequested) return STOPPING;
        try
        {
            var applied = await db.read(s => s.query("SELECT version FROM schema_migrations",
                r => Convert.ToInt32(r.GetValue(0), CultureInfo.InvariantCulture))).WaitAsync(DatabaseWait);
            return _known.All(applied.Contains) ? READY : PENDING;
        }
        catch (Exception e) when (e is DbException or TimeoutException or InvalidOperationException or IOException)
        {
            return UNREACHABLE;
        }
    }
}
