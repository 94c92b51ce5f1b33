namespace Vorgel.Server.Logs;

/// <summary>One category's logger of a <see cref="WarningLog"/>.</summary>
public sealed class WarningLogger(string category, TextWriter? output) : ILogger
{
    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel is >= LogLevel.Warning and < LogLevel.None;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (!IsEnabled(logLevel)) return;
        string text = $"{label(logLevel)}: {category}[{eventId.Id}] {formatter(state, exception)}";
        if (exception != null) text += " " + exception;
        // One line per entry, as the console logger writes it, so lines from two threads never interleave.
        text = text.ReplaceLineEndings(" ");
        var writer = output ?? Console.Out;
        lock (writer) writer.WriteLine(text);
    }

    private static string label(LogLevel level) => level switch
    {
        LogLevel.Warning => "warn",
        LogLevel.Error => "fail",
        _ => "crit",
    };
}
