/*
 * Calls OpponentChooser directly on candidates built by hand, without server or database. The
 * defaults of record match the seeker, so each candidate differs only in what its test names. pick
 * fixes the draw at 0 to get the best candidate, and the last test varies the draw instead.
 */
using Vorgel.Server.Battles;

namespace Vorgel.Server.Tests.Battles;

/// <summary>Whom a search picks among stored records.</summary>
public sealed class OpponentChoiceTests
{
    private static OpponentCandidate record(long id, string user, long exp = 100, int stage = 5, bool ghost = false, int cups = 0) =>
        new(id, user, user, "0", exp, stage, 1000, ghost, cups);

    private static readonly Seeker Me = new("me", maxStage: 5, exp: 100, weeklyCups: 0, lastOpponentId: "last");

    /// <summary>
    /// Gives null when no candidate may be offered.
    /// </summary>
    private static string? pick(params OpponentCandidate[] candidates) => OpponentChooser.choose(candidates, Me, _ => 0)?.userId;

    [Fact]
    public void Never_the_own_record_nor_the_last_opponent_nor_a_higher_stage() =>
        Assert.Null(pick(record(3, "me"), record(2, "last"), record(1, "high", stage: 6)));

    /// <summary>
    /// The ghost equals the seeker in experience, stage and cups, and still loses to a player who
    /// is far off in all three.
    /// </summary>
    [Fact]
    public void A_real_player_before_any_ghost_however_close_the_ghost() =>
        Assert.Equal("far", pick(record(2, "ghost", ghost: true), record(1, "far", exp: 90_000, stage: 1, cups: 900)));

    /// <summary>
    /// The expected candidate has the lowest id and stands last, so neither list order nor recency
    /// can explain the choice.
    /// </summary>
    [Fact]
    public void The_closest_in_level_stage_and_cups_comes_first() =>
        Assert.Equal("close", pick(
            record(4, "veteran", exp: 40_000),
            record(3, "low stage", stage: 1),
            record(2, "cup hoarder", cups: 500),
            record(1, "close", exp: 120)));

    [Fact]
    public void The_draw_picks_among_the_best_few()
    {
        // Experience grows by 5000 per candidate, so p1 to p3 are the closest, and each draw index
        // must reach a different one of them.
        var all = Enumerable.Range(1, 10).Select(i => record(i, "p" + i, exp: 100 + i * 5000)).ToArray();
        var drawn = Enumerable.Range(0, OpponentChooser.DRAW_FROM).Select(k => OpponentChooser.choose(all, Me, _ => k)!.userId).ToHashSet();
        Assert.Equal(OpponentChooser.DRAW_FROM, drawn.Count);
        Assert.Equal(new HashSet<string> { "p1", "p2", "p3" }, drawn);
    }
}
