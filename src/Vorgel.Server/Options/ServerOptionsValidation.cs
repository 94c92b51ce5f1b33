/*
 * Checks the bound server settings against the ranges the server accepts. Validate runs through
 * all rules and collects a message for each one broken, so an operator can correct everything in
 * one go instead of one fault per start. Success is returned only when the list stays empty.
 * Whether PostgreSQL may be chosen comes in through the constructor, and the other limits are
 * written here or taken from constants of the code that uses them.
 */
using Microsoft.Extensions.Options;
using Vorgel.Server.Accounts;
using Vorgel.Server.Hosting;
using Vorgel.Server.Storage;

namespace Vorgel.Server.Options;

/// <summary>Refuses settings the server cannot run with, at start, naming each fault.</summary>
public sealed class ServerOptionsValidation(bool postgresSupported) : IValidateOptions<ServerOptions>
{
    public const string NO_POSTGRES = "this build has no PostgreSQL support; give --db PATH";

    /// <summary>
    /// Takes the answer from the build itself; the primary constructor lets a caller set it either
    /// way.
    /// </summary>
    public ServerOptionsValidation() : this(PostgresSupport.isEnabled)
    {
    }

    /// <summary>
    /// The options name is ignored, so named options follow the same rules.
    /// </summary>
    public ValidateOptionsResult Validate(string? name, ServerOptions o)
    {
        var faults = new List<string>();
        bool sqlite = !string.IsNullOrWhiteSpace(o.Db), postgres = !string.IsNullOrWhiteSpace(o.Postgres);
        // Equal flags mean that both databases were given or neither. A blank string counts as not
        // given, so an empty --db beside a connection string selects PostgreSQL.
        if (sqlite == postgres) faults.Add("give exactly one of --db PATH or --postgres \"CONNECTION STRING\"");
        else if (postgres && !postgresSupported) faults.Add(NO_POSTGRES);
        if (o.TokenDays is < 1 or > 3650) faults.Add("TokenDays must be 1 to 3650");
        // The default is also the minimum, so this setting can only raise the cost of a hash.
        if (o.PasswordIterations < PasswordHasher.OWASP_ITERATIONS)
            faults.Add($"PasswordIterations must be at least {PasswordHasher.OWASP_ITERATIONS}");
        // Both ends are allowed: 1024 and 16,777,216 bytes pass, 1023 fails.
        if (o.MaxBodyBytes is < 1024 or > 16 * 1024 * 1024) faults.Add("MaxBodyBytes must be 1 KiB to 16 MiB");
        if (o.AccountPermitsPerAddress < 1 || o.LoginFailuresPerNameAndAddress < 1) faults.Add("account permits must be at least 1");
        if (o.LoginFailureMinutes is < 1 or > 1440) faults.Add("LoginFailureMinutes must be 1 to 1440");
        if (o.LoginFailuresBeforeDelay < 1) faults.Add("LoginFailuresBeforeDelay must be at least 1");
        if (o.LoginDelayMaxSeconds is < 0 or > 60) faults.Add("LoginDelayMaxSeconds must be 0 to 60");
        // Zero must pass, since it asks for the default size; the upper bounds are 1024 workers
        // and 100,000 waiting hashes.
        if (o.HashWorkers is < 0 or > 1024 || o.HashQueueLength is < 0 or > 100_000) faults.Add("HashWorkers and HashQueueLength must be 0 (the default) or more");
        // Each bad entry gets its own message with its text; a missing list counts as empty.
        foreach (string proxy in o.TrustedProxies ?? [])
            if (!ClientAddress.isProxySpec(proxy)) faults.Add($"TrustedProxies: '{proxy}' is not an address or network");
        if (o.RequestsPerSecondPerAddress < 0) faults.Add("RequestsPerSecondPerAddress must be 0 (off) or more");
        if (o.LogRetentionDays is < 1 or > 36500) faults.Add("LogRetentionDays must be 1 to 36500");
        if (o.LogPermitsPerAddress < 1) faults.Add("LogPermitsPerAddress must be at least 1");
        if (o.LogTableCapMegabytes < 1) faults.Add("LogTableCapMegabytes must be at least 1");
        if (o.ShutdownSeconds is < 0 or > 3600) faults.Add("ShutdownSeconds must be 0 to 3600");
        if (o.DrainSeconds is < 0 or > 3600) faults.Add("DrainSeconds must be 0 to 3600");
        // The match is exact, so "JSON" in capitals is refused.
        if (o.LogFormat is not (ServerOptions.SIMPLE_LOGS or ServerOptions.JSON_LOGS)) faults.Add("LogFormat must be simple or json");
        // A lone "/" fails on its length. The path is checked even when Metrics is off.
        if (!o.MetricsPath.StartsWith('/') || o.MetricsPath.Length < 2) faults.Add("MetricsPath must be a path such as /metrics");
        // Null passes and keeps the formula's list, but a list that is given must not be empty,
        // and a single zero or negative entry refuses it whole.
        if (o.ClassicTargets is { } t && (t.Length is 0 or > Vorgel.Shared.Economy.ClassicTargets.COUNT || t.Any(v => v <= 0)))
            faults.Add("ClassicTargets must hold 1 to 1001 positive numbers");
        return faults.Count == 0 ? ValidateOptionsResult.Success : ValidateOptionsResult.Fail(faults);
    }
}
