/*
 * Drives battle uploads through a verification pool cut down to one thread and one queue slot, or
 * to a 50 ms limit, with a fake verifier that the tests hold and release. Each test prepares
 * players with an open match and a finished replay, moves the clock on five minutes and holds the
 * verifier before the first upload. Releasing it then shows which matches were left open by a
 * refusal and can still settle.
 */
using Microsoft.Extensions.DependencyInjection;
using Vorgel.Server.Battles;
using Vorgel.Server.Tests.Fixtures;
using Vorgel.Server.Verification;

namespace Vorgel.Server.Tests.Battles;

/// <summary>The re-plays' pool under more uploads than it takes, and a re-play that runs too long.</summary>
public sealed class VerifierPoolTests
{
    /// <summary>
    /// Leaves the player one upload short of a settled match: the search opens it, and the replay
    /// is built to end one dollar above the opponent's final sum.
    /// </summary>
    private static async Task<(Player who, string inputs, string replay, System.Text.Json.Nodes.JsonNode opponent)> ready(LoopbackServer server, string name)
    {
        var p = await server.register(name);
        var opponent = await server.search(p);
        var (inputs, replay, _) = FakeVerifier.honest(opponent.stage(), opponent.seed(), opponent.finalDollars() + 1);
        return (p, inputs, replay, opponent);
    }

    /// <summary>
    /// Polls in real time, up to 2000 pauses of 5 ms, then asserts once more so that a stall fails
    /// with its name instead of hanging.
    /// </summary>
    private static async Task until(string what, Func<bool> condition)
    {
        for (int i = 0; i < 2000 && !condition(); i++) await Task.Delay(5);
        Assert.True(condition(), "not reached: " + what);
    }

    [Fact]
    public async Task A_full_pool_answers_busy_with_the_wait_and_the_totals_and_the_rest_settle_once_it_frees()
    {
        await using var server = await LoopbackServer.start(Backends.SQLITE, new Dictionary<string, string?>
        {
            ["Battles:VerifierThreads"] = "1", ["Battles:VerifierQueue"] = "1", ["Battles:BusyRetrySeconds"] = "3",
        });
        var pool = server.server.services.GetRequiredService<VerificationPool>();
        var players = new[] { await ready(server, "First Fay"), await ready(server, "Second Sid"), await ready(server, "Third Tom") };
        server.time.Advance(TimeSpan.FromMinutes(5));
        server.verifier!.hold();

        var running = server.upload(players[0].who, players[0].opponent, players[0].replay, inputs: players[0].inputs);
        // The first upload can't be awaited while the verifier is held. It must occupy the only
        // thread before the second is sent, or the second would not be the one that waits.
        await until("the first re-play runs", () => server.verifier.running == 1);
        var waiting = server.upload(players[1].who, players[1].opponent, players[1].replay, inputs: players[1].inputs);
        await until("the second waits", () => pool.waiting == 1);

        // One re-play runs and one waits, so the third finds no place and is answered at once,
        // even though the verifier is still held.
        var busy = await server.upload(players[2].who, players[2].opponent, players[2].replay, inputs: players[2].inputs);
        Assert.Equal("refused: " + BattleUploads.BUSY, busy.outcome());
        // The 3 is the configured BusyRetrySeconds; both totals are 0 because this player has
        // settled nothing yet.
        Assert.Equal((3, 0, 0), (busy["data"]!["retry_after"]!.GetValue<int>(), busy["data"]!["weekly_cups"]!.GetValue<int>(),
            busy["data"]!["lifetime_cups"]!.GetValue<int>()));

        server.verifier.release();
        Assert.Equal(["ok", "ok"], (await Task.WhenAll(running, waiting)).Select(r => r.outcome()));
        Assert.Null((await running)["data"]!["retry_after"]);
        // The busy one's match stayed open: sent again, it settles.
        Assert.Equal("ok", (await server.upload(players[2].who, players[2].opponent, players[2].replay, inputs: players[2].inputs)).outcome());
    }

    [Fact]
    public async Task A_re_play_that_runs_past_its_time_is_refused_and_the_match_stays_open()
    {
        await using var server = await LoopbackServer.start(Backends.SQLITE, new Dictionary<string, string?> { ["Battles:VerifierTimeoutMs"] = "50" });
        var (who, inputs, replay, opponent) = await ready(server, "Slow Sal");
        server.time.Advance(TimeSpan.FromMinutes(5));
        server.verifier!.hold();
        Assert.Equal("refused: " + BattleUploads.TOO_LONG, (await server.upload(who, opponent, replay, inputs: inputs)).outcome());

        server.verifier.release();
        Assert.Equal("ok", (await server.upload(who, opponent, replay, inputs: inputs)).outcome());
        // Running out of time is not held against the player: neither upload left a row among the
        // flagged ones.
        Assert.Empty(await server.server.database.read(s => s.query("SELECT reason FROM flagged_uploads", r => r.GetString(0))));
    }
}
