using System.Diagnostics;

namespace Vorgel.Desktop.Tests;

/// <summary>Runs the built game executable as a child process and collects what it printed.</summary>
internal static class GameProcess
{
    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "Vorgel.dll");

    public static bool HasXvfb => File.Exists("/usr/bin/xvfb-run");

    /// <summary>Runs a shell script under a virtual X server, so it can drive the game's window with xdotool.</summary>
    public static (int exitCode, string stdout, string stderr) RunScript(string script, IDictionary<string, string?>? env = null, int timeoutSeconds = 120) =>
        Start("/usr/bin/xvfb-run", new[] { "-a", "-s", "-screen 0 1920x1080x24", "bash", "-c", script }, env, timeoutSeconds);

    public static (int exitCode, string stdout, string stderr) Run(IEnumerable<string> gameArgs, bool underXvfb, IDictionary<string, string?>? env = null, int timeoutSeconds = 120)
    {
        var args = new List<string>();
        if (underXvfb) args.AddRange(new[] { "-a", "-s", "-screen 0 1920x1080x24", "dotnet" });
        args.Add(GameDll);
        args.AddRange(gameArgs);
        return Start(underXvfb ? "/usr/bin/xvfb-run" : "dotnet", args, env, timeoutSeconds);
    }

    private static (int exitCode, string stdout, string stderr) Start(string program, IEnumerable<string> args, IDictionary<string, string?>? env, int timeoutSeconds)
    {
        var psi = new ProcessStartInfo
        {
            FileName = program,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (env != null)
            foreach (var (k, v) in env)
                if (v == null) psi.Environment.Remove(k); else psi.Environment[k] = v;
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not exit within {timeoutSeconds} s");
        }
        return (p.ExitCode, stdout.GetAwaiter().GetResult(), stderr.GetAwaiter().GetResult());
    }
}
