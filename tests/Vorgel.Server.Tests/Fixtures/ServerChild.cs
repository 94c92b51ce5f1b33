using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Vorgel.Server.Tests.Fixtures;

/// <summary>
/// The stand-alone server in a process of its own (the build beside the tests), so a test can send it the
/// signals an operator's supervisor sends. Its console is read as JSON log lines (--log-format json).
/// </summary>
public sealed class ServerChild : IAsyncDisposable
{
    private readonly Process _process;
    private readonly List<string> _lines = [];

    private ServerChild(Process process) => _process = process;

    public string baseUrl { get; private set; } = "";

    /// <summary>Every line the server wrote to its standard output so far.</summary>
    public IReadOnlyList<string> lines
    {
        get
        {
            lock (_lines) return _lines.ToList();
        }
    }

    public static async Task<ServerChild> start(ScratchDatabase db, params string[] arguments)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "Vorgel.Server.Host.dll");
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true,
        };
        info.ArgumentList.Add(dll);
        foreach (var a in (string[])["--urls", "http://127.0.0.1:0", "--log-format", "json", .. arguments]) info.ArgumentList.Add(a);
        foreach (var (key, value) in db.settings) info.ArgumentList.Add($"--{key}={value}");
        var child = new ServerChild(Process.Start(info) ?? throw new InvalidOperationException("cannot start the server"));
        var listening = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        child._process.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (child._lines) child._lines.Add(e.Data);
            if (listeningUrl(e.Data) is { } url) listening.TrySetResult(url);
        };
        child._process.ErrorDataReceived += (_, _) => { };
        child._process.BeginOutputReadLine();
        child._process.BeginErrorReadLine();
        var first = await Task.WhenAny(listening.Task, child._process.WaitForExitAsync());
        if (first != listening.Task)
        {
            await child.DisposeAsync();
            throw new InvalidOperationException("the server stopped before it listened:\n" + string.Join('\n', child.lines));
        }
        child.baseUrl = await listening.Task;
        return child;
    }

    /// <summary>Sends SIGTERM, as systemd or a container runtime does to stop a service.</summary>
    public void terminate()
    {
        using var kill = Process.Start(new ProcessStartInfo("kill", ["-TERM", _process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]) { UseShellExecute = false })!;
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    /// <summary>The exit code, once the process has ended and its output is read.</summary>
    public async Task<int> exited()
    {
        await _process.WaitForExitAsync();
        return _process.ExitCode;
    }

    private static string? listeningUrl(string line)
    {
        if (!line.StartsWith('{')) return null;
        var entry = JsonNode.Parse(line);
        return entry?["Message"]?.GetValue<string>().StartsWith("Vorgel server listening on", StringComparison.Ordinal) == true
            ? entry["State"]?["Url"]?.GetValue<string>()
            : null;
    }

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
