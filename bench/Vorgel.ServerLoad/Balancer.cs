using System.Diagnostics;

namespace Vorgel.ServerLoad;

/// <summary>
/// HAProxy in front of the instances, run with the repository's deploy/haproxy.cfg and one "server" line per
/// instance appended to its backend; listens on a free loopback port.
/// </summary>
public sealed class Balancer : IAsyncDisposable
{
    private readonly Process _process;
    private readonly string _config;

    private Balancer(Process process, string config, string baseUrl)
    {
        _process = process;
        _config = config;
        this.baseUrl = baseUrl;
    }

    public string baseUrl { get; }

    public int pid => _process.Id;

    public static async Task<Balancer> start(string committedConfig, IReadOnlyList<string> instanceUrls)
    {
        string haproxy = new[] { "/usr/sbin/haproxy", "/usr/bin/haproxy" }.FirstOrDefault(File.Exists)
            ?? throw new InvalidOperationException("HAProxy is not installed (apt-get install haproxy)");
        string config = Path.Combine(Path.GetTempPath(), $"vorgel-bench-haproxy-{Guid.NewGuid():N}.cfg");
        var lines = File.ReadAllLines(committedConfig).ToList();
        for (int i = 0; i < instanceUrls.Count; i++)
            lines.Add($"    server s{i + 1} {new Uri(instanceUrls[i]).Authority}");
        await File.WriteAllLinesAsync(config, lines);
        int port = FreePort.pick();
        var info = new ProcessStartInfo(haproxy, ["-db", "-f", config]) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        info.Environment["VORGEL_LISTEN"] = $"127.0.0.1:{port}";
        var process = Process.Start(info) ?? throw new InvalidOperationException("cannot start HAProxy");
        process.OutputDataReceived += (_, e) => { if (e.Data != null) Console.Error.WriteLine("haproxy: " + e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) Console.Error.WriteLine("haproxy: " + e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var balancer = new Balancer(process, config, $"http://127.0.0.1:{port}/");
        // Every instance must be up in HAProxy's eyes (two passed checks a second apart) before the load starts.
        using var http = new HttpClient { BaseAddress = new Uri(balancer.baseUrl), Timeout = TimeSpan.FromSeconds(2) };
        var until = DateTime.UtcNow.AddSeconds(30);
        while (DateTime.UtcNow < until && !process.HasExited)
        {
            try
            {
                using var reply = await http.GetAsync("readyz");
                if (reply.IsSuccessStatusCode) break;
            }
            catch (HttpRequestException) { }
            await Task.Delay(200);
        }
        if (process.HasExited) throw new InvalidOperationException("HAProxy stopped");
        await Task.Delay(TimeSpan.FromSeconds(2.5));
        return balancer;
    }

    public async ValueTask DisposeAsync()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
            await _process.WaitForExitAsync();
        }
        _process.Dispose();
        File.Delete(_config);
    }
}
