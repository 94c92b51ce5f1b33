using System.Globalization;
using System.Text.Json.Nodes;
using Vorgel.Shared.Replays;

namespace Vorgel.Server.Tests.Fixtures;

/// <summary>A player's side of a battle as the game sends it: the search, then the upload of a replay.</summary>
public static class Battles
{
    public static async Task<JsonNode> search(this LoopbackServer server, Player p, int maxLevel = 5)
    {
        var reply = await server.post($"getrecord/{p.userId}/{maxLevel}", ("ruby", "25"), p.tokenField);
        Assert.True(reply["errorcode"]!.GetValue<int>() == 1, reply.ToJsonString());
        return reply["data"]!;
    }

    /// <summary>The opponent's final dollars, read from the replay the search handed over.</summary>
    public static int finalDollars(this JsonNode opponent) =>
        ReplayString.tryParse(opponent["replay_data"]!.GetValue<string>(), out _)!.finalDollars;

    public static int stage(this JsonNode opponent) => int.Parse(opponent["chall_index"]!.GetValue<string>(), CultureInfo.InvariantCulture);

    public static long seed(this JsonNode opponent) => opponent["seed"]!.GetValue<long>();

    /// <summary>The game's upload of a battle; <paramref name="inputs"/> and <paramref name="forfeit"/> are sent when given.</summary>
    public static Task<JsonNode> upload(this LoopbackServer server, Player p, JsonNode opponent, string? replay, string claimedCups = "2",
        string? inputs = null, string? forfeit = null, string? battleUserId = null)
    {
        var form = new List<(string, string)>();
        if (replay != null) form.Add(("replay_data", replay));
        if (inputs != null) form.Add(("replay_inputs", inputs));
        if (forfeit != null) form.Add(("forfeit", forfeit));
        form.AddRange([("chall_index", opponent["chall_index"]!.GetValue<string>()),
            ("battle_user_id", battleUserId ?? p.userId), ("battle_username", p.name),
            ("battle_opponent_record_id", opponent["record_id"]!.GetValue<string>()),
            ("battle_opponent_username", opponent["username"]!.GetValue<string>()),
            ("battle_result", "win"), ("battle_cups", claimedCups), p.tokenField]);
        return server.post("saverecord/" + p.userId, [.. form]);
    }

    /// <summary>
    /// Plays the battle honestly to <paramref name="dollars"/> (as <see cref="FakeVerifier"/> pays), waits as long
    /// as that takes on the server's clock, and uploads it.
    /// </summary>
    public static Task<JsonNode> play(this LoopbackServer server, Player p, JsonNode opponent, int dollars, string claimedCups = "2")
    {
        var (inputs, replay, seconds) = FakeVerifier.honest(opponent.stage(), opponent.seed(), dollars);
        server.time.Advance(TimeSpan.FromSeconds(Math.Ceiling(seconds)));
        return server.upload(p, opponent, replay, claimedCups, inputs);
    }

    /// <summary>An honest game that ends with <paramref name="dollars"/>: gains of at most 100, half a second apart.</summary>
    public static string replayEndingWith(int dollars, int rubies = 12)
    {
        var entries = new List<ReplayEntry> { new(0, 0, rubies) };
        float t = 0;
        for (int d = 0; d < dollars;)
        {
            d = Math.Min(dollars, d + 100);
            t += 0.5f;
            entries.Add(new ReplayEntry(t, d, rubies));
        }
        return ReplayString.write(entries, t + 1);
    }
}
