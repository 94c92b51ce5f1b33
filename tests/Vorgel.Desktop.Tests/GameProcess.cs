using System.Diagnostics;

namespace Vorgel.Desktop.Tests;

/// <summary>Runs the built game executable as a child process and collects what it printed.</summary>
internal static class GameProcess
{
    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "Vorgel.dll");

    /// <summary>A published native executable to run instead of the built assembly (CI sets it for the ahead-of-time build).</summary>
    public static string? NativeExe => Environment.GetEnvironmentVariable("VORGEL_GAME_EXE") is { Length: > 0 } exe ? Path.GetFullPath(exe) : null;

    /// <summary>The command line that starts the game, for a shell script.</summary>
    public static string GameCommand => NativeExe != null ? $"'{NativeExe}'" : $"dotnet '{GameDll}'";

    public static bool HasXvfb => File.Exists("/usr/bin/xvfb-run");

    /// <summary>Runs a shell script under a virtual X server, so it can drive the game's window with xdotool.</summary>
    public static (int exitCode, string stdout, string stderr) RunScript(string script, IDictionary<string, string?>? env = null, int timeoutSeconds = 120) =>
        Start("/usr/bin/xvfb-run", [.. XvfbArgs(), "bash", "-c", script], env, timeoutSeconds);

    public static (int exitCode, string stdout, string stderr) Run(IEnumerable<string> gameArgs, bool underXvfb, IDictionary<string, string?>? env = null, int timeoutSeconds = 120)
    {
        var args = new List<string>();
        if (underXvfb) args.AddRange([.. XvfbArgs(), NativeExe ?? "dotnet"]);
        if (NativeExe == null) args.Add(GameDll);
        args.AddRange(gameArgs);
        return Start(underXvfb ? "/usr/bin/xvfb-run" : NativeExe ?? "dotnet", args, env, timeoutSeconds);
    }

    /// <summary>
    /// Each run looks for a free display from its own random start: runs beginning together (test classes in
    /// parallel, other processes on the machine) would otherwise all take the first free one.
    /// </summary>
    private static string[] XvfbArgs()
    {
        string firstDisplay = Random.Shared.Next(100, 30000).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return ["-a", "-n", firstDisplay, "-s", "-screen 0 1920x1080x24"];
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
