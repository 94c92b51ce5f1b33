/*
 * Sends one forged upload per backend and forgery, and compares everything the players can see or
 * own before and after it. The main test derives all the forged variants from one honest play,
 * picks the sender, match, replay and inputs in a switch, and lets flagOf name the flag expected.
 * state takes the two snapshots. Afterwards the honest upload must still be accepted for the same
 * match, unless that match has been closed or has expired. The second test holds the accepting
 * side of the time limit.
 */
using System.Text.Json.Nodes;
using Vorgel.Server.Battles;
using Vorgel.Server.Tests.Fixtures;
using Vorgel.Shared.Layouts;
using Vorgel.Shared.Replays;

namespace Vorgel.Server.Tests.Battles;

/// <summary>What forged uploads get: a refusal that still tells the totals, no cups, no record, and a flag where it was a lie.</summary>
public sealed class ForgedUploadTests
{
    /// <summary>
    /// Four members have no arm in the test's switch, because they send honest data and are forged
    /// by what surrounds the upload: a second search, a clock left standing, another battle user
    /// id, or a clock moved too far. A new member without an arm also falls through to honest data
    /// and to no expected flag.
    /// </summary>
    public enum Forgery
    {
        NoIssuedMatch, AnotherPlayersMatch, MoreThanTheFieldHolds, TimesRunBackwards, WrongStage,
        AllAtTimeZeroWithoutInputs, AllAtTimeZeroWithInventedInputs, TimelineAboveWhatItsInputsPay,
        InputsOfAnotherStage, InputsOfAnotherSeed, InputsWithBoughtItems, InputsWithATickMoved, MalformedInputs, AMatchClosedByASecondSearch, FasterThanTheStage,
        AStageThatDoesNotExist, AnotherPlayersBattleUserId, ARubyBalanceOverTheCap, AfterTheStageTimeAndGrace,
    }

    public static TheoryData<string, Forgery> forgeries()
    {
        var data = new TheoryData<string, Forgery>();
        foreach (var backend in Backends.all)
            foreach (var f in Enum.GetValues<Forgery>()) data.Add(backend, f);
        return data;
    }

    /// <summary>Why each forgery is kept among the flagged uploads; null for those refused as malformed or not this player's.</summary>
    private static string? flagOf(Forgery f) => f switch
    {
        Forgery.AllAtTimeZeroWithoutInputs => FlagReasons.NO_INPUTS,
        Forgery.AllAtTimeZeroWithInventedInputs or Forgery.TimelineAboveWhatItsInputsPay or Forgery.InputsWithATickMoved => FlagReasons.MISMATCH,
        Forgery.InputsOfAnotherStage or Forgery.InputsOfAnotherSeed or Forgery.InputsWithBoughtItems or Forgery.MalformedInputs => FlagReasons.BAD_INPUTS,
        Forgery.FasterThanTheStage => FlagReasons.TOO_FAST,
        _ => null,
    };

    /// <summary>Every dollar the field holds, gained at time 0 in the largest steps the stage's rules let through.</summary>
    private static string allAtTimeZero(StagePayout payout)
    {
        var entries = new List<ReplayEntry> { new(0, 0, 0) };
        // The assignment inside the constructor call both fills the entry and moves the loop on.
        // With a maxTotal of 1000 and a maxGain of 400 the entries are 400, 800 and 1000; Math.Min
        // makes the last step land exactly on the total. maxGain must be above 0 for the loop to
        // end.
        for (int d = 0; d < payout.maxTotal;) entries.Add(new ReplayEntry(0, d = Math.Min(payout.maxTotal, d + payout.maxGain), 0));
        return ReplayString.write(entries, 0);
    }

    [Theory]
    [MemberData(nameof(forgeries))]
    public async Task A_forged_upload_is_refused_and_changes_nothing(string backend, Forgery forgery)
    {
        await using var server = await LoopbackServer.start(backend);
        var me = await server.register("Honest Hal");
        var other = await server.register("Sneaky Sam");
        var opponent = await server.search(me);
        int stage = opponent.stage();
        long seed = opponent.seed();
        var payout = StagePayout.ofStage(stage)!;
        // Beats the opponent by 10 dollars, or claims the full field where that is less, so the
        // honest upload stays within the stage's limit.
        int mine = Math.Min(opponent.finalDollars() + 10, payout.maxTotal);
        var honest = FakeVerifier.honest(stage, seed, mine);
        // Inputs that pay one shot less than the honest timeline shows, for the case where the two
        // must disagree.
        var lessPaid = FakeVerifier.honest(stage, seed, mine - FakeVerifier.SHOT_PAYS);
        // Gives a stage from 1 to 5 that is never the current one: 3 becomes 4, and 5 becomes 1.
        string otherStage = FakeVerifier.honest(stage % 5 + 1, seed, mine).inputs;
        // Wraps within the unsigned 32-bit range, so the highest seed, 4294967295, becomes 0. The
        // 1L makes the sum a long, which keeps it from overflowing.
        string otherSeed = FakeVerifier.honest(stage, (seed + 1) % (uint.MaxValue + 1L), mine).inputs;
        // Flipping the bit with XOR makes the inputs differ from the stage's rules whether or not
        // the stage grants that boost itself.
        string bought = FakeVerifier.honest(stage, seed, mine, boosts: StageRules.of(stage)!.boosts ^ ReplayBoosts.Gold).inputs;
        var parsed = ReplayString.tryParse(honest.replay, out _)!;
        // Only the second entry goes one ruby over the cap; the other entries stay honest, so
        // checking just the first or last balance would miss it.
        string richAtOneMoment = ReplayString.write(parsed.entries.Select((e, i) => i == 1 ? e with { rubies = BattleReplays.RUBY_CAP + 1 } : e), parsed.endTime);
        var moved = ReplayInputsText.read(honest.inputs);
        // Moves just the first action, by 30 ticks. The text still parses as inputs, so it has to
        // be caught by replaying it, which is why the expected flag is a mismatch and not bad
        // inputs.
        moved = moved with { actions = [moved.actions[0] with { tick = moved.actions[0].tick + 30 }, .. moved.actions.Skip(1)] };

        // Arms that alter the match do so on a deep clone, because the untouched opponent is
        // needed again for the honest upload at the end.
        var (who, sent, replay, inputs) = forgery switch
        {
            Forgery.NoIssuedMatch => (me, opponent.DeepClone().AsObject().also(o => o["record_id"] = "999999"), honest.replay, honest.inputs),
            Forgery.AnotherPlayersMatch => (other, opponent, honest.replay, honest.inputs),
            Forgery.MoreThanTheFieldHolds => (me, opponent, Fixtures.Battles.replayEndingWith(payout.maxTotal + 100), honest.inputs),
            Forgery.TimesRunBackwards => (me, opponent, "0.0,0,5|4.0,100,5|3.0,200,5|9.0,END,END", honest.inputs),
            Forgery.WrongStage => (me, opponent.DeepClone().AsObject().also(o => o["chall_index"] = (stage % 5 + 1).ToString()), honest.replay, honest.inputs),
            Forgery.AllAtTimeZeroWithoutInputs => (me, opponent, allAtTimeZero(payout), null),
            Forgery.AllAtTimeZeroWithInventedInputs => (me, opponent, allAtTimeZero(payout), honest.inputs),
            Forgery.TimelineAboveWhatItsInputsPay => (me, opponent, honest.replay, lessPaid.inputs),
            Forgery.InputsOfAnotherStage => (me, opponent, honest.replay, otherStage),
            Forgery.InputsOfAnotherSeed => (me, opponent, honest.replay, otherSeed),
            Forgery.InputsWithBoughtItems => (me, opponent, honest.replay, bought),
            Forgery.InputsWithATickMoved => (me, opponent, honest.replay, ReplayInputsText.write(moved)),
            Forgery.MalformedInputs => (me, opponent, honest.replay, honest.inputs.Replace(';', ':')),
            Forgery.AStageThatDoesNotExist => (me, opponent.DeepClone().AsObject().also(o => o["chall_index"] = (StageRules.stageCount + 1).ToString()), honest.replay, honest.inputs),
            Forgery.ARubyBalanceOverTheCap => (me, opponent, richAtOneMoment, honest.inputs),
            _ => (me, opponent, honest.replay, honest.inputs),
        };
        if (forgery == Forgery.AMatchClosedByASecondSearch) await server.search(me);
        // Lets the length of the play go by, rounded up to whole seconds (41.2 becomes 42);
        // otherwise the other forgeries could be refused for speed and not for their own fault.
        if (forgery != Forgery.FasterThanTheStage) server.time.Advance(TimeSpan.FromSeconds(Math.Ceiling(honest.seconds)));
        bool late = forgery == Forgery.AfterTheStageTimeAndGrace;
        if (late) server.time.Advance(TimeSpan.FromSeconds(StageRules.of(stage)!.seconds + new BattleOptions().MatchGraceSeconds + 1));
        // Taken after the second search and the clock changes, since those settle matches by
        // themselves. The loss they cause then belongs to the state before the upload and is not
        // blamed on it.
        var before = await state(server, me, other);

        // The claim of 100 cups goes out with each forgery; the totals in the reply must ignore
        // it.
        var refused = await server.upload(who, sent, replay, claimedCups: "100", inputs: inputs,
            battleUserId: forgery == Forgery.AnotherPlayersBattleUserId ? other.userId : null);
        // A refusal comes back with errorcode 0 and a message, together with the totals.
        Assert.Equal(0, refused.errorcode());
        Assert.False(string.IsNullOrEmpty(refused.message()));
        // The totals as they stand, so the game clears the cups it held back.
        Assert.Equal(before.cupsOf(who), (refused["data"]!["weekly_cups"]!.GetValue<int>(), refused["data"]!["lifetime_cups"]!.GetValue<int>()));
        // The message is compared only for these two; the invented inputs at time 0 share their
        // flag reason, but there only the flag is checked.
        if (forgery == Forgery.TimelineAboveWhatItsInputsPay || forgery == Forgery.InputsWithATickMoved)
            Assert.Equal(BattleUploads.MISMATCH, refused.message());

        Assert.Equal(before.text, (await state(server, me, other)).text);
        var flags = await server.server.database.read(s => s.query("SELECT user_id, reason, claimed_replay FROM flagged_uploads",
            r => (user: r.GetString(0), reason: r.GetString(1), replay: r.GetString(2))));
        // The flag is filed under the sender and keeps the claimed replay word for word. Where
        // flagOf gives null the table must be empty.
        Assert.Equal(flagOf(forgery) is { } reason ? [(who.userId, reason, replay)] : [], flags);

        // The refused replay was not stored: the other player still meets only ghosts.
        Assert.StartsWith("ghost_", (await server.search(other))["user_id"]!.GetValue<string>());
        // The match stays open for the honest upload, unless a later search closed it.
        if (forgery != Forgery.AMatchClosedByASecondSearch && !late)
        {
            // Moves the clock again because the too-fast case has not moved it yet, and its honest
            // upload needs the time to have passed.
            server.time.Advance(TimeSpan.FromSeconds(Math.Ceiling(honest.seconds)));
            Assert.Equal("ok", (await server.upload(me, opponent, honest.replay, inputs: honest.inputs)).outcome());
        }
    }

    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task An_upload_just_within_the_stage_time_and_grace_counts(string backend)
    {
        await using var server = await LoopbackServer.start(backend);
        var me = await server.register("Slow Sally");
        var opponent = await server.search(me);
        var honest = FakeVerifier.honest(opponent.stage(), opponent.seed(), Math.Min(opponent.finalDollars() + 10, StagePayout.ofStage(opponent.stage())!.maxTotal));
        // One second inside the limit, where the forged case above goes one second beyond it.
        server.time.Advance(TimeSpan.FromSeconds(StageRules.of(opponent.stage())!.seconds + new BattleOptions().MatchGraceSeconds - 1));
        Assert.Equal("ok", (await server.upload(me, opponent, honest.replay, inputs: honest.inputs)).outcome());
    }

    /// <summary>Both players' standing and the records and settled matches there are, as one text to compare.</summary>
    private static async Task<State> state(LoopbackServer server, params Player[] players)
    {
        var cups = new Dictionary<string, (int, int)>();
        var text = new List<string>();
        foreach (var p in players)
        {
            // Asking for the list comes first, because that request settles expired matches; the
            // direct reads below then see the settled totals.
            var list = await server.post($"getweeklycups/0/{p.userId}", ("user_id", p.userId), p.tokenField);
            text.Add(list["data"]!.ToJsonString());
            // MAX with COALESCE turns a missing row into 0, for a player who has no lifetime total
            // yet.
            long lifetime = await server.server.database.read(s => s.scalar<long>("SELECT COALESCE(MAX(lifetime_cups), 0) FROM cup_totals WHERE user_id = @u", ("@u", p.userId)));
            cups[p.userId] = (list["data"]!["me"]!["weekly_cups"]!.GetValue<int>(), (int)lifetime);
        }
        // Two counts, real players' records and then settled matches, joined as for example "0,1".
        // UNION ALL is needed, since a plain UNION would merge two equal counts into one row.
        text.Add(string.Join(",", await server.server.database.read(s => s.query(
            "SELECT COUNT(*) FROM battle_records WHERE is_ghost = 0 UNION ALL SELECT COUNT(*) FROM battle_matches WHERE settled_at IS NOT NULL", r => r.GetInt64(0)))));
        return new State(string.Join("\n", text), cups);
    }

    /// <summary>
    /// Snapshots are compared by their text. Comparing two State values would fail even for equal
    /// standings, because the dictionary inside compares by reference.
    /// </summary>
    private sealed record State(string text, Dictionary<string, (int, int)> cups)
    {
        /// <summary>
        /// Works only for players handed to state; others throw for the missing key.
        /// </summary>
        public (int, int) cupsOf(Player p) => cups[p.userId];
    }
}
