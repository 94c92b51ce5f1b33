/*
 * Sends log lines to the current runtime's log device, with one method per level.
 */
using Vorgel.Engine.Devices;

namespace Vorgel.Engine;

public static class Log
{
    private static void Write(LogLevel level, string message)
    {
        // With no current runtime the line is dropped, so callers need not check for one.
        if (GameRuntime.HasCurrent) GameRuntime.Current.devices.log.Write(level, message);
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warn(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);
}
