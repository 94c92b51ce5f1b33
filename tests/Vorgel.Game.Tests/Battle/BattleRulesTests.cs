/*
 * Checks three pure rules by tables of cases, with no scene or host: rubies for a win by weekday,
 * which battle counts are milestones, and how another player's text is made harmless to the text
 * markup.
 */
using Vorgel.Game.Screens.Battle;
using Vorgel.Game.Services.Online;

namespace Vorgel.Game.Tests.Battle;

/// <summary>The end screen's rules: the weekend bonus and the battle-count milestones; other players' texts shown plain.</summary>
public class BattleRulesTests
{
    [Theory]
    [InlineData(DayOfWeek.Friday, 1)]
    [InlineData(DayOfWeek.Saturday, 2)]
    [InlineData(DayOfWeek.Sunday, 2)]
    [InlineData(DayOfWeek.Monday, 1)]
    public void A_win_pays_more_at_the_weekend(DayOfWeek day, int rubies) => Assert.Equal(rubies, BattleEndGUI.winRubies(day));

    /// <summary>
    /// Milestones grow further apart as the count rises: 250 is one but 1050 is not, and 1100 is
    /// one but 10100 is not.
    /// </summary>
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
    public void Battle_count_milestones(int count, bool isMilestone) => Assert.Equal(isMilestone, BattleEndGUI.isBattleMilestone(count));

    /// <summary>
    /// Only the angle brackets are swapped for look-alikes; the rest of the text is kept, and empty
    /// text stays empty.
    /// </summary>
    [Theory]
    [InlineData("miner", "miner")]
    [InlineData("<color=#4BFF04FF>(You)</color>", "\u2039color=#4BFF04FF\u203A(You)\u2039/color\u203A")]
    [InlineData("", "")]
    public void Other_players_texts_carry_no_markup(string sent, string shown) => Assert.Equal(shown, MarkupText.escape(sent));
}
