/*
 * Plays battles through the loopback server and then asks getbattlereplays/ for them, either by
 * record id in the path or by opponent, place and result in the form. Players fight in sequence,
 * so that a later one can be matched with an earlier one's stored game and both sides of the
 * answer can be compared with what was uploaded. The remaining cases change who asks, with which
 * token, and whether the match was settled, left or still open. The tests start their own server
 * on each backend, so no battles carry over from one case to another.
 */
using Vorgel.Server.Accounts;
using Vorgel.Server.Battles;
using Vorgel.Server.Tests.Fixtures;

namespace Vorgel.Server.Tests.Battles;

/// <summary>getbattlereplays/ hands both games of a battle, with their inputs and seeds, to the player who fought it and to nobody else.</summary>
public sealed class WatchRouteTests
{
    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task A_played_battle_hands_both_games_with_their_inputs_and_seeds(string backend)
    {
        await using var server = await LoopbackServer.start(backend);
        var anna = await server.register("Anna Ore");
        var ben = await server.register("Ben Boulder");
        var ghost = await server.search(anna, maxLevel: 3);
        var (annaInputs, annaReplay, annaSeconds) = FakeVerifier.honest(ghost.stage(), ghost.seed(), ghost.finalDollars() + 100);
        // The clock moves by the replay's own length, rounded up to whole seconds, so that by
        // server time the match has lasted at least as long as the game uploaded for it.
        server.time.Advance(TimeSpan.FromSeconds(Math.Ceiling(annaSeconds)));
        Assert.Equal(1, (await server.upload(anna, ghost, annaReplay, inputs: annaInputs)).errorcode());

        // Ben meets Anna's record, and the search hands him the inputs it was played with.
        var met = await server.search(ben, maxLevel: 3);
        // The rest of the test needs Ben to be matched with Anna's game and not with a ghost, so
        // this is checked before he plays.
        Assert.Equal(anna.userId, met["user_id"]!.GetValue<string>());
        Assert.Equal(annaInputs, met["replay_inputs"]!.GetValue<string>());
        var (benInputs, benReplay, benSeconds) = FakeVerifier.honest(met.stage(), met.seed(), 300);
        server.time.Advance(TimeSpan.FromSeconds(Math.Ceiling(benSeconds)));
        Assert.Equal(1, (await server.upload(ben, met, benReplay, inputs: benInputs)).errorcode());

        var watched = await server.post($"getbattlereplays/{ben.userId}/{met["record_id"]!.GetValue<string>()}", ben.tokenField);
        Assert.Equal("ok", watched.outcome());
        var data = watched["data"]!;
        Assert.Equal(met.stage().ToString(), data["chall_index"]!.GetValue<string>());
        // Each side carries the seed its own game was played with: Ben's comes from the match he
        // was offered, Anna's from her earlier match against the ghost.
        Assert.Equal((ben.userId, benReplay, benInputs, met.seed()), side(data["me"]!));
        Assert.Equal((anna.userId, annaReplay, annaInputs, ghost.seed()), side(data["opponent"]!));
        Assert.Equal("Anna Ore", data["opponent"]!["username"]!.GetValue<string>());

        // Anna's own battle, against a ghost: her side and the ghost's timeline.
        var hers = (await server.post($"getbattlereplays/{anna.userId}/{ghost["record_id"]!.GetValue<string>()}", anna.tokenField))["data"]!;
        Assert.Equal(annaInputs, hers["me"]!["replay_inputs"]!.GetValue<string>());
        Assert.Equal(ghost["replay_data"]!.GetValue<string>(), hers["opponent"]!["replay_data"]!.GetValue<string>());
    }

    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task A_battle_kept_without_its_record_is_found_by_the_opponent_its_place_and_its_result(string backend)
    {
        await using var server = await LoopbackServer.start(backend);
        var anna = await server.register("Anna Ore");
        var cleo = await server.register("Cleo Cave");
        var first = await server.search(anna, maxLevel: 3);
        var (won, wonReplay, wonSeconds) = FakeVerifier.honest(first.stage(), first.seed(), first.finalDollars() + 100);
        server.time.Advance(TimeSpan.FromSeconds(Math.Ceiling(wonSeconds)));
        Assert.Equal(1, (await server.upload(anna, first, wonReplay, inputs: won)).errorcode());
        var second = await server.search(anna, maxLevel: 3);
        // A forfeit sends no replay, so this second match is settled with nothing stored for
        // Anna's side.
        Assert.Equal(1, (await server.upload(anna, second, replay: null, forfeit: "1")).errorcode());
        // Matches settled before they named the player's own record.
        await server.server.database.write(s => s.execute("UPDATE battle_matches SET my_record_id = NULL"));
        string firstGhost = first["user_id"]!.GetValue<string>(), secondGhost = second["user_id"]!.GetValue<string>();

        // The place counts from zero: Anna won once against the first ghost, so nth 0 with won 1
        // finds that battle, while nth 1 or won 0 finds none. Cleo fought nobody and is refused
        // for the same battle. A null in the last column expects a refusal; an empty string
        // expects a battle handed over without a game of the player's own.
        var cases = new (Player asker, string opponent, int nth, int won, string? mine)[]
        {
            (anna, firstGhost, 1, 1, null),
            (anna, firstGhost, 0, 1, won),
            (anna, firstGhost, 0, 0, null),
            (cleo, firstGhost, 0, 1, null),
            (anna, secondGhost, 0, 0, ""),
            (anna, secondGhost, 0, 1, null),
        };
        foreach (var c in cases)
        {
            var reply = await server.post($"getbattlereplays/{c.asker.userId}", ("opponent_id", c.opponent), ("nth", c.nth.ToString()),
                ("won", c.won.ToString()), c.asker.tokenField);
            string what = $"{c.asker.userId} against {c.opponent} #{c.nth} won={c.won}";
            if (c.mine == null)
            {
                // The outcome is compared by hand instead of with Assert.Equal so that the message
                // can name the failing row, since the whole table runs inside one test.
                Assert.True("refused: " + WatchRoutes.NOT_YOURS == reply.outcome(), what + ": " + reply.outcome());
                continue;
            }
            Assert.True(reply.outcome() == "ok", what + ": " + reply.outcome());
            // A battle left with X kept no game of the player's.
            Assert.Equal(c.mine, reply["data"]!["me"]?["replay_inputs"]?.GetValue<string>() ?? "");
            Assert.Equal(c.opponent, reply["data"]!["opponent"]!["user_id"]!.GetValue<string>());
        }
    }

    /// <summary>
    /// Flattens one side of the answer into a tuple, so that user, replay, inputs and seed are
    /// compared together. A field that is missing makes the test fail here.
    /// </summary>
    private static (string, string, string, long) side(System.Text.Json.Nodes.JsonNode s) => (s["user_id"]!.GetValue<string>(),
        s["replay_data"]!.GetValue<string>(), s["replay_inputs"]!.GetValue<string>(), s["seed"]!.GetValue<long>());

    /// <summary>
    /// The askers differ in two ways: Stranger, WrongToken and NotANumber send a different request
    /// for a settled match, while OwnOpenMatch and LeftBattle send Anna's correct request for a
    /// match in another state.
    /// </summary>
    public enum Asker { Stranger, WrongToken, OwnOpenMatch, NotANumber, LeftBattle }

    /// <summary>
    /// Crosses the backends with the askers, so that each pair is reported as a test case of its
    /// own.
    /// </summary>
    public static TheoryData<string, Asker> askers()
    {
        var data = new TheoryData<string, Asker>();
        foreach (var backend in Backends.all)
            foreach (var a in Enum.GetValues<Asker>()) data.Add(backend, a);
        return data;
    }

    [Theory]
    [MemberData(nameof(askers))]
    public async Task A_battle_is_handed_only_to_its_player_once_settled(string backend, Asker asker)
    {
        await using var server = await LoopbackServer.start(backend);
        var anna = await server.register("Anna Ore");
        var cleo = await server.register("Cleo Cave");
        var ghost = await server.search(anna, maxLevel: 3);
        string record = ghost["record_id"]!.GetValue<string>();
        // OwnOpenMatch passes both conditions by, which leaves its match searched for but never
        // settled.
        if (asker != Asker.OwnOpenMatch && asker != Asker.LeftBattle) Assert.Equal(1, (await server.play(anna, ghost, ghost.finalDollars())).errorcode());
        if (asker == Asker.LeftBattle) Assert.Equal(1, (await server.upload(anna, ghost, replay: null, forfeit: "1")).errorcode());

        // WrongToken puts Anna's id in the path but sends Cleo's token. NotANumber sets a minus
        // sign before the record id, which must be refused as a bad path and not looked up.
        var reply = asker switch
        {
            Asker.Stranger => await server.post($"getbattlereplays/{cleo.userId}/{record}", cleo.tokenField),
            Asker.WrongToken => await server.post($"getbattlereplays/{anna.userId}/{record}", cleo.tokenField),
            Asker.NotANumber => await server.post($"getbattlereplays/{anna.userId}/-{record}", anna.tokenField),
            _ => await server.post($"getbattlereplays/{anna.userId}/{record}", anna.tokenField),
        };

        switch (asker)
        {
            case Asker.LeftBattle:
                // A battle left with X stored no game of the player's: the opponent's alone is there to watch.
                Assert.Equal("ok", reply.outcome());
                Assert.Null(reply["data"]!["me"]);
                Assert.Equal(ghost["replay_data"]!.GetValue<string>(), reply["data"]!["opponent"]!["replay_data"]!.GetValue<string>());
                break;
            default:
                // A stranger and the player of an unsettled match get the same refusal, so the
                // answer doesn't tell whether such a battle exists.
                string message = asker switch
                {
                    Asker.WrongToken => AccountService.LOG_IN_AGAIN,
                    Asker.NotANumber => BattleRoutes.BAD_PATH,
                    _ => WatchRoutes.NOT_YOURS,
                };
                Assert.Equal("refused: " + message, reply.outcome());
                Assert.Null(reply["data"]);
                break;
        }
    }
}
