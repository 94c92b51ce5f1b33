namespace Vorgel.Server.Operator;

/// <summary>
/// Settings of the operator console, read from the "Server" section beside the server's own
/// (--Server:ConsoleKeyHash=..., Server__ConsoleKeyHash). Without a key hash the console does not exist.
/// </summary>
public sealed class ConsoleOptions
{
    /// <summary>The hash the console-key command printed; the key itself is never stored.</summary>
    public string? ConsoleKeyHash { get; set; }

    /// <summary>Minutes a console session lives after its login.</summary>
    public int ConsoleSessionMinutes { get; set; } = 120;

    /// <summary>Console requests one address may send per minute.</summary>
    public int ConsoleRequestsPerMinute { get; set; } = 300;

    /// <summary>Console login attempts one address may make per minute.</summary>
    public int ConsoleLoginsPerMinute { get; set; } = 5;

    /// <summary>Mark the console's cookies Secure even over plain http: for a proxy in front that serves https.</summary>
    public bool ConsoleSecureCookies { get; set; }

    public bool enabled => !string.IsNullOrWhiteSpace(ConsoleKeyHash);
}
