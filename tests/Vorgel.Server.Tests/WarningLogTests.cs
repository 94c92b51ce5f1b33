/*
 * Feeds one entry at a time through a logger made by WarningLog, writing to a string, and compares
 * all the text that comes out. The expected lines fix the whole shape: level word, category, event
 * id in brackets, message, then the exception.
 */
using Microsoft.Extensions.Logging;
using Vorgel.Server.Logs;

namespace Vorgel.Server.Tests;

/// <summary>The log of a server inside the game: warnings and errors only, one line each, as the console logger writes them.</summary>
public sealed class WarningLogTests
{
    /// <summary>
    /// A null last value means that nothing at all may be written. Line breaks inside a message or
    /// exception become one space, "\r\n" included, so an entry can't spread over two lines.
    /// </summary>
    public static TheoryData<LogLevel, string, Exception?, string?> Entries => new()
    {
        { LogLevel.Information, "loaded", null, null },
        { LogLevel.Debug, "query", null, null },
        { LogLevel.Warning, "replay left out", null, "warn: Vorgel.Server.Battles.GhostSeeder[7] replay left out" },
        { LogLevel.Error, "two\nlines", null, "fail: Vorgel.Server.Battles.GhostSeeder[7] two lines" },
        { LogLevel.Critical, "down", new InvalidOperationException("disk\r\nfull"), "crit: Vorgel.Server.Battles.GhostSeeder[7] down System.InvalidOperationException: disk full" },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void Warnings_and_errors_are_written_on_one_line_and_the_rest_is_dropped(LogLevel level, string message, Exception? error, string? line)
    {
        var output = new StringWriter();
        var logger = new WarningLog(output).CreateLogger("Vorgel.Server.Battles.GhostSeeder");
        // The formatter ignores the exception, so the exception text in the expected line has to
        // be added by the logger itself.
        logger.Log(level, new EventId(7), message, error, (m, _) => m);
        Assert.Equal(line == null ? "" : line + Environment.NewLine, output.ToString());
    }
}
