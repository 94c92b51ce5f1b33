using Vorgel.Game.Tests.Play;

namespace Vorgel.Game.Tests.Navigation;

/// <summary>The panels a stage opens at its end, walked from the keyboard like the menus.</summary>
public sealed class PlayPanelWalkTests
{
    public enum Moment { ContinueOffer, SkillOffer, ClassicLost, ChallengeOffer, ChallengeEnd }

    private static PlayHost at(Moment moment)
    {
        if (moment is Moment.ChallengeOffer or Moment.ChallengeEnd)
        {
            var challenge = new PlayHost().startChallengeOnEmptyField(stage: 5);
            // The stage was started without its PLAY button, which would have put the start panel away.
            challenge.find("ChallengeGUIStart")?.SetActive(false);
            challenge.endByEmptyField();
            if (moment is Moment.ChallengeEnd) challenge.clickButton("btnSaveMeChallengeEndGame");
            return challenge;
        }
        var host = new PlayHost().withEmptyField().startClassic(level: 2);
        host.untilPlaying();
        if (moment is Moment.SkillOffer)
        {
            Config.skillGoldAmount = 0;
            host.clickButton("btnCollectAllGold");
            return host;
        }
        host.endByEmptyField();
        if (moment is Moment.ClassicLost)
        {
            host.clickButton("btnSaveMeEndGame");
            host.clickButton("btnSaveMeEndGame");
        }
        return host;
    }

    [Theory]
    [InlineData(Moment.ContinueOffer, "saveMePanel", "btnSaveMeContinue")]
    [InlineData(Moment.SkillOffer, "moreSkillPanel", "btnBuy")]
    [InlineData(Moment.ClassicLost, null, "btnRestart")]
    [InlineData(Moment.ChallengeOffer, "saveMeChallengePanel", "btnSaveMeChallengeContinue")]
    [InlineData(Moment.ChallengeEnd, null, "replayButton")]
    public void Every_control_is_reached_from_the_default_and_pressed(Moment moment, string? panel, string focusFirst)
    {
        using var host = at(moment);
        // Past the moment in which a panel that just came up ignores presses.
        host.stepSeconds(1);
        new ScreenWalk(host.host).walk(panel, focusFirst);
    }
}
