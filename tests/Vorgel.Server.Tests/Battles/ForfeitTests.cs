/*
 * Plays one scenario per storage backend and way of ending: a player wins a battle, gets a second
 * match by searching, and leaves that one unplayed. The switch carries out the ending and sets the
 * outcome that the match row must end up with. The checks after it are shared: the weekly list,
 * the row in battle_matches, the lifetime total, and a late upload that must change nothing. Time
 * moves only through the server's settable clock, so a match is still open until a case advances
 * it.
 */
using Microsoft.Extensions.DependencyInjection;
using Vorgel.Server.Battles;
using Vorgel.Server.Tests.Fixtures;
using Vorgel.Shared.Battles;
using Vorgel.Shared.Layouts;

namespace Vorgel.Server.Tests.Battles;

/// <summary>Battles that end without a played upload count as losses, once, however they end.</summary>
public sealed class ForfeitTests
{
    public enum Ending { LeftWithX, UploadedAfterExpiry, SearchedAfterExpiry, ListedAfterExpiry, WeekClosedAfterExpiry, SearchedAgainWhileOpen }

    public static TheoryData<string, Ending> endings()
    {
        // Crosses each backend with each ending, so a new enum member is run by itself, but it
        // also needs its own case in the switch below.
        var data = new TheoryData<string, Ending>();
        foreach (var backend in Backends.all)
            foreach (var e in Enum.GetValues<Ending>()) data.Add(backend, e);
        return data;
    }

    [Theory]
    [MemberData(nameof(endings))]
    public async Task A_battle_left_unplayed_counts_as_one_loss(string backend, Ending ending)
    {
        await using var server = await LoopbackServer.start(backend);
        var me = await server.register("Quitter Quinn");
        // A won battle first, so the loss shows in the totals (they never go below 0).
        var won = await server.search(me);
        // Claims 900 dollars above the opponent, capped at what the stage can pay, because a
        // higher total would be refused. The weekly total in the reply is the base for the later
        // sums.
        int cups = (await server.play(me, won, Math.Min(won.finalDollars() + 900, StagePayout.ofStage(won.stage())!.maxTotal)))["data"]!["weekly_cups"]!.GetValue<int>();
        Assert.True(cups > 2);

        var left = await server.search(me);
        // One second past the last accepted moment: a stage of 60 seconds with a grace of 30 would
        // give 91. The grace is read from default options, so the server has to run with the
        // default too.
        var expiry = TimeSpan.FromSeconds(StageRules.of(left.stage())!.seconds + new BattleOptions().MatchGraceSeconds + 1);
        // Holds for the four cases that advance the clock; the forfeit and the second search
        // overwrite it.
        string outcome = MatchOutcome.EXPIRED;
        switch (ending)
        {
            case Ending.LeftWithX:
                var reply = await server.upload(me, left, replay: null, forfeit: "1");
                Assert.Equal(("ok", cups + BattleCups.LOSS), (reply.outcome(), reply["data"]!["weekly_cups"]!.GetValue<int>()));
                // The same forfeit sent again (its reply lost) is answered alike and counts once.
                Assert.Equal(reply.ToJsonString(), (await server.upload(me, left, replay: null, forfeit: "1")).ToJsonString());
                outcome = MatchOutcome.FORFEIT;
                break;
            case Ending.UploadedAfterExpiry:
                server.time.Advance(expiry);
                // The upload is refused, yet its reply already shows the loss, so the match is
                // settled before the totals are read.
                var late = await server.play(me, left, left.finalDollars() + 100);
                Assert.Equal(("refused: " + BattleUploads.EXPIRED, cups + BattleCups.LOSS), (late.outcome(), late["data"]!["weekly_cups"]!.GetValue<int>()));
                break;
            case Ending.SearchedAfterExpiry:
                server.time.Advance(expiry);
                await server.search(me);
                break;
            case Ending.ListedAfterExpiry:
                // Nothing else is done here: the weekly list request after the switch has to
                // settle the expired match itself.
                server.time.Advance(expiry);
                break;
            case Ending.WeekClosedAfterExpiry:
                server.time.Advance(expiry);
                await server.server.services.GetRequiredService<CupWeeks>().closeRunning();
                break;
            // The clock stands still here, so it is the new search and not the expiry that closes
            // the first match.
            case Ending.SearchedAgainWhileOpen:
                await server.search(me);
                outcome = MatchOutcome.REPLACED;
                break;
        }

        var list = await server.post($"getweeklycups/0/{me.userId}", ("user_id", me.userId), me.tokenField);
        // Once the week is closed its total is not compared here; that case rests on the match row
        // and the lifetime total.
        if (ending != Ending.WeekClosedAfterExpiry) Assert.Equal(cups + BattleCups.LOSS, list["data"]!["me"]!["weekly_cups"]!.GetValue<int>());
        var settled = await server.server.database.read(s => s.query(
            "SELECT outcome, my_dollars, cups FROM battle_matches WHERE user_id = @u AND record_id = @r",
            r => (r.GetString(0), r.GetInt64(1), r.GetInt64(2)), ("@u", me.userId), ("@r", long.Parse(left["record_id"]!.GetValue<string>()))));
        // Exactly one row with no dollars and one loss, whichever path settled it.
        Assert.Equal([(outcome, 0L, (long)BattleCups.LOSS)], settled);
        long lifetime = await server.server.database.read(s => s.scalar<long>("SELECT lifetime_cups FROM cup_totals WHERE user_id = @u", ("@u", me.userId)));
        Assert.Equal(cups + BattleCups.LOSS, lifetime);

        // Nothing uploaded afterwards changes it.
        server.time.Advance(TimeSpan.FromMinutes(2));
        var after = await server.play(me, left, left.finalDollars() + 100);
        Assert.Equal(0, after.errorcode());
        Assert.Equal(cups + BattleCups.LOSS, after["data"]!["lifetime_cups"]!.GetValue<int>());
    }
}
