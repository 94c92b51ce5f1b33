using System.Diagnostics;
using System.Globalization;

namespace Vorgel.AttackBench;

/// <summary>The attacks, each printing what the server answered and how long it took.</summary>
public static class Scenarios
{
    private const string PASSWORD = "owners-password";

    /// <summary>Wrong guesses on one name from 50 addresses, then its owner from a fresh address.</summary>
    public static async Task lockout(AttackClient client, string tag)
    {
        string victim = "Victim" + tag;
        Console.WriteLine("register: " + (await client.register("192.0.2.1", victim, PASSWORD)).outcome);
        var clock = Stopwatch.StartNew();
        var guesses = await Task.WhenAll(Enumerable.Range(1, 50).Select(async a =>
        {
            var seen = new List<string>();
            for (int i = 0; i < 12; i++)
            {
                string name = (i % 3) switch { 0 => victim, 1 => victim.ToUpperInvariant(), _ => fullWidth(victim) };
                seen.Add((await client.login($"198.51.{a}.1", name, "guess-" + i)).outcome);
            }
            return seen;
        }));
        Console.WriteLine($"600 guesses from 50 addresses in {clock.Elapsed.TotalSeconds:F1} s: {summary(guesses.SelectMany(g => g))}");
        foreach (var (what, from, name) in new[] { ("owner", "203.0.113.7", victim), ("upper case", "203.0.113.8", victim.ToUpperInvariant()), ("full width", "203.0.113.9", fullWidth(victim)) })
        {
            var (outcome, took) = await client.login(from, name, PASSWORD);
            Console.WriteLine($"{what} from a fresh address: {outcome} in {took.TotalMilliseconds:F0} ms");
        }
        var flooder = await client.login("198.51.1.1", victim, PASSWORD);
        Console.WriteLine($"a guessing address with the right password: {flooder.outcome} in {flooder.took.TotalMilliseconds:F0} ms");
    }

    /// <summary>600 logins with made-up names at once from 20 addresses (30 each), and a real player's login amid them.</summary>
    public static async Task loginFlood(AttackClient client, string tag)
    {
        string player = "Player" + tag;
        Console.WriteLine("register: " + (await client.register("192.0.2.2", player, PASSWORD)).outcome);
        var clock = Stopwatch.StartNew();
        var flood = Enumerable.Range(0, 600).Select(i => client.login($"198.18.{i % 20}.1", $"Nobody{tag}x{i}", "guess-" + i)).ToList();
        var real = new List<(string outcome, TimeSpan took)>();
        for (int i = 0; i < 5; i++)
        {
            await Task.Delay(200);
            real.Add(await client.login($"203.0.113.{10 + i}", player, PASSWORD));
        }
        var answers = await Task.WhenAll(flood);
        Console.WriteLine($"flood answered in {clock.Elapsed.TotalSeconds:F1} s: {summary(answers.Select(a => a.outcome))}");
        var times = answers.Select(a => a.took.TotalMilliseconds).Order().ToArray();
        Console.WriteLine($"flood answer times: median {times[times.Length / 2]:F0} ms, worst {times[^1]:F0} ms");
        foreach (var r in real) Console.WriteLine($"real player's login: {r.outcome} in {r.took.TotalMilliseconds:F0} ms");
    }

    /// <summary>logscore/ as fast as one address can send it for ten seconds.</summary>
    public static async Task logFlood(AttackClient client)
    {
        var clock = Stopwatch.StartNew();
        var outcomes = new System.Collections.Concurrent.ConcurrentBag<string>();
        await Task.WhenAll(Enumerable.Range(0, 16).Select(async _ =>
        {
            while (clock.Elapsed < TimeSpan.FromSeconds(10))
                outcomes.Add((await client.post("198.51.100.77", "logscore/", ("rnd", "1"), ("device_id", "flood"), ("challenge_id", "1"),
                    ("earn_coin", "100"), ("target_coin", "200"), ("win_status", "1"), ("gameversion", "1.0"), ("mode", "0"))).outcome);
        }));
        Console.WriteLine($"logscore/ from one address for 10 s: {summary(outcomes)}");
    }

    private static string summary(IEnumerable<string> outcomes) =>
        string.Join(", ", outcomes.GroupBy(o => o).OrderByDescending(g => g.Count()).Select(g => $"{g.Count()} x {g.Key}"));

    private static string fullWidth(string ascii) =>
        new(ascii.Select(c => c is >= '!' and <= '~' ? (char)(c - '!' + '\uFF01') : c).ToArray());
}
