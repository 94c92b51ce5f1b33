/*
 * Logs to standard error, because standard output carries the burst numbers.
 */
using Vorgel.Engine.Devices;

namespace Vorgel.StoreKiller;

internal sealed class StandardErrorLog : ILogSink
{
    public void Write(LogLevel level, string message) => Console.Error.WriteLine($"{level}: {message}");
}
