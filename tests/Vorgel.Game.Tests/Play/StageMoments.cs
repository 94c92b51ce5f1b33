namespace Vorgel.Game.Tests.Play;

/// <summary>Plays an empty-field stage up to a moment: its banner, its end screens, its offers.</summary>
internal static class StageMoments
{
    /// <param name="startPanelPutAway">
    /// A Challenge stage is started without its PLAY button, which would have put the start panel away; a walk of
    /// the end panels puts it away here.
    /// </param>
    public static PlayHost at(StageMoment moment, bool startPanelPutAway = false)
    {
        if (moment is StageMoment.ChallengeOffer or StageMoment.ChallengeEnd)
        {
            var challenge = new PlayHost().startChallengeOnEmptyField(stage: 5);
            if (startPanelPutAway) challenge.find("ChallengeGUIStart")?.SetActive(false);
            challenge.endByEmptyField();
            if (moment is StageMoment.ChallengeEnd) challenge.clickButton("btnSaveMeChallengeEndGame");
            return challenge;
        }
        var host = new PlayHost().withEmptyField().startClassic(level: 2, carriedDollars: moment is StageMoment.ClassicWon ? 5000 : 0);
        if (moment is StageMoment.Banner) return host;
        host.untilPlaying();
        if (moment is StageMoment.SkillOffer)
        {
            Config.skillGoldAmount = 0;
            host.clickButton("btnCollectAllGold");
            return host;
        }
        host.endByEmptyField();
        if (moment is StageMoment.ClassicLost)
        {
            host.clickButton("btnSaveMeEndGame");
            host.clickButton("btnSaveMeEndGame");
        }
        return host;
    }
}
