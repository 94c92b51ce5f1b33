/*
 * Checks that the text form of a replay survives reading and writing, and that bad text is refused
 * with a reason. The form is time,dollars,rubies entries joined by |, closed by time,END,END.
 * ReplayString.tryParse gives null and fills its error on bad text, while ReplayString.write and
 * ReplayWriter produce the text. Some calls run inside RegionalSettings.underGerman, where a
 * decimal comma in a time would collide with the comma between fields.
 */
using Vorgel.Shared.Replays;

namespace Vorgel.Shared.Tests;

public sealed class ReplayStringTests
{
    private const string Demo =
        "0.0,0,15|2.5,75,15|11.6,85,15|15.3,685,15|18.3,760,15|22.0,1360,15|24.4,1460,15|25.7,1535,15|33.5,2285,15|36.2,2287,15|40.0,END,END";

    public static TheoryData<string, string> RoundTrips => new()
    {
        { "no gains", "0.0,0,12|60.0,END,END" },
        { "demo", Demo },
        { "zero rubies first, zero entry later", "0.0,0,0|1.5,0,0|3.0,50,0|7.1,END,END" },
        { "long stage, big numbers", "0.0,0,2147483647|659.9,2147483647,0|660.0,END,END" },
        { "nothing before the end", "0.0,END,END" },
    };

    [Theory]
    [MemberData(nameof(RoundTrips))]
    public void Reading_and_writing_again_gives_the_same_text(string name, string text)
    {
        var replay = RegionalSettings.underGerman(() => ReplayString.tryParse(text, out _));
        Assert.True(replay != null, name);
        Assert.Equal(text, RegionalSettings.underGerman(() => ReplayString.write(replay!.entries, replay.endTime)));
    }

    [Fact]
    public void Zero_entries_play_as_entries_and_the_final_dollars_precede_the_end()
    {
        // The zero entry at 1.5 stays in the list, so three entries precede the marker, and the
        // last of them gives the 50 final dollars.
        var replay = ReplayString.tryParse("0.0,0,0|1.5,0,0|3.0,50,0|7.1,END,END", out _)!;
        Assert.Equal(3, replay.entries.Count);
        Assert.Equal(50, replay.finalDollars);
        Assert.Equal(7.1f, replay.endTime);
        Assert.Equal(2287, ReplayString.tryParse(Demo, out _)!.finalDollars);
        Assert.Equal(0, ReplayString.tryParse("0.0,END,END", out _)!.finalDollars);
    }

    /// <summary>
    /// Times are rounded, not cut: 2.45 becomes 2.5 and 59.96 carries over to 60.0.
    /// </summary>
    [Theory]
    [InlineData(0f, "0.0")]
    [InlineData(2.45f, "2.5")]
    [InlineData(0.30000004f, "0.3")]
    [InlineData(59.96f, "60.0")]
    [InlineData(123.4f, "123.4")]
    public void The_writer_gives_times_one_decimal_digit(float seconds, string written)
    {
        var w = new ReplayWriter();
        w.add(seconds, 5, 1);
        Assert.Equal(written + ",5,1|" + written + ",END,END", RegionalSettings.underGerman(() => w.end(seconds)));
    }

    /// <summary>
    /// The reason pins which rule refuses the text. A decimal comma, as in 0,5,0,5, shows up as a
    /// fourth field; lowercase end is no marker and so fails as dollars; a trailing | leaves an
    /// empty last piece of one field.
    /// </summary>
    [Theory]
    [InlineData("", "empty")]
    [InlineData("0.0,0,5", "no end marker")]
    [InlineData("0.0,0,5|1.0,END,END|2.0,5,5", "not last")]
    [InlineData("0.0,0,5|1.0,END,END|2.0,END,END", "not last")]
    [InlineData("0.0,0,5|1.0,END,5", "END twice")]
    [InlineData("0.0,0|1.0,END,END", "2 fields")]
    [InlineData("0.0,0,5,1|1.0,END,END", "4 fields")]
    [InlineData("0.0,0,5|1.25,END,END", "one decimal digit")]
    [InlineData("0,0,5|1.0,END,END", "one decimal digit")]
    [InlineData("0,5,0,5|1.0,END,END", "4 fields")]
    [InlineData("-1.0,0,5|1.0,END,END", "one decimal digit")]
    [InlineData(".5,0,5|1.0,END,END", "one decimal digit")]
    [InlineData("0.0,-3,5|1.0,END,END", "dollars")]
    [InlineData("0.0,3,+5|1.0,END,END", "rubies")]
    [InlineData("0.0, 3,5|1.0,END,END", "dollars")]
    [InlineData("0.0,1e3,5|1.0,END,END", "dollars")]
    [InlineData("0.0,2147483648,5|1.0,END,END", "dollars")]
    [InlineData("0.0,0,5|1.0,end,end", "dollars")]
    [InlineData("0.0,0,5|", "1 fields")]
    public void Malformed_replays_are_refused_with_the_reason(string text, string reason)
    {
        Assert.Null(ReplayString.tryParse(text, out string error));
        Assert.Contains(reason, error);
    }

    [Fact]
    public void At_most_two_thousand_entries_count_the_end_marker()
    {
        string entries(int n) => string.Join("|", Enumerable.Range(0, n).Select(i => "1.0," + i + ",0"));
        // The marker takes one place, so MAX_ENTRIES - 1 entries just fit and one more is refused.
        Assert.NotNull(ReplayString.tryParse(entries(ReplayString.MAX_ENTRIES - 1) + "|2.0,END,END", out _));
        Assert.Null(ReplayString.tryParse(entries(ReplayString.MAX_ENTRIES) + "|2.0,END,END", out string error));
        Assert.Contains("2000", error);
    }
}
