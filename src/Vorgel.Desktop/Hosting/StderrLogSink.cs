using Vorgel.Engine.Devices;

namespace Vorgel.Desktop.Hosting;

internal sealed class StderrLogSink : ILogSink
{
    private readonly bool _verbose;

    public StderrLogSink(bool verbose) => _verbose = verbose;

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Info && !_verbose) return;
        Console.Error.WriteLine($"[{level.ToString().ToLowerInvariant()}] {message}");
    }
}
