using Vorgel.Engine;
using Vorgel.Game.Play;
using Vorgel.Game.Services.Ads;
using Vorgel.Game.Services.Analytics;
using Vorgel.Game.Services.Online;

namespace Vorgel.Game.Services;

/// <summary>
/// What the services make of a running stage: the analytics events, the game services' best score and
/// achievements, the score log on the game server and the interstitial an end screen may bring.
/// </summary>
public sealed class StageReports : Component
{
    protected override void Awake()
    {
        StageEvents.opened += reportOpened;
        StageEvents.highScore += MyGamePlayService.reportScore;
        StageEvents.ended += reportEnded;
    }

    protected override void OnDestroy()
    {
        StageEvents.opened -= reportOpened;
        StageEvents.highScore -= MyGamePlayService.reportScore;
        StageEvents.ended -= reportEnded;
    }

    private static void reportOpened()
    {
        if (Config.isChallengeMode()) MyFacebookService.logEvent("challenge_start_" + Config.getCurrentLevel().ToDecimalText(), Config.getRuby());
    }

    private static void reportEnded(StageOutcome outcome)
    {
        bool challenge = Config.isChallengeMode();
        if (!Config.isBattleMode())
        {
            sendLogScore(outcome, challenge ? 0 : 1);
            string mode = challenge ? "challenge_" : "classic_";
            MyFacebookService.logEvent(mode + (outcome.win ? "win_" : "lose_") + outcome.level.ToDecimalText(), Config.getRuby());
            if (!challenge && outcome.win) reportAchievementOfLevel(outcome.level);
        }
        AdsManager.showAds();
    }

    private static void sendLogScore(StageOutcome outcome, int mode)
    {
        if (!Config.isConnectedInternet() || !Exists(AccountManager.instance)) return;
        AccountManager.instance!.sendLogScore(outcome.level, outcome.dollars, outcome.target, outcome.win, mode);
    }

    /// <summary>A won Classic level that is a milestone (up to 2, 3, 7, 10, 15) reports its achievement.</summary>
    private static void reportAchievementOfLevel(int level)
    {
        int achievement = level switch
        {
            <= 2 => 1,
            3 => 2,
            7 => 3,
            10 => 4,
            15 => 5,
            _ => 0,
        };
        if (achievement > 0) MyGamePlayService.reportArchivement(achievement);
    }
}
