using System.Diagnostics;

namespace Vorgel.ServerLoad;

/// <summary>The server under load, in a process of its own so its memory is its own.</summary>
public sealed class ServerProcess : IAsyncDisposable
{
    private readonly Process _process;

    private ServerProcess(Process process, string baseUrl)
    {
        _process = process;
        this.baseUrl = baseUrl;
    }

    public string baseUrl { get; }

    public static async Task<ServerProcess> start(string dll, IEnumerable<string> arguments)
    {
        int port = FreePort.pick();
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(dll);
        info.ArgumentList.Add("--urls");
        info.ArgumentList.Add($"http://127.0.0.1:{port}");
        foreach (var a in arguments) info.ArgumentList.Add(a);
        // The bench's own socket setting is not the server's: the server decides that for itself.
        info.Environment.Remove(InlineCompletions.VARIABLE);
        var process = Process.Start(info) ?? throw new InvalidOperationException("cannot start the server");
        var ready = new TaskCompletionSource();
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data?.Contains("listening on", StringComparison.Ordinal) == true) ready.TrySetResult();
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null) Console.Error.WriteLine("server: " + e.Data);
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var done = await Task.WhenAny(ready.Task, process.WaitForExitAsync(), Task.Delay(TimeSpan.FromSeconds(60)));
        if (done != ready.Task)
        {
            if (!process.HasExited) process.Kill();
            throw new InvalidOperationException("the server did not start");
        }
        return new ServerProcess(process, $"http://127.0.0.1:{port}/");
    }

    public int pid => _process.Id;

    /// <summary>Sends SIGTERM, as a supervisor stopping the service does, and returns the exit code.</summary>
    public async Task<int> terminate()
    {
        using (var kill = Process.Start(new ProcessStartInfo("kill", ["-TERM", _process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]) { UseShellExecute = false })!)
            await kill.WaitForExitAsync();
        await _process.WaitForExitAsync();
        return _process.ExitCode;
    }

    /// <summary>Requests this instance has answered, health checks and scrapes left out (from its /metrics).</summary>
    public async Task<long> requestsServed(HttpClient http)
    {
        string text = await http.GetStringAsync(baseUrl + "metrics");
        long total = 0;
        foreach (var line in text.Split('\n'))
        {
            if (!line.StartsWith("http_server_request_duration_seconds_count{", StringComparison.Ordinal)) continue;
            if (line.Contains("http_route=\"/healthz\"", StringComparison.Ordinal) || line.Contains("http_route=\"/readyz\"", StringComparison.Ordinal)
                || line.Contains("http_route=\"/metrics\"", StringComparison.Ordinal)) continue;
            total += (long)double.Parse(line[(line.LastIndexOf('}') + 2)..].Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);
        }
        return total;
    }

    /// <summary>The most memory the server has held resident (VmHWM), in MiB; null where /proc is not there.</summary>
    public double? peakMegabytes()
    {
        string status = $"/proc/{_process.Id}/status";
        if (!File.Exists(status)) return null;
        foreach (var line in File.ReadLines(status))
        {
            if (!line.StartsWith("VmHWM:", StringComparison.Ordinal)) continue;
            var kb = line["VmHWM:".Length..].Trim().Split(' ')[0];
            return long.Parse(kb, System.Globalization.CultureInfo.InvariantCulture) / 1024.0;
        }
        return null;
    }

    /// <summary>CPU seconds the server has used so far (user + system), from /proc; null elsewhere.</summary>
    public double? cpuSeconds()
    {
        string stat = $"/proc/{_process.Id}/stat";
        if (!File.Exists(stat)) return null;
        // Fields after the command name, which is in parentheses and may hold spaces.
        var text = File.ReadAllText(stat);
        var fields = text[(text.LastIndexOf(')') + 2)..].Split(' ');
        long ticks = long.Parse(fields[11], System.Globalization.CultureInfo.InvariantCulture) + long.Parse(fields[12], System.Globalization.CultureInfo.InvariantCulture);
        return ticks / 100.0;
    }

    // Awaited, never blocked on: the end of the server's output arrives through the socket threads, and the
    // bench's last continuation may be running on one of them.
    public async ValueTask DisposeAsync()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            await _process.WaitForExitAsync();
        }
        _process.Dispose();
    }
}
