using System.Globalization;

namespace Vorgel.ServerLoad;

/// <summary>The load run's command line.</summary>
public sealed class LoadOptions
{
    public string backend = "sqlite";
    public string? postgres;
    public int seconds = 30;
    public int connections = 64;
    /// <summary>Requests per second the connections send together, paced; 0 sends each as soon as the last is answered.</summary>
    public int rate;
    /// <summary>The stand-alone server's built Vorgel.Server.Host.dll; built in Release into a scratch folder when null.</summary>
    public string? serverDll;
    /// <summary>Print each second's requests and slow ones, to tell a stall from a steady tail.</summary>
    public bool timeline;
    /// <summary>Weekly lists and saves each player sends per battle (a search and an upload).</summary>
    public int reads = 1;
    /// <summary>wrk to send the measured run's requests instead of HttpClient (paced runs are HttpClient's only).</summary>
    public string? wrk;
    /// <summary>Server processes behind HAProxy on one PostgreSQL database; 0 drives one server directly.</summary>
    public int instances;
    /// <summary>The bench's own PostgreSQL cluster without fsync and synchronous commit (as the tests run it).</summary>
    public bool fastPostgres;
    /// <summary>Print the bench cluster's costliest statements (pg_stat_statements) after the run.</summary>
    public bool statements;
    /// <summary>Seconds into the measured run at which instance 1 gets SIGTERM (with --instances 2 or more); 0 never.</summary>
    public int stopOneAfter;
    /// <summary>Npgsql settings added to the servers' connection string (e.g. "Multiplexing=true;Maximum Pool Size=32").</summary>
    public string? postgresOptions;
    /// <summary>Seconds the mix runs before the clock starts. Only the first instance is warmed by seeding the ghosts: the others compile their re-play code under the measured load unless this is long enough.</summary>
    public int warmup = 3;

    public static LoadOptions? parse(string[] args, out string? error)
    {
        var o = new LoadOptions();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            if (args[i] is "--timeline" or "--fast-postgres" or "--statements")
            {
                if (args[i] == "--timeline") o.timeline = true;
                else if (args[i] == "--statements") o.statements = true;
                else o.fastPostgres = true;
                continue;
            }
            switch (args[i])
            {
                case "--backend" when value is "sqlite" or "postgres": o.backend = value; break;
                case "--postgres" when value != null: o.postgres = value; break;
                case "--seconds" when number(value) is { } s and > 0: o.seconds = s; break;
                case "--connections" when number(value) is { } c and > 0: o.connections = c; break;
                case "--rate" when number(value) is { } r: o.rate = r; break;
                case "--reads" when number(value) is { } n and > 0: o.reads = n; break;
                case "--server" when value != null: o.serverDll = value; break;
                case "--wrk" when value != null: o.wrk = value; break;
                case "--instances" when number(value) is { } n and > 0: o.instances = n; break;
                case "--stop-one-after" when number(value) is { } t and > 0: o.stopOneAfter = t; break;
                case "--postgres-options" when value != null: o.postgresOptions = value; break;
                case "--warmup" when number(value) is { } w and >= 0: o.warmup = w; break;
                default:
                    error = "bad option " + args[i];
                    return null;
            }
            i++;
        }
        if (o.wrk != null && o.rate > 0)
        {
            error = "--wrk sends as fast as the server answers; --rate is for the bench's own players";
            return null;
        }
        if (o.instances > 0 && o.backend != "postgres")
        {
            error = "--instances N shares one database: give --backend postgres";
            return null;
        }
        if (o.stopOneAfter > 0 && o.instances < 2)
        {
            error = "--stop-one-after stops one of several instances: give --instances 2 or more";
            return null;
        }
        if (o.backend == "postgres" && o.postgres == null && o.instances == 0)
        {
            error = "--backend postgres needs --postgres CONNECTION (or --instances N, which starts a cluster of its own)";
            return null;
        }
        return o;
    }

    private static int? number(string? s) => int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : null;
}
