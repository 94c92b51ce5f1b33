namespace Vorgel.Server.Logs;

/// <summary>
/// Warnings and errors as single lines on a writer, written as they happen ("warn: Category[0] message", the
/// console logger's single-line form). A server inside the game logs a few lines in a run, if any: the console
/// logger's options, three formatters and queue thread would cost the game's process more than all of them.
/// Lines go to the console as it is when each is written, unless a writer is given.
/// </summary>
public sealed class WarningLog(TextWriter? output = null) : ILoggerProvider
{
    public ILogger CreateLogger(string categoryName) => new WarningLogger(categoryName, output);

    public void Dispose()
    {
    }
}
