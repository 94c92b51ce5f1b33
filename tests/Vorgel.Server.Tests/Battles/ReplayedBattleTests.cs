/*
 * Uses the real StageVerifier where other tests use a fake one. The test plays the stage through
 * the verifier to learn what its inputs really pay, then uploads that play with one dollar added,
 * and then as it was. The false upload has to go first, because the match must still be open for
 * the true one. The server is given the same verifier instance.
 */
using Vorgel.Server.Battles;
using Vorgel.Server.Operator;
using Vorgel.Server.Tests.Fixtures;
using Vorgel.Shared.Battles;
using Vorgel.Shared.Replays;
using Vorgel.Verification;

namespace Vorgel.Server.Tests.Battles;

/// <summary>Uploads re-played with the stage's own play, as the stand-alone server does.</summary>
public sealed class ReplayedBattleTests
{
    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task A_battle_played_on_its_seed_counts_what_it_paid_and_the_same_claiming_a_dollar_more_is_flagged(string backend)
    {
        var stagePlay = new StageVerifier();
        await using var server = await LoopbackServer.start(backend, stagePlay: stagePlay);
        var me = await server.register("Real Rhea");
        var opponent = await server.search(me, maxLevel: 3);
        var rules = StageRules.of(opponent.stage())!;
        // One shot every 120 ticks, as many as half the stage's seconds: 60 seconds would give 30
        // shots, at ticks 120 to 3600.
        var shots = Enumerable.Range(1, rules.seconds / 2).Select(i => new ReplayAction(i * 120, ReplayActionKind.Shot)).ToList();
        // Stage, seed and boosts must be those of the issued match, or the inputs would be refused
        // before being replayed. The end lies five seconds past the stage time.
        var inputs = new ReplayInputs(ReplayInputs.VERSION, opponent.stage(), opponent.seed(), new ReplayStart(rules.boosts, 0, 0, 0, 0, 12), shots,
            (rules.seconds + 5) * ReplayInputs.TICKS_PER_SECOND);
        var played = stagePlay.verify(inputs, CancellationToken.None);
        // Without a catch the test would prove little about payment, so it stops here with a clear
        // message.
        Assert.True(played.dollars > 0, "the shots caught nothing");
        // Lets the play's own length pass, so that neither upload is refused as too fast.
        server.time.Advance(TimeSpan.FromSeconds(Math.Ceiling(played.endTime)));

        // Only the last entry is raised, so the claim differs from the replay by the smallest
        // possible amount.
        var boast = played.timeline.Select((e, i) => i == played.timeline.Count - 1 ? e with { dollars = e.dollars + 1 } : e).ToList();
        var refused = await server.upload(me, opponent, ReplayString.write(boast, played.endTime), inputs: ReplayInputsText.write(inputs));
        Assert.Equal("refused: " + BattleUploads.MISMATCH, refused.outcome());
        // As the operators' console reads it.
        var listed = Assert.Single(await server.server.database.read(s => s.flaggedUploads()));
        var flagged = await server.server.database.read(s => s.flaggedUpload(listed.id));
        // The flag keeps both sides, the claimed and the replayed dollars. The stored replay
        // equals the test's own play, which shows that the same inputs play out the same way
        // twice.
        Assert.Equal((me.userId, opponent.stage(), played.dollars + 1, played.dollars, FlagReasons.MISMATCH, played.replayString),
            (flagged!.userId, flagged.stage, flagged.claimedDollars, flagged.replayedDollars, flagged.reason, flagged.replayedReplay));

        var counted = await server.upload(me, opponent, played.replayString, inputs: ReplayInputsText.write(inputs));
        Assert.Equal("ok", counted.outcome());
        // Totals never go below 0.
        Assert.Equal(Math.Max(0, BattleCups.of(played.dollars, opponent.finalDollars())), counted["data"]!["weekly_cups"]!.GetValue<int>());
    }
}
