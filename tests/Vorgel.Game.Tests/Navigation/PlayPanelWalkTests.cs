using Vorgel.Game.Tests.Play;

namespace Vorgel.Game.Tests.Navigation;

/// <summary>The panels a stage opens at its end, walked from the keyboard like the menus.</summary>
public sealed class PlayPanelWalkTests
{
    private static PlayHost at(StageMoment moment) => StageMoments.at(moment, startPanelPutAway: true);

    [Theory]
    [InlineData(StageMoment.ContinueOffer, "saveMePanel", "btnSaveMeContinue")]
    [InlineData(StageMoment.SkillOffer, "moreSkillPanel", "btnBuy")]
    [InlineData(StageMoment.ClassicLost, null, "btnRestart")]
    [InlineData(StageMoment.ChallengeOffer, "saveMeChallengePanel", "btnSaveMeChallengeContinue")]
    [InlineData(StageMoment.ChallengeEnd, null, "replayButton")]
    public void Every_control_is_reached_from_the_default_and_pressed(StageMoment moment, string? panel, string focusFirst)
    {
        using var host = at(moment);
        // Past the moment in which a panel that just came up ignores presses.
        host.stepSeconds(1);
        new ScreenWalk(host.host).walk(panel, focusFirst);
    }
}
