namespace Vorgel.Engine.Devices;

/// <summary>Debug is the quietest: lines a developer turns on (the game's event log).</summary>
public enum LogLevel { Info, Warning, Error, Debug }

public interface ILogSink
{
    void Write(LogLevel level, string message);
}
