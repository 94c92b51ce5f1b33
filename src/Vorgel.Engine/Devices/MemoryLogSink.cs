namespace Vorgel.Engine.Devices;

/// <summary>Keeps every line; the headless host uses it so tests can read what was logged.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();
    private readonly ILogSink? _forward;

    public MemoryLogSink(ILogSink? forward = null) => _forward = forward;

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => _lines;

    public void Write(LogLevel level, string message)
    {
        _lines.Add((level, message));
        _forward?.Write(level, message);
    }
}
