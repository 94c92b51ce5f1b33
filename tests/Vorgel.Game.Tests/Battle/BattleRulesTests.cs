using Vorgel.Game.Online;

namespace Vorgel.Game.Tests.Battle;

/// <summary>The battle's number rules: cups by lead, the weekend bonus, the battle-count milestones, the replay reader.</summary>
public class BattleRulesTests
{
    [Theory]
    [InlineData(-1, -2)]
    [InlineData(-5000, -2)]
    [InlineData(0, 2)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(30, 3)]
    [InlineData(500, 18)]
    [InlineData(501, 19)]
    [InlineData(1000, 44)]
    [InlineData(1001, 44)]
    [InlineData(1839, 99)]
    [InlineData(1840, 100)]
    [InlineData(1_000_000_000, 100)]
    public void cupsFollowTheLead(int lead, int cups) => Assert.Equal(cups, BattleCups.forLead(lead));

    [Theory]
    [InlineData(DayOfWeek.Friday, 1)]
    [InlineData(DayOfWeek.Saturday, 2)]
    [InlineData(DayOfWeek.Sunday, 2)]
    [InlineData(DayOfWeek.Monday, 1)]
    public void aWinPaysMoreAtTheWeekend(DayOfWeek day, int rubies) => Assert.Equal(rubies, BattleEndGUI.winRubies(day));

    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    [InlineData(190, false)]
    [InlineData(200, true)]
    [InlineData(220, false)]
    [InlineData(250, true)]
    [InlineData(1000, true)]
    [InlineData(1050, false)]
    [InlineData(1100, true)]
    [InlineData(10000, true)]
    [InlineData(10100, false)]
    [InlineData(11000, true)]
    public void battleCountMilestones(int count, bool isMilestone) => Assert.Equal(isMilestone, BattleEndGUI.isBattleMilestone(count));

    [Theory]
    // The demo: final dollars are those of the entry before the end marker.
    [InlineData(GameRecorder.DEMO_REPLAY, true, 11, 2287)]
    // An opponent who started with no rubies: 0/0 entries are ordinary entries, not ends.
    [InlineData("0.0,0,0|4.2,300,0|9.9,0,0|30.0,END,END", true, 4, 0)]
    [InlineData("0.0,0,0|4.2,300,0|30.0,END,END", true, 3, 300)]
    // No end marker: the last entry's dollars are final.
    [InlineData("0.0,0,5|3.0,80,5", true, 2, 80)]
    [InlineData("", false, 0, 0)]
    [InlineData("0.0,0", false, 0, 0)]
    [InlineData("abc,0,5|1.0,END,END", false, 0, 0)]
    [InlineData("0,5,0,5|1,0,END,END", false, 0, 0)]
    [InlineData("0.0,ten,5|1.0,END,END", false, 0, 0)]
    [InlineData("-1.0,0,5|1.0,END,END", false, 0, 0)]
    [InlineData("0.0,0,5|99999.0,END,END", false, 0, 0)]
    public void theReplayReaderFindsEntriesAndFinalDollars(string text, bool valid, int entries, int finalDollars)
    {
        var replay = ReplayPlayback.parse(text);
        Assert.Equal(valid, replay.isValid);
        Assert.Equal(entries, replay.count);
        Assert.Equal(finalDollars, replay.finalDollars);
    }

    [Theory]
    [InlineData("miner", "miner")]
    [InlineData("<color=#4BFF04FF>(You)</color>", "\u2039color=#4BFF04FF\u203A(You)\u2039/color\u203A")]
    [InlineData("", "")]
    public void otherPlayersTextsCarryNoMarkup(string sent, string shown) => Assert.Equal(shown, MarkupText.escape(sent));
}
