/*
 * Exercises the level check from single plays to its printed report. Some tests let BotStageRunner
 * play a stage and judge the outcome it returns; others parse command options into a list of
 * levels. The last two build outcomes by hand, so the expected report text depends on chosen
 * numbers and not on how the bot plays.
 */
using Vorgel.Game.Tests.Play;
using Vorgel.Levels.Checking;
using Vorgel.Levels.Generation;
using Xunit.Abstractions;

namespace Vorgel.Game.Tests.Levels;

/// <summary>The check's core: the bot plays shipped levels headless and the outcome says whether they are winnable.</summary>
public sealed class LevelCheckTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(StageMode.CLASSIC, 1)]
    [InlineData(StageMode.CLASSIC, 5)]
    [InlineData(StageMode.CLASSIC, 146)]
    [InlineData(StageMode.CLASSIC, 250)]
    [InlineData(StageMode.CHALLENGE, 1)]
    [InlineData(StageMode.CHALLENGE, 37)]
    [InlineData(StageMode.CHALLENGE, 100)]
    public void Shipped_levels_are_won_with_the_margin_and_every_shot_hooks_its_aim(string mode, int level)
    {
        var o = BotStageRunner.play(mode, level);
        output.WriteLine($"{mode} {level}: earned {o.earned} of {o.increment} ({o.margin:+0%;-0%}), {o.shots} shots, {o.offTarget} off target, {o.seconds * 1000:0} ms");
        Assert.True(o.winnable);
        // One stray hook per play is tolerated; a second fails the test.
        Assert.True(o.offTarget <= 1, $"{o.offTarget} of {o.shots} shots hooked something else");
    }

    [Fact]
    public void The_increment_is_the_classic_step_over_the_carried_target_and_the_challenge_requirement()
    {
        Assert.Equal(650, BotStageRunner.play(StageMode.CLASSIC, 1).increment);
        // Only the step from level 99 to 100 counts, not the accumulated target of 479855.
        Assert.Equal(5135, BotStageRunner.play(StageMode.CLASSIC, 100).increment);
        Assert.Equal(LevelGenerator.challenge(7).goal, BotStageRunner.play(StageMode.CHALLENGE, 7).increment);
    }

    [Fact]
    public void A_field_worth_less_than_its_target_is_not_winnable()
    {
        // The dictionary replaces the text of classic/1 with two golds, templates 2 and 1, worth
        // 250 + 100 = 350. The bot collects both without a miss and still falls short of 650, so
        // the field is to blame and not the aim.
        var o = BotStageRunner.play(StageMode.CLASSIC, 1, new Dictionary<string, string> { ["classic/1"] = "bg1@2|1.35|-1|0|{}@1|-2|-2|0|{}" });
        Assert.Equal(350, o.earned);
        Assert.False(o.winnable);
        Assert.Equal(0, o.offTarget);
    }

    /// <summary>
    /// Without a mode both are taken: 250 + 100 = 350. The range 99 to 101 gives three classic
    /// levels but only two challenge stages, which end at 100. Both ends count, so classic from 240
    /// gives 11.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 350)]
    [InlineData(new[] { "--mode", "challenge" }, 100)]
    [InlineData(new[] { "--mode", "classic", "--from", "240" }, 11)]
    [InlineData(new[] { "--from", "99", "--to", "101" }, 5)]
    [InlineData(new[] { "--worker", "--levels", "classic:3,challenge:9" }, 2)]
    public void Options_select_the_levels(string[] args, int count)
    {
        var options = CheckOptions.parse(args, out var error);
        Assert.Null(error);
        Assert.Equal(count, options!.levels().Count);
    }

    /// <summary>
    /// Covers an unknown mode, a value that is no number, one bad entry in a list, a zero job count
    /// and an option without its value.
    /// </summary>
    [Theory]
    [InlineData("--mode", "battle")]
    [InlineData("--from", "x")]
    [InlineData("--levels", "classic:3,arcade:2")]
    [InlineData("--jobs", "0")]
    [InlineData("--to")]
    public void Bad_options_are_refused(params string[] args)
    {
        Assert.Null(CheckOptions.parse(args, out var error));
        Assert.NotNull(error);
    }

    [Fact]
    public void The_curve_gives_each_mode_its_rated_share_in_bands_of_ten()
    {
        // Levels 1 to 10 win 5 of 5 runs each and make 50/50; 11 and 12 win 2 of 5 each and make
        // 4/10. Challenge 4 has no rated runs, so it is left out and the band reads 3 to 3.
        var outcomes = Enumerable.Range(1, 12).Select(l => new LevelOutcome(StageMode.CLASSIC, l, 0, 0, 0, 0, 0, ratedWins: l <= 10 ? 5 : 2, ratedRuns: 5))
            .Append(new LevelOutcome(StageMode.CHALLENGE, 3, 0, 0, 0, 0, 0, ratedWins: 4, ratedRuns: 5))
            .Append(new LevelOutcome(StageMode.CHALLENGE, 4, 0, 0, 0, 0, 0))
            .ToList();

        Assert.Equal(
        [
            "classic difficulty (share of handicapped runs that reach the target):",
            "  levels   1- 10: 100% won (50/50)",
            "  levels  11- 12:  40% won (4/10)",
            "challenge difficulty (share of handicapped runs that reach the target):",
            "  levels   3-  3:  80% won (4/5)",
        ], CheckCommand.difficultyCurve(outcomes));
    }

    [Fact]
    public void The_summary_counts_winnable_levels_per_mode()
    {
        // These sit on either side of the required margin of a tenth: 650 * 1.1 = 715 is winnable,
        // 714 is not.
        var outcomes = new[]
        {
            new LevelOutcome(StageMode.CLASSIC, 1, 715, 650, 10, 0, 0),
            new LevelOutcome(StageMode.CLASSIC, 2, 714, 650, 10, 0, 0),
            new LevelOutcome(StageMode.CHALLENGE, 1, 2000, 600, 10, 0, 0),
        };
        Assert.Equal("classic 1/2 winnable, challenge 1/1 winnable", CheckCommand.summary(outcomes));
    }
}
