// Measures what the embedded game server costs a process that starts it: the time from the call to the first
// answered request, and the memory it adds (working set and managed heap), in a fresh process each run.
// With a database path the file is kept, so a second run measures a start on an existing database.
using System.Diagnostics;
using System.Globalization;
using Vorgel.Server.Hosting;

string dir = Directory.CreateTempSubdirectory("vorgel-embedded-").FullName;
string dbPath = args.Length > 0 ? args[0] : Path.Combine(dir, "server.db");
try
{
    bool existed = File.Exists(dbPath);
    using var http = new HttpClient();
    long heapBefore = GC.GetTotalMemory(forceFullCollection: true);
    long setBefore = Process.GetCurrentProcess().WorkingSet64;

    var watch = Stopwatch.StartNew();
    await using var server = await EmbeddedServer.start(dbPath);
    double started = watch.Elapsed.TotalMilliseconds;
    using var reply = await http.PostAsync(server.baseUrl + "get_config_classic/", new FormUrlEncodedContent([KeyValuePair.Create("rand", "1")]));
    reply.EnsureSuccessStatusCode();
    double answered = watch.Elapsed.TotalMilliseconds;

    long heapAfter = GC.GetTotalMemory(forceFullCollection: true);
    var process = Process.GetCurrentProcess();
    process.Refresh();
    string mb(long bytes) => (bytes / 1048576.0).ToString("0.0", CultureInfo.InvariantCulture);
    string ms(double v) => v.ToString("0", CultureInfo.InvariantCulture);
    Console.WriteLine($"embedded server{(args.Length > 0 && existed ? " (existing database)" : "")}: started in {ms(started)} ms, first reply at {ms(answered)} ms; " +
                      $"adds {mb(process.WorkingSet64 - setBefore)} MB working set, {mb(heapAfter - heapBefore)} MB managed heap");
}
finally
{
    Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
    Directory.Delete(dir, recursive: true);
}
