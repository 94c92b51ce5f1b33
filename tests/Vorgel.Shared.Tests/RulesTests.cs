/*
 * Pins the scoring rules and the limits used to judge a replay: cups for a battle's lead, classic
 * targets, what a stage can pay, and whether a replay is possible on its stage. Layout text goes
 * through ChallengeLayout.parse into StagePayout.of, or straight as UTF-8 bytes into
 * StagePayout.ofText, and the two routes must agree. The resulting maxTotal and maxGain are the
 * bounds that ReplayCheck.problem holds a replay to. Tests on shipped stages run over the embedded
 * data, so changing a stage or a formula can fail them.
 */
using System.Text;
using System.Text.Json;
using Vorgel.Shared.Battles;
using Vorgel.Shared.Economy;
using Vorgel.Shared.Layouts;
using Vorgel.Shared.Replays;

namespace Vorgel.Shared.Tests;

public sealed class RulesTests
{
    /// <summary>
    /// Being behind costs 2 cups however large the gap, and a tie already earns 2. Leads then climb
    /// in steps, 500 giving 18 and 501 giving 19, up to 100 cups from a lead of 1840, where the
    /// value stays even for int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(100, 101, -2)]
    [InlineData(0, int.MaxValue, -2)]
    [InlineData(500, 500, 2)]
    [InlineData(502, 500, 2)]
    [InlineData(530, 500, 3)]
    [InlineData(1000, 500, 18)]
    [InlineData(1001, 500, 19)]
    [InlineData(1500, 500, 44)]
    [InlineData(1501, 500, 44)]
    [InlineData(2339, 500, 99)]
    [InlineData(2340, 500, 100)]
    [InlineData(int.MaxValue, 0, 100)]
    public void Battle_cups_follow_the_lead(int mine, int theirs, int cups) => Assert.Equal(cups, BattleCups.of(mine, theirs));

    /// <summary>
    /// From level 27 the sampled targets lie on a straight line of 5135 a level: 105000 + 5135 =
    /// 110135 at 28, and 12 levels later 110135 + 61620 = 171755 at 40.
    /// </summary>
    [Theory]
    [InlineData(1, 650)]
    [InlineData(2, 1195)]
    [InlineData(3, 2010)]
    [InlineData(10, 15275)]
    [InlineData(20, 57175)]
    [InlineData(26, 95275)]
    [InlineData(27, 105000)]
    [InlineData(28, 110135)]
    [InlineData(40, 171755)]
    [InlineData(100, 479855)]
    public void Classic_targets_follow_the_formula(int level, int target) => Assert.Equal(target, ClassicTargets.fromFormula(level));

    [Fact]
    public void The_shipped_target_list_holds_1001_formula_entries()
    {
        var list = JsonSerializer.Deserialize<int[]>(StageResources.load(StageResources.CLASSIC_TARGET_PATH)!)!;
        Assert.Equal(ClassicTargets.COUNT, list.Length);
        // The list is indexed by level, so k starts at 1; index 0 belongs to no level tested here
        // and is left out of this check and the last one.
        Assert.All(Enumerable.Range(1, 1000), k => Assert.Equal(ClassicTargets.fromFormula(k), list[k]));
        Assert.Equal(list, ClassicTargets.list);
        Assert.True(list.Skip(1).All(t => t > 0));
    }

    /// <summary>
    /// Objects are split by @ and their fields by |, with the JSON as fifth field; the first piece
    /// holds the background and the stage setting. The replay checks below depend on these amounts,
    /// which give a maxTotal of 2819 and a maxGain of 1875.
    /// </summary>
    private const string Field =
        "bg1|{\"timerVal\":60}" +
        "@1|0|0|0|{\"_tag\":\"gold\",\"dollar\":101}" +
        "@1|1|0|0|{\"_tag\":\"gold\",\"dollar\":100}" +
        "@5|2|0|0|{\"_tag\":\"rock\",\"dollar\":20}" +
        "@7|3|0|0|{\"_tag\":\"diamond\",\"dollar\":600}" +
        "@9|4|0|0|{\"_tag\":\"mousediamond\",\"dollar\":650}" +
        "@10|5|0|0|{\"_tag\":\"mysterybox\",\"dollar\":300,\"boxType\":0}" +
        "@11|6|0|0|{\"_tag\":\"boom\",\"dollar\":2}";

    [Fact]
    public void A_field_pays_at_most_every_object_with_its_boost_and_a_sweep_pays_a_kind()
    {
        var payout = StagePayout.of(ChallengeLayout.parse(Field));
        // gold 201 x 1.5, rock 20 x 2, diamonds 1250 x 1.5, bag 300 x 2, barrel 2.
        Assert.Equal(302 + 40 + 1875 + 600 + 2, payout.maxTotal);
        // The largest single gain is both diamonds taken at once: 600 + 650 = 1250, boosted by 1.5
        // to 1875. The mousediamond therefore has to count as a diamond.
        Assert.Equal(1875, payout.maxGain);
    }

    [Fact]
    public void Every_shipped_stage_can_pay_its_target()
    {
        for (int stage = 1; stage <= StageResources.challengeStageCount; stage++)
        {
            var layout = ChallengeLayout.shipped(stage)!;
            var payout = StagePayout.of(layout);
            Assert.True(payout.maxTotal >= layout.setting.earningRequired, $"stage {stage}");
            // A maxGain of zero would make the replay check refuse the first dollar earned, and
            // one above maxTotal would contradict the sum it is part of.
            Assert.InRange(payout.maxGain, 1, payout.maxTotal);
        }
    }

    public static TheoryData<string> Fields => new()
    {
        Field,
        "bg|{\"timerVal\":45}",
        // No JSON counts as the richest template, boosted; broken JSON and an odd dollar field count the same way.
        "bg|{}@1|0|0|0@2|0|0|0|not json@3|0|0|0|{\"_tag\":\"gold\",\"dollar\":\"ten\"}@4|0|0|0|[1,2]",
        "bg|{}@1|0|0|0|{\"_tag\":\"gold\",\"dollar\":-5}|trailing@2|0|0|0|{\"_tag\":\"diamond\",\"name\":\"été\",\"dollar\":7}",
    };

    [Theory]
    [MemberData(nameof(Fields))]
    public void A_layout_read_in_place_pays_what_its_parsed_objects_pay(string text)
    {
        // The é in one case takes two bytes in UTF-8, so a reader that confused byte and character
        // positions would go astray on it.
        var bytes = Encoding.UTF8.GetBytes(text);
        Assert.Equal(StagePayout.of(ChallengeLayout.parse(text)), StagePayout.ofText(bytes));
        Assert.Equal(ChallengeLayout.parse(text).setting.timerVal, ChallengeLayout.settingOf(bytes).timerVal);
    }

    [Fact]
    public void Every_shipped_stage_read_in_place_pays_what_its_parsed_layout_pays()
    {
        for (int stage = 1; stage <= StageResources.challengeStageCount; stage++)
        {
            var text = StageResources.loadUtf8(StageResources.challengePath(stage))!.Value;
            var layout = ChallengeLayout.shipped(stage)!;
            Assert.Equal(StagePayout.of(layout), StagePayout.ofText(text));
            Assert.Equal(layout.setting.timerVal, ChallengeLayout.settingOf(text.Span).timerVal);
        }
        // One stage past the last gives null instead of throwing.
        Assert.Null(StageResources.loadUtf8(StageResources.challengePath(StageResources.challengeStageCount + 1)));
    }

    [Fact]
    public void An_object_of_fewer_than_four_fields_is_a_format_error_read_either_way()
    {
        // The first object has exactly four fields and is valid without JSON; only the second,
        // with three, causes the error.
        const string text = "bg|{}@1|0|0|0@2|0|0";
        Assert.Throws<LayoutFormatException>(() => ChallengeLayout.parse(text));
        Assert.Throws<LayoutFormatException>(() => StagePayout.ofText(Encoding.UTF8.GetBytes(text)));
    }

    /// <summary>
    /// Cases sit on both sides of a bound: a gain of 1875 passes and 1876 fails, a total of 2819
    /// passes and 2820 fails, and with a 60 second timer an end at 660.0 passes while 660.1 is too
    /// long. Rubies may fall, as in the honest case, but dollars may not.
    /// </summary>
    public static TheoryData<string, string, string?> Checks => new()
    {
        { "honest", "0.0,0,5|3.0,150,5|4.0,150,3|30.0,2000,3|70.0,2819,3|70.5,END,END", null },
        { "skill offer kept the clock running", "0.0,0,5|600.0,100,5|660.0,END,END", null },
        { "zero dollars throughout", "0.0,0,0|60.0,END,END", null },
        { "times backwards", "0.0,0,5|5.0,100,5|4.9,200,5|60.0,END,END", "times run backwards" },
        { "end before last entry", "0.0,0,5|5.0,100,5|4.0,END,END", "times run backwards" },
        { "end at the time of the last entry", "0.0,0,5|5.0,100,5|5.0,END,END", null },
        { "dollars fall", "0.0,0,5|5.0,200,5|6.0,100,5|60.0,END,END", "dollars fall" },
        { "one gain too big", "0.0,0,5|5.0,1876,5|60.0,END,END", "a gain beyond" },
        { "more than the field", "0.0,0,5|5.0,1875,5|6.0,2819,5|7.0,2820,5|60.0,END,END", "more dollars" },
        { "too long", "0.0,0,5|660.1,END,END", "longer" },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void Replays_are_checked_against_the_stage(string name, string text, string? problem)
    {
        var replay = ReplayString.tryParse(text, out string error);
        // The text must parse first, so that a problem found below comes from ReplayCheck and not
        // from the reader, which accepts times running backwards.
        Assert.True(replay != null, name + ": " + error);
        string? found = ReplayCheck.problem(replay!, 60, StagePayout.of(ChallengeLayout.parse(Field)));
        if (problem == null) Assert.True(found == null, name + ": " + found);
        else Assert.Contains(problem, found ?? "(passed)");
    }
}
