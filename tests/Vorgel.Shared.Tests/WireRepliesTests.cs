/*
 * Feeds JSON bodies to WireReplies and checks the records that come out, or the null given for a
 * body that doesn't fit.
 */
using Vorgel.Shared.Wire;

namespace Vorgel.Shared.Tests;

/// <summary>The client's reading of the server's reply records: what a reply leaves out, or sends as text, still reads.</summary>
public class WireRepliesTests
{
    [Fact]
    public void A_weekly_list_reads_into_its_record_with_numbers_sent_as_text()
    {
        // The rank "2" arrives as text and must read as the number 2, while min_top_cups arrives
        // as a plain number.
        var reply = WireReplies.weeklyList(
            "{\"errorcode\":1,\"data\":{\"me\":{\"rank\":\"2\",\"min_top_cups\":50,\"weekly_cups\":77},\"rows\":[{\"rank\":1,\"avatar_url\":\"3\",\"username\":\"ace\",\"weekly_cups\":90,\"user_id\":\"u1\"}]}}");

        Assert.Equal((2, 50, 77), (reply!.Data.Me.Rank, reply.Data.Me.MinTopCups, reply.Data.Me.WeeklyCups));
        Assert.Equal(("ace", 90, "u1"), (reply.Data.Rows[0].Username, reply.Data.Rows[0].WeeklyCups, reply.Data.Rows[0].UserId));
    }

    [Fact]
    public void Keys_a_reply_leaves_out_keep_their_defaults()
    {
        var list = WireReplies.weeklyList("{\"data\":{\"me\":{\"rank\":0}}}")!;
        // A missing min_top_cups stays null, which keeps it distinct from a sent 0; a missing
        // reward_rank below reads as 0.
        Assert.Null(list.Data.Me.MinTopCups);
        Assert.Null(list.Data.Rows);

        var result = WireReplies.battleResult("{\"data\":{\"weekly_cups_id\":\"3\",\"rewards\":[{\"reward_rubies\":5}]}}")!;
        Assert.Equal((3, 5, 0), (result.Data.WeeklyCupsId, result.Data.Rewards![0].RewardRubies, result.Data.Rewards[0].RewardRank));
        Assert.Null(result.Data.Legends);
    }

    /// <summary>
    /// Number text is accepted only if it holds a number, so a rank of "second" turns the whole
    /// reply into null, without an exception.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("<html>busy</html>")]
    [InlineData("{\"data\":{\"me\":{\"rank\":\"second\"}}}")]
    [InlineData("[1,2]")]
    public void A_reply_that_is_not_of_the_shape_is_none(string? body) => Assert.Null(WireReplies.weeklyList(body));
}
