/*
 * Covers the search and the rules it leans on, at different depths. Ghost searches and the week
 * close run through a loopback server on each backend, while the closeness score and the stage
 * rules are called directly. The route test first plays a battle so that the running week has
 * cups, moves the clock into the next week, and then makes a single request of the route in
 * question.
 */
using Vorgel.Server.Battles;
using Vorgel.Server.Tests.Fixtures;
using Vorgel.Shared.Layouts;

namespace Vorgel.Server.Tests.Battles;

/// <summary>Whom a search offers when only ghosts are there, how close a candidate scores, each stage's rules, and the week close every battle route makes first.</summary>
public sealed class SearchRulesTests
{
    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task With_only_ghosts_the_opponent_comes_from_the_five_stages_up_to_the_highest(string backend)
    {
        await using var server = await LoopbackServer.start(backend);
        var me = await server.register("Ghost Hunter");
        // Five stages ending at the highest: 12 allows 8 to 12, while 3 would reach down to -1 and
        // so stops at 1.
        foreach (var (maxLevel, lowest) in new[] { (12, 8), (3, 1) })
        {
            var stages = new HashSet<int>();
            // Repeated because a single search shows only one opponent of those that could be
            // drawn.
            for (int i = 0; i < 12; i++) stages.Add((await server.search(me, maxLevel)).stage());
            Assert.True(stages.All(s => s >= lowest && s <= maxLevel), $"up to {maxLevel}: {string.Join(",", stages)}");
        }
    }

    private static readonly Seeker Me = new("me", maxStage: 10, exp: 400, weeklyCups: 100, lastOpponentId: "last");

    /// <summary>
    /// A lower score is closer. The rows show 0.5 per stage below, 2 per level apart, 0.05 per cup
    /// in either direction and 0.1 per place of age. The last row adds them up: 1 + 10 + 2 + 0.3 =
    /// 13.3. The comparison allows a tiny difference, since these sums are not exact in floating
    /// point.
    /// </summary>
    [Theory]
    [InlineData("alike", 10, 400, 100, 0, 0.0)]
    [InlineData("two stages lower", 8, 400, 100, 0, 1.0)]
    [InlineData("five levels apart", 10, 100, 100, 0, 10.0)] // level 10 against level 5
    [InlineData("the same level", 10, 440, 100, 0, 0.0)]
    [InlineData("40 cups more", 10, 400, 140, 0, 2.0)]
    [InlineData("40 cups fewer", 10, 400, 60, 0, 2.0)]
    [InlineData("three places older", 10, 400, 100, 3, 0.3)]
    [InlineData("all at once", 8, 100, 60, 3, 13.3)]
    public void Each_term_of_the_closeness_score_counts(string name, int stage, long exp, int cups, int age, double score) =>
        Assert.True(Math.Abs(score - OpponentChooser.score(new OpponentCandidate(1, "u", "u", "0", exp, stage, 1000, false, cups), age, Me)) < 1e-9, name);

    [Fact]
    public void Each_stage_s_rules_are_its_own_whatever_order_they_are_asked_in()
    {
        var stages = Enumerable.Range(1, StageRules.stageCount).ToList();
        // Asked upwards and then downwards, so an answer that depended on the stage asked for
        // before would not match.
        foreach (var order in new[] { stages, Enumerable.Reverse(stages).ToList() })
            foreach (int stage in order)
            {
                var rules = StageRules.of(stage)!;
                // Reads the time straight from the stage's own layout, as a source to compare with
                // that does not go through StageRules.
                var setting = ChallengeLayout.settingOf(StageResources.loadUtf8(StageResources.challengePath(stage))!.Value.Span);
                Assert.Equal((stage, setting.timerVal), (rules.stage, rules.seconds));
            }
        // Stages outside 1 to stageCount give null and do not throw.
        Assert.Null(StageRules.of(0));
        Assert.Null(StageRules.of(StageRules.stageCount + 1));
    }

    public static TheoryData<string, string> Routes()
    {
        var data = new TheoryData<string, string>();
        foreach (var backend in Backends.all)
            foreach (string route in new[] { "getrecord", "saverecord", "getweeklycups", "getweekly_battle_result" }) data.Add(backend, route);
        return data;
    }

    [Theory]
    [MemberData(nameof(Routes))]
    public async Task Every_battle_route_closes_an_ended_week_first(string backend, string route)
    {
        await using var server = await LoopbackServer.start(backend);
        var me = await server.register("Week Closer");
        var opponent = await server.search(me);
        await server.play(me, opponent, opponent.finalDollars() + 10);
        // One second into the Monday after the fixture's week, in UTC, so the week has ended but
        // nothing has closed it yet.
        server.time.SetUtcNow(new DateTimeOffset(2026, 12, 28, 0, 0, 1, TimeSpan.Zero));

        // The reply is thrown away: the upload may well be refused by now, and the week must be
        // closed all the same. The last arm serves any route not named above it, so a new one in
        // Routes needs its own arm.
        _ = route switch
        {
            "getrecord" => await server.post($"getrecord/{me.userId}/3", ("ruby", "0"), me.tokenField),
            "saverecord" => await server.upload(me, opponent, Fixtures.Battles.replayEndingWith(100)),
            "getweeklycups" => await server.post($"getweeklycups/0/{me.userId}", ("user_id", me.userId), me.tokenField),
            _ => await server.post($"getweekly_battle_result/{me.userId}/0", ("user_exp", "0"), me.tokenField),
        };
        Assert.Equal(1, await server.server.database.read(s => s.scalar<long>("SELECT COUNT(*) FROM cup_weeks WHERE week_id = 202652")));
    }
}
