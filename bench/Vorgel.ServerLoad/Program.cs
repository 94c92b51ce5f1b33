/*
 * Takes one load run from set-up to report: servers start, with a database cluster and balancer if
 * asked for, then players register, warm up and play for the set time. CPU, collection and request
 * counts are read after the warm-up and subtracted at the end, so the report covers the measured
 * stretch alone. With a wrk path, WrkRun takes over after the warm-up and a shorter report
 * follows. The exit code is 0 for a run without errors, 1 for one with errors and 2 for bad
 * arguments. Whatever was started is taken down in the finally block.
 */
using System.Diagnostics;
using System.Globalization;
using Vorgel.ServerLoad;

// Drives the game server with the requests of playing clients over loopback and prints its throughput, latency,
// errors and peak memory. Not a test: the figures depend on the machine.
InlineCompletions.preferForThisProcess();
var options = LoadOptions.parse(args, out var error);
if (options == null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine("usage: Vorgel.ServerLoad [--backend sqlite|postgres] [--postgres CONNECTION] [--seconds 30] [--connections 64] [--rate REQUESTS_PER_SECOND] [--reads N] [--timeline] [--wrk PATH] [--server Vorgel.Server.Host.dll] [--instances N [--fast-postgres] [--statements] [--stop-one-after SECONDS]] [--postgres-options \"Multiplexing=true;...\"] [--warmup 3]");
    return 2;
}

// Needed even when a server dll is given, since the balancer's configuration is read from the
// repository.
string root = repositoryRoot();
string dll = options.serverDll ?? buildServer(root);
string folder = Path.Combine(Path.GetTempPath(), "vorgel-load-" + Guid.NewGuid().ToString("N"));
Directory.CreateDirectory(folder);
// Shared by all instances, so each runs with the same rules and on the same database.
var serverArgs = new List<string>
{
    // One address sends everything here: the flood and sign-up limits are for the open internet.
    "--Server:RequestsPerSecondPerAddress=0", "--Server:AccountPermitsPerAddress=100000", "--Logging:LogLevel:Default=Warning",
    // Each player battles back to back without playing the stage's time: the play-time and hourly rules are for
    // people.
    "--Battles:PlayTimeSlackSeconds=1000000", "--Battles:BattlesPerHour=100000",
    // Every player registers at once before the clock starts: the password hashes may all wait their turn.
    "--Server:HashQueueLength=100000",
};
// Declared outside the try so that the finally block can reach whatever had started when something
// failed.
PostgresCluster? cluster = null;
var instances = new List<ServerProcess>();
Balancer? balancer = null;
try
{
    // A connection given by the caller wins over a cluster of the bench's own. Three instances
    // allow 3 * 100 + 50 = 350 connections, which leaves room beyond the pools.
    if (options.instances > 0 && options.postgres == null)
    {
        // Each instance's pool may open up to 100 connections.
        cluster = await PostgresCluster.start(durable: !options.fastPostgres, maxConnections: 100 * options.instances + 50, statements: options.statements);
        options.postgres = cluster.connection;
    }
    // Applies to the given connection and to the bench cluster's alike, so it has to follow the
    // block above.
    if (options.postgresOptions != null) options.postgres += ";" + options.postgresOptions;
    // Behind HAProxy (checks a second apart, down after two failures) a stopping instance keeps serving while
    // the balancer takes it out.
    if (options.instances > 0) serverArgs.Add("--Server:DrainSeconds=3");
    if (options.backend == "sqlite") serverArgs.AddRange(["--db", Path.Combine(folder, "server.db")]);
    else serverArgs.AddRange(["--postgres", options.postgres!]);
    // The first migrates and loads the ghosts; the others then start on a ready database.
    instances.Add(await ServerProcess.start(dll, serverArgs));
    // The first instance is already in the list: --instances 3 starts two more here, 0 or 1 starts
    // none. With 0 the single server is addressed directly, without a balancer.
    instances.AddRange(await Task.WhenAll(Enumerable.Range(1, Math.Max(0, options.instances - 1)).Select(_ => ServerProcess.start(dll, serverArgs))));
    if (options.instances > 0) balancer = await Balancer.start(Path.Combine(root, "deploy", "haproxy.cfg"), instances.Select(s => s.baseUrl).ToList());
    var server = instances[0];
    string target = balancer?.baseUrl ?? server.baseUrl;
    // A player waits for each answer before it sends again, so one connection per player is enough
    // and no request queues inside the client. Players identify themselves by a token in the form,
    // not by cookies.
    using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = options.connections, UseCookies = false })
    {
        BaseAddress = new Uri(target),
        Timeout = TimeSpan.FromSeconds(30),
    };
    var stats = new LoadStats();
    using var pacer = new Pacer();
    // The stage's own play, for the battles the players upload.
    var stagePlay = new Vorgel.Verification.StageVerifier();
    // Each player gets an equal part of the total rate: 64 connections at 1000 requests per second
    // make one request every 0.064 s per player. A rate of 0 means no pacing. The index also seeds
    // the player's random numbers, so they start the same in each run.
    var players = Enumerable.Range(0, options.connections).Select(i => new VirtualPlayer(http, i, stats, options.rate == 0 ? 0 : options.connections / (double)options.rate, pacer,
        stagePlay, options.reads)).ToList();
    // Logging in is a deliberate 600,000-round hash; each player does it once, before the clock starts.
    await Task.WhenAll(players.Select(p => p.register()));

    using var warmup = new CancellationTokenSource(TimeSpan.FromSeconds(options.warmup));
    // play looks at its token only between rounds, so this waits until rounds already begun are
    // finished and no warm-up request runs on into the measured time.
    await Task.WhenAll(players.Select(p => p.play(warmup.Token)));

    if (options.wrk != null)
    {
        // Null where /proc is missing; the difference is then null as well and the CPU line is
        // left out.
        double? wrkCpuBefore = server.cpuSeconds();
        long? wrkErrors = await WrkRun.run(options.wrk, target, players, options.seconds, folder);
        double? wrkCpu = server.cpuSeconds() - wrkCpuBefore;
        var ci = CultureInfo.InvariantCulture;
        if (wrkCpu is { } usedByWrk) Console.WriteLine(string.Create(ci, $"server CPU {usedByWrk:0.0} s ({usedByWrk / options.seconds:0.0} cores busy)"));
        Console.WriteLine(server.peakMegabytes() is { } peak ? string.Create(ci, $"server peak memory {peak:0} MiB") : "server peak memory unknown");
        // A null error count is not equal to 0, so it ends with exit code 1 too.
        return wrkErrors == 0 ? 0 : 1;
    }

    using var scraper = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
    // Each instance's share is read from its own /metrics, there only behind the balancer.
    var servedBefore = balancer == null ? new long[instances.Count] : await Task.WhenAll(instances.Select(i => i.requestsServed(scraper)));
    // Same order as instances, because the differences below are taken by index.
    var instanceCpuBefore = instances.Select(i => i.cpuSeconds() ?? 0).ToArray();
    double databaseCpuBefore = cluster == null ? 0 : ProcessCpu.treeSeconds(cluster.postmaster);
    double balancerCpuBefore = balancer == null ? 0 : ProcessCpu.seconds(balancer.pid) ?? 0;
    if (options.statements && cluster != null) await cluster.resetStatements();
    // Comes after the warm-up and the readings above, so the scrapes and the statement reset fall
    // outside the counted time.
    stats.startCounting();
    double? cpuBefore = server.cpuSeconds();
    var ownGc = GcSnapshot.take();
    var watch = Stopwatch.StartNew();
    using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(options.seconds));
    // Runs beside the players and gives the first instance's exit code, or null when no stop was
    // asked for. A null here is what later marks every instance as still running.
    var stopping = options.stopOneAfter == 0 ? Task.FromResult<int?>(null) : Task.Run(async () =>
    {
        await Task.Delay(TimeSpan.FromSeconds(options.stopOneAfter));
        return (int?)await instances[0].terminate();
    });
    await Task.WhenAll(players.Select(p => p.play(stop.Token)));
    // Awaited before the closing readings, which must know whether the first instance is gone.
    int? stoppedExit = await stopping;
    stats.counting = false;
    // Measured, not taken from the options: players finish the round they are in after the token
    // fires, so a 30 s run lasts somewhat longer and the rates have to be divided by the real
    // time.
    double seconds = watch.Elapsed.TotalSeconds;
    double? cpu = server.cpuSeconds() - cpuBefore;
    var ownGcUsed = GcSnapshot.take() - ownGc;
    // False only for an instance that was stopped. Its /proc entry and its /metrics are gone, so
    // its CPU and request differences are set to 0 instead of being read.
    var live = instances.Select(i => stoppedExit == null || i != instances[0]).ToArray();
    var instanceCpu = instances.Select((i, n) => live[n] ? (i.cpuSeconds() ?? 0) - instanceCpuBefore[n] : 0).ToArray();
    double databaseCpu = cluster == null ? 0 : ProcessCpu.treeSeconds(cluster.postmaster) - databaseCpuBefore;
    double balancerCpu = balancer == null ? 0 : (ProcessCpu.seconds(balancer.pid) ?? 0) - balancerCpuBefore;
    // Without a balancer this is the array of zeros from above, which the report does not print.
    var served = balancer == null ? servedBefore
        : (await Task.WhenAll(instances.Select((i, n) => live[n] ? i.requestsServed(scraper) : Task.FromResult(servedBefore[n])))).Select((s, n) => s - servedBefore[n]).ToArray();

    var c = CultureInfo.InvariantCulture;
    Console.WriteLine(string.Create(c, $"backend {options.backend}, {options.connections} connections{(options.rate > 0 ? $" paced to {options.rate} requests per second" : "")}, {seconds:0.0} s"));
    if (balancer != null) Console.WriteLine($"{options.instances} instances behind HAProxy (deploy/haproxy.cfg)");
    if (cluster != null) Console.WriteLine($"PostgreSQL cluster of the bench's own: {cluster.settings}");
    Console.WriteLine(string.Create(c, $"requests {stats.requests}, {stats.requests / seconds:0} per second"));
    Console.WriteLine(string.Create(c, $"latency p50 {stats.latency.percentile(0.50):0.00} ms, p99 {stats.latency.percentile(0.99):0.00} ms, max {stats.latency.maxMilliseconds:0.0} ms"));
    if (options.rate > 0)
    {
        // A paced run's latency holds the time a request waited for its turn behind a late answer; these two split it.
        Console.WriteLine(string.Create(c, $"  from leaving: p50 {stats.service.percentile(0.50):0.00} ms, p99 {stats.service.percentile(0.99):0.00} ms"));
        Console.WriteLine(string.Create(c, $"  left late: p50 {stats.lateness.percentile(0.50):0.00} ms, p99 {stats.lateness.percentile(0.99):0.00} ms, max {stats.lateness.maxMilliseconds:0.0} ms"));
    }
    foreach (var r in stats.routeSummary) Console.WriteLine("  " + r);
    Console.WriteLine(string.Create(c, $"errors {stats.errors}, busy uploads {stats.busy} (each sent again after its wait)"));
    foreach (var e in stats.errorSummary) Console.WriteLine("  " + e);
    // Whole seconds only: a run of 30.4 s asks for 30 entries.
    if (options.timeline)
        Console.WriteLine("per second (requests/slow >= 10 ms): " + string.Join(' ', stats.timeline((int)seconds).Select(t => $"{t.requests}/{t.slow}")));
    if (balancer != null)
    {
        // At least 1, so that the shares below never divide by zero.
        long all = Math.Max(1, served.Sum());
        if (stoppedExit is { } exit)
            Console.WriteLine(string.Create(c, $"instance 1 got SIGTERM {options.stopOneAfter} s into the run and exited with {exit} (its share below is unknown)"));
        for (int n = 0; n < instances.Count; n++)
            Console.WriteLine(string.Create(c, $"  instance {n + 1}: {100.0 * served[n] / all:0.0}% of requests, CPU {instanceCpu[n]:0.0} s ({instanceCpu[n] / seconds:0.0} cores busy)"));
        // CPU seconds over requests: 12 s for 60,000 requests is 200 µs each, and over a 30 s run
        // 0.4 cores busy. A stopped instance adds nothing to this sum.
        double serversCpu = instanceCpu.Sum();
        Console.WriteLine(string.Create(c, $"servers CPU {serversCpu:0.0} s: {serversCpu * 1e6 / Math.Max(1, stats.requests):0} µs per request ({serversCpu / seconds:0.0} cores busy)"));
        Console.WriteLine(string.Create(c, $"HAProxy CPU {balancerCpu:0.0} s ({balancerCpu / seconds:0.0} cores busy)"));
    }
    else if (cpu is { } used && stats.requests > 0)
        Console.WriteLine(string.Create(c, $"server CPU {used:0.0} s: {used * 1e6 / stats.requests:0} µs per request ({used / seconds:0.0} cores busy)"));
    if (cluster != null)
        Console.WriteLine(string.Create(c, $"database CPU {databaseCpu:0.0} s: {databaseCpu * 1e6 / Math.Max(1, stats.requests):0} µs per request ({databaseCpu / seconds:0.0} cores busy)"));
    // The bench's own collections stop every connection's clock alike: large ones here inflate the figures above.
    Console.WriteLine(string.Create(c, $"bench's own GC: {ownGcUsed.collections} collections, {ownGcUsed.pause.TotalMilliseconds:0} ms paused, CPU {ownGcUsed.cpu.TotalSeconds:0.0} s ({ownGcUsed.cpu.TotalMicroseconds / Math.Max(1, stats.requests):0} µs per request), {ownGcUsed.allocated / 1024.0 / Math.Max(1, stats.requests):0.0} KB allocated per request"));
    if (options.statements && cluster != null) Console.WriteLine("costliest statements:\n" + await cluster.topStatements(12));
    // The first instance's memory only; unknown as well when that instance was stopped during the
    // run.
    Console.WriteLine(server.peakMegabytes() is { } mb ? string.Create(c, $"server peak memory {mb:0} MiB") : "server peak memory unknown");
    return stats.errors == 0 ? 0 : 1;
}
finally
{
    // Taken down against the direction of dependence: the balancer before the instances it
    // forwards to, those before the database they use, and the folder last, since the SQLite file
    // in it is open until the server ends.
    if (balancer != null) await balancer.DisposeAsync();
    foreach (var instance in instances) await instance.DisposeAsync();
    if (cluster != null) await cluster.DisposeAsync();
    try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
}

static string repositoryRoot()
{
    // Walks up from the bench's own binaries. The base directory ends in a separator, so the first
    // step only strips that: /a/b/ becomes /a/b, then /a. Above the root there is no parent and
    // the search throws.
    string root = AppContext.BaseDirectory;
    while (!File.Exists(Path.Combine(root, "Vorgel.sln"))) root = Path.GetDirectoryName(root) ?? throw new DirectoryNotFoundException("no Vorgel.sln above the bench");
    return root;
}

static string buildServer(string root)
{
    // A fixed folder outside the run's own, so the clean-up leaves the build in place and the next
    // run writes to it again.
    string output = Path.Combine(Path.GetTempPath(), "vorgel-load-server");
    var info = new ProcessStartInfo("dotnet", ["build", Path.Combine(root, "src", "Vorgel.Server.Host"), "-c", "Release", "-o", output, "-v", "q", "-nologo"]);
    // Output is not redirected, so compiler messages reach the console before the exception below.
    using var build = Process.Start(info)!;
    build.WaitForExit();
    if (build.ExitCode != 0) throw new InvalidOperationException("the server did not build");
    return Path.Combine(output, "Vorgel.Server.Host.dll");
}
