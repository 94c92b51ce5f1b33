/*
 * Writes each message to stderr behind its lower-case level.
 */
using Vorgel.Engine.Devices;

namespace Vorgel.Desktop.Hosting;

internal sealed class StderrLogSink : ILogSink
{
    private readonly bool _verbose;

    public StderrLogSink(bool verbose) => _verbose = verbose;

    public void Write(LogLevel level, string message)
    {
        // The pattern's "or" binds before "&&", so verbose lets both levels through.
        if (level is LogLevel.Info or LogLevel.Debug && !_verbose) return;
        Console.Error.WriteLine($"[{level.ToString().ToLowerInvariant()}] {message}");
    }
}
