/*
 * Checks the one-line text of replay inputs: version, stage, seed, boost flags, five start values,
 * length in ticks and a list of actions, split by ";" with "," inside a field. Valid texts must
 * come back character for character, and malformed ones must be refused with a message naming the
 * fault. The writer is held to the same rules through values that it must reject. Reading and
 * writing run under German settings where the full round trip is checked.
 */
using Vorgel.Shared.Replays;

namespace Vorgel.Shared.Tests;

public sealed class ReplayInputsTextTests
{
    /// <summary>
    /// The rows reach the ends of the ranges: 4294967295 is the largest 32-bit unsigned seed, 63
    /// sets all six flag bits, 2147483647 is the largest int, and 216000 is the longest replay. An
    /// action on the last tick, "216000s", is still allowed, and so are two on one tick.
    /// </summary>
    public static TheoryData<string, string> RoundTrips => new()
    {
        { "no actions", "1;0;0;0;0,0,0,0,0;0;" },
        { "every kind", "1;12;4294967295;63;3,1,2,0,150;3600;0s,120s,300d,452k1,452k2,500b,501x,900c10,901p,1200r" },
        { "same tick twice", "1;3;77;5;1,0,0,0,15;600;60s,60d" },
        { "big values", "1;2147483647;1;0;2147483647,0,0,0,2147483647;216000;216000s" },
    };

    [Theory]
    [MemberData(nameof(RoundTrips))]
    public void Reading_and_writing_again_gives_the_same_text(string name, string text)
    {
        var inputs = RegionalSettings.underGerman(() => ReplayInputsText.read(text));
        Assert.True(inputs.version == ReplayInputs.VERSION, name);
        Assert.Equal(text, RegionalSettings.underGerman(() => ReplayInputsText.write(inputs)));
    }

    [Fact]
    public void The_fields_read_to_what_they_say()
    {
        // The flags 33 are 32 + 1, the two boosts expected below. Of the actions, only the skill
        // and the continue have a number after their letter.
        var inputs = ReplayInputsText.read("1;12;4294967295;33;3,1,2,0,150;3600;120s,452k1,900c10");
        Assert.Equal((12, 4294967295L, 3600), (inputs.stage, inputs.seed, inputs.ticks));
        Assert.Equal(new ReplayStart(ReplayBoosts.Gold | ReplayBoosts.Strength, 3, 1, 2, 0, 150), inputs.start);
        Assert.Equal(
            [new ReplayAction(120, ReplayActionKind.Shot), new ReplayAction(452, ReplayActionKind.Skill, 1), new ReplayAction(900, ReplayActionKind.Continue, 10)],
            inputs.actions);
        // 3600 ticks make 60 seconds, so a second has 60 ticks.
        Assert.Equal(60f, inputs.seconds);
    }

    /// <summary>
    /// Six ticks make a tenth, and the result is rounded down: tick 5 is still 0.0, tick 6 is 0.1,
    /// and tick 59 holds nine full tenths, so 0.9.
    /// </summary>
    [Theory]
    [InlineData(0, "0.0")]
    [InlineData(5, "0.0")]
    [InlineData(6, "0.1")]
    [InlineData(59, "0.9")]
    [InlineData(3599, "59.9")]
    [InlineData(3600, "60.0")]
    [InlineData(216000, "3600.0")]
    public void A_ticks_replay_time_is_the_tenths_begun_before_it(int tick, string written)
    {
        Assert.Equal(written, ReplayString.time(ReplayInputs.replayTime(tick)));
    }

    /// <summary>
    /// The reader takes only the one spelling that the writer uses, so leading zeros, spaces and
    /// signs are errors even where the number would be clear. Several rows sit one past a limit:
    /// seed 4294967296, flags 64, ticks 216001, skill 3 and continue 601. The field for actions may
    /// be empty, but a stray comma makes an empty action, which has no kind.
    /// </summary>
    [Theory]
    [InlineData("", "empty")]
    [InlineData("2;0;0;0;0,0,0,0,0;0;", "version 2 is not known")]
    [InlineData("v1;0;0;0;0,0,0,0,0;0;", "version")]
    [InlineData("01;0;0;0;0,0,0,0,0;0;", "version")]
    [InlineData("1;0;0;0;0,0,0,0,0;0", "6 fields")]
    [InlineData("1;0;0;0;0,0,0,0,0;0;;", "8 fields")]
    [InlineData("1;-1;0;0;0,0,0,0,0;0;", "stage")]
    [InlineData("1; 1;0;0;0,0,0,0,0;0;", "stage")]
    [InlineData("1;007;0;0;0,0,0,0,0;0;", "stage")]
    [InlineData("1;0;4294967296;0;0,0,0,0,0;0;", "seed")]
    [InlineData("1;0;-5;0;0,0,0,0,0;0;", "seed")]
    [InlineData("1;0;1e3;0;0,0,0,0,0;0;", "seed")]
    [InlineData("1;0;0;64;0,0,0,0,0;0;", "unknown flag")]
    [InlineData("1;0;0;0;0,0,0,0;0;", "4 values")]
    [InlineData("1;0;0;0;0,0,0,0,0,0;0;", "6 values")]
    [InlineData("1;0;0;0;0,0,x,0,0;0;", "gold charges")]
    [InlineData("1;0;0;0;0,0,0,0,2147483648;0;", "rubies")]
    [InlineData("1;0;0;0;0,0,0,0,0;216001;", "ticks")]
    [InlineData("1;0;0;0;0,0,0,0,0;;", "ticks")]
    [InlineData("1;0;0;0;0,0,0,0,0;600;120", "no kind")]
    [InlineData("1;0;0;0;0,0,0,0,0;600;s", "tick")]
    [InlineData("1;0;0;0;0,0,0,0,0;600;120q", "kind 'q'")]
    [InlineData("1;0;0;0;0,0,0,0,0;600;120S", "kind 'S'")]
    [InlineData("1;0;0;0;0,0,0,0,0;600;120s1", "takes no argument")]
    [InlineData("1;0;0;0;0,0,0,0,0;600;120k", "argument")]
    [InlineData("1;0;0;0;0,0,0,0,0;600;120k3", "argument")]
    [InlineData("1;0;0;0;0,0,0,0,0;600;120c601", "argument")]
    [InlineData("1;0;0;0;0,0,0,0,0;600;120s,60s", "before")]
    [InlineData("1;0;0;0;0,0,0,0,0;600;601s", "after the last tick")]
    [InlineData("1;0;0;0;0,0,0,0,0;600;120s,", "no kind")]
    [InlineData("1;0;0;0;0,0,0,0,0;600;,120s", "no kind")]
    [InlineData("1;0;0;0;0,0,0,0,0;600;0120s", "tick")]
    public void Malformed_inputs_are_refused_with_the_reason(string text, string reason)
    {
        var e = Assert.Throws<ReplayInputsFormatException>(() => ReplayInputsText.read(text));
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void The_action_count_and_the_length_are_bounded()
    {
        // Repeating "5s" is valid because ticks may repeat as long as they don't fall, so the
        // count is the only thing that can be wrong with the longer list.
        string of(int n) => "1;0;0;0;0,0,0,0,0;216000;" + string.Join(",", Enumerable.Repeat("5s", n));
        Assert.Equal(ReplayInputs.MAX_ACTIONS, ReplayInputsText.read(of(ReplayInputs.MAX_ACTIONS)).actions.Count);
        Assert.Contains("more than", Assert.Throws<ReplayInputsFormatException>(() => ReplayInputsText.read(of(ReplayInputs.MAX_ACTIONS + 1))).Message);
        // A row of ones also lacks the other fields, so the "too long" message shows that the
        // length is checked first.
        Assert.Contains("too long", Assert.Throws<ReplayInputsFormatException>(() => ReplayInputsText.read(new string('1', ReplayInputsText.MAX_LENGTH + 1))).Message);
    }

    /// <summary>
    /// Each entry breaks one rule on top of the valid base from the helper, whose length is 600
    /// ticks, so tick 601 is the first one past the end.
    /// </summary>
    public static TheoryData<string, ReplayInputs> Unwritable => new()
    {
        { "negative rubies", inputs(new ReplayStart(ReplayBoosts.None, 0, 0, 0, 0, -1), []) },
        { "argument on a shot", inputs(default, [new ReplayAction(5, ReplayActionKind.Shot, 1)]) },
        { "ticks out of order", inputs(default, [new ReplayAction(9, ReplayActionKind.Shot), new ReplayAction(5, ReplayActionKind.Shot)]) },
        { "tick past the end", inputs(default, [new ReplayAction(601, ReplayActionKind.Shot)]) },
    };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void The_writer_refuses_what_the_reader_would(string name, ReplayInputs bad)
    {
        // The writer reports a bad value as ArgumentException, not as the reader's format error.
        // Assert.Throws wants that exact type, so a derived exception would fail too.
        Assert.True(Assert.Throws<ArgumentException>(() => ReplayInputsText.write(bad)) != null, name);
    }

    private static ReplayInputs inputs(ReplayStart start, ReplayAction[] actions) =>
        new(ReplayInputs.VERSION, 1, 5, start, actions, 600);
}
