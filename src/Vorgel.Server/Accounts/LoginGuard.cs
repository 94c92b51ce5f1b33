using Microsoft.Extensions.Options;
using Vorgel.Server.Hosting;
using Vorgel.Server.Options;
using Vorgel.Server.Storage;
using Vorgel.Server.Wire;

namespace Vorgel.Server.Accounts;

/// <summary>
/// The limits on logins and registrations, kept in the database. An address that floods is answered 429: too
/// many attempts a minute, or too many failures on one name. Failures on a name from anywhere only slow its wrong
/// answers (and the next tries of addresses that failed on it), so guessing from many addresses gets slower and
/// slower while the account's owner, from an address that has not failed, is neither slowed nor refused.
/// </summary>
public sealed class LoginGuard(Database db, IOptions<ServerOptions> options, TimeProvider time)
{
    private const long MINUTE = 60;
    private static readonly TimeSpan FirstDelay = TimeSpan.FromMilliseconds(250);

    /// <summary>What the counters say about a login before its password is checked.</summary>
    public readonly record struct Admission(bool addressFailedBefore, int nameFailures);

    private long failureWindow => options.Value.LoginFailureMinutes * MINUTE;

    public async Task<Admission> admitLogin(string nameKey, string address)
    {
        var o = options.Value;
        long now = time.unixSeconds();
        var (attempts, pairFailures, nameFailures) = await db.writeInOneTrip(s => s.batch(async r => (
                await r.scalar<int>(), await r.scalar<int>(), await r.scalar<int>()),
            LoginCounters.bump(addressCounter(address), now, MINUTE),
            LoginCounters.hits(pairCounter(nameKey, address), now, failureWindow),
            LoginCounters.hits(nameCounter(nameKey), now, failureWindow)));
        if (attempts > o.AccountPermitsPerAddress) throw new Throttled(TimeSpan.FromSeconds(MINUTE));
        if (pairFailures >= o.LoginFailuresPerNameAndAddress) throw new Throttled(TimeSpan.FromSeconds(failureWindow));
        return new Admission(pairFailures > 0, nameFailures);
    }

    public async Task admitRegistration(string address)
    {
        long now = time.unixSeconds();
        int attempts = await db.write(s => s.bump(addressCounter(address), now, MINUTE));
        if (attempts > options.Value.AccountPermitsPerAddress) throw new Throttled(TimeSpan.FromSeconds(MINUTE));
    }

    /// <summary>Counts a wrong password; returns how long its answer waits.</summary>
    public async Task<TimeSpan> failed(string nameKey, string address)
    {
        long now = time.unixSeconds();
        int nameFailures = await db.write(async s =>
        {
            await s.bump(pairCounter(nameKey, address), now, failureWindow);
            return await s.bump(nameCounter(nameKey), now, failureWindow);
        });
        return delay(nameFailures);
    }

    /// <summary>A right password clears this address's failures on the name.</summary>
    public Task succeeded(string nameKey, string address) => db.write(async s =>
    {
        await s.forget(pairCounter(nameKey, address));
        return 0;
    });

    /// <summary>
    /// No delay below <see cref="ServerOptions.LoginFailuresBeforeDelay"/> failures, then a quarter of a second,
    /// doubling with each as many failures more, up to <see cref="ServerOptions.LoginDelayMaxSeconds"/>.
    /// </summary>
    public TimeSpan delay(int nameFailures)
    {
        var o = options.Value;
        if (nameFailures < o.LoginFailuresBeforeDelay) return TimeSpan.Zero;
        int doublings = Math.Min(30, (nameFailures - o.LoginFailuresBeforeDelay) / o.LoginFailuresBeforeDelay);
        double seconds = FirstDelay.TotalSeconds * Math.Pow(2, doublings);
        return TimeSpan.FromSeconds(Math.Min(seconds, o.LoginDelayMaxSeconds));
    }

    private int _waiting;

    /// <summary>Answers held by a delay now.</summary>
    public int waiting => Volatile.Read(ref _waiting);

    public async Task wait(TimeSpan delay)
    {
        if (delay <= TimeSpan.Zero) return;
        Interlocked.Increment(ref _waiting);
        try { await Task.Delay(delay, time); }
        finally { Interlocked.Decrement(ref _waiting); }
    }

    /// <summary>Deletes counters whose windows are over.</summary>
    public Task<int> sweep()
    {
        long before = time.unixSeconds() - Math.Max(MINUTE, failureWindow);
        return db.write(s => s.dropWindowsBefore(before));
    }

    private static string addressCounter(string address) => "a:" + address;

    private static string nameCounter(string nameKey) => "n:" + nameKey;

    private static string pairCounter(string nameKey, string address) => "na:" + address + " " + nameKey;
}
