/*
 * Checks the shipped ghosts as plain data and then how GhostSeeder stores them on each backend.
 * The database tests take the seeder from the server's services, use the number seed returns as
 * the count of records stored, and read battle_records to see which ones are marked verified. The
 * last two turn off seeding at start, so the only ghosts there are the ones they pass in.
 */
using Vorgel.Server.Battles;
using Vorgel.Server.Tests.Fixtures;

namespace Vorgel.Server.Tests.Battles;

/// <summary>The committed ghost opponents as the server loads them.</summary>
public sealed class GhostDataTests
{
    [Fact]
    public void Every_stage_has_five_ghosts_that_pass_its_rules_under_passwordless_plausible_accounts()
    {
        var ghosts = GhostSeeder.shipped;
        Assert.All(Enumerable.Range(1, StageRules.stageCount), s => Assert.True(ghosts.Count(g => g.stage == s) >= 5, $"stage {s}"));
        Assert.All(ghosts, g =>
        {
            // The check returns null for a replay that breaks its stage's rules, so any result but
            // null is a pass.
            Assert.NotNull(BattleReplays.check(g.replay, StageRules.of(g.stage)!, out string problem));
            // The prefix is what other tests use to tell a ghost from a real player in a search
            // reply.
            Assert.Matches("^ghost_[a-z0-9_]+$", g.userId);
            Assert.Null(Vorgel.Server.Accounts.AccountNames.problem(g.username));
            Assert.InRange(int.Parse(g.avatar), 0, 11);
        });
        // Keys must be unique, since the seeder's records are looked up by ghost_key and two
        // ghosts with one key could not be told apart.
        Assert.Equal(ghosts.Count, ghosts.Select(g => g.key).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task Seeding_again_adds_only_what_is_missing_and_nobody_logs_in_as_a_ghost(string backend)
    {
        await using var server = await LoopbackServer.start(backend);
        var seeder = Microsoft.Extensions.DependencyInjection.ServiceProviderServiceExtensions.GetRequiredService<GhostSeeder>(server.server.services);
        // Starting the server has already seeded the shipped ghosts, so a second run finds nothing
        // to store.
        Assert.Equal(0, await seeder.seed());
        // A seeded database is recognised by its count alone: one record lost must still be stored again.
        await server.server.database.write(s => s.execute("DELETE FROM battle_records WHERE ghost_key = @key", ("@key", GhostSeeder.shipped[0].key)));
        Assert.Equal(1, await seeder.seed());
        Assert.Equal(GhostSeeder.shipped.Count, await server.server.database.read(s => s.scalar<long>("SELECT COUNT(*) FROM battle_records WHERE is_ghost = 1")));

        var name = GhostSeeder.shipped[0].username;
        // An errorcode of 0 means refused here. An empty password, an arbitrary one, and
        // registering the same name in capitals must all fail, so nobody can take over a ghost's
        // account or its name.
        Assert.Equal(0, (await server.post("login/1", ("username", name), ("user_pass", ""))).errorcode());
        Assert.Equal(0, (await server.post("login/1", ("username", name), ("user_pass", "anything-at-all"))).errorcode());
        Assert.Equal(0, (await server.post("register/1", ("username", name.ToUpperInvariant()), ("user_pass", "secret-pass"), ("user_id", ""),
            ("account_type", "0"), ("platform", "other"))).errorcode());
    }

    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task A_server_told_not_to_re_play_ghosts_offers_those_with_inputs_as_they_stand(string backend)
    {
        await using var server = await LoopbackServer.start(backend, new Dictionary<string, string?>
        {
            ["Battles:SeedGhosts"] = "false", ["Battles:VerifyGhosts"] = "false",
        });
        var seeder = Microsoft.Extensions.DependencyInjection.ServiceProviderServiceExtensions.GetRequiredService<GhostSeeder>(server.server.services);
        // A play of stage 1 on seed 7 that ends with 450 dollars.
        var played = FakeVerifier.honest(1, 7, 450);
        // The first ghost shows 450 dollars but its inputs pay only 350; the second has no inputs.
        // Both are stored, so the count is 2.
        Assert.Equal(2, await seeder.seed([
            new GhostRecord(1, "boast", "ghost_boast", "Ghost boasts", "3", 100, played.replay, FakeVerifier.honest(1, 7, 350).inputs),
            new GhostRecord(1, "bare", "ghost_bare", "Ghost bares", "3", 100, played.replay),
        ], withInputs: true));
        // With verification off, having inputs is enough to be marked, even though these do not
        // match the replay. The ghost without inputs stays unmarked. Keys are built as stage,
        // colon, skill.
        Assert.Equal(["1:boast"], await server.server.database.read(s => s.query(
            "SELECT ghost_key FROM battle_records WHERE is_ghost = 1 AND verified = 1", r => r.GetString(0))));
        // Proves that the mark was given without replaying anything.
        Assert.Equal(0, server.verifier!.calls);
    }

    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task Only_ghosts_whose_replay_is_what_their_inputs_play_are_offered(string backend)
    {
        await using var server = await LoopbackServer.start(backend, new Dictionary<string, string?> { ["Battles:SeedGhosts"] = "false" });
        var seeder = Microsoft.Extensions.DependencyInjection.ServiceProviderServiceExtensions.GetRequiredService<GhostSeeder>(server.server.services);
        var played = FakeVerifier.honest(1, 7, 450);
        var other = FakeVerifier.honest(1, 7, 350);
        GhostRecord ghost(string skill, string? inputs, string replay) => new(1, skill, "ghost_" + skill, "Ghost " + skill + "s", "3", 100, replay, inputs);
        var ghosts = new List<GhostRecord>
        {
            ghost("honest", played.inputs, played.replay),
            ghost("boast", other.inputs, played.replay),
            ghost("bare", null, played.replay),
        };
        // All three are stored, and the mark alone decides who is offered: "boast" replays to 350
        // dollars against a claimed 450, and "bare" has nothing to replay.
        Assert.Equal(3, await seeder.seed(ghosts, withInputs: true));
        // Ordered by key, so the lists can be compared as they come from either backend.
        async Task<List<string>> offered() => await server.server.database.read(s => s.query(
            "SELECT ghost_key FROM battle_records WHERE is_ghost = 1 AND verified = 1 ORDER BY ghost_key", r => r.GetString(0)));
        Assert.Equal(["1:honest"], await offered());

        // Seeding again re-plays only what changed: a re-recorded ghost replaces its record.
        int calls = server.verifier!.calls;
        // The boast's replay now agrees with its inputs, so one record is replaced, one more
        // verifier call is made, and the ghost joins those offered.
        ghosts[1] = ghost("boast", other.inputs, other.replay);
        Assert.Equal(1, await seeder.seed(ghosts, withInputs: true));
        Assert.Equal(["1:boast", "1:honest"], await offered());
        Assert.Equal(calls + 1, server.verifier.calls);
        var me = await server.register("Ghost Hunter");
        // With stage 1 as the highest, only these ghosts can come up; the one without inputs must
        // not appear in any of the four searches.
        for (int i = 0; i < 4; i++) Assert.Contains((await server.search(me, maxLevel: 1))["user_id"]!.GetValue<string>(), new[] { "ghost_honest", "ghost_boast" });
    }
}
