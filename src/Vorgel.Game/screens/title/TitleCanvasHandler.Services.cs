using Vorgel.Engine;
using Vorgel.Game.Screens.Rewards;
using Vorgel.Game.Services;
using Vorgel.Game.Services.Daily;
using Vorgel.Game.Services.Reminders;

namespace Vorgel.Game.Screens.Title;

public sealed partial class TitleCanvasHandler
{
    /// <summary>The achievements kept on this computer, opened from the leaderboard button.</summary>
    public GameObject? achievementsPanel;

    public void ClickShowAchievementsPanel() => touchAndShow(achievementsPanel);

    private void watchServices()
    {
        Config.rubies.watch(showRubies);
        ScreenRequests.requested += openRequested;
        DailyRewards.countdown += showDailyCountdown;
        MyNotificationService.rubiesPaid += announceRubies;
    }

    private void unwatchServices()
    {
        Config.rubies.unbind(showRubies);
        ScreenRequests.requested -= openRequested;
        DailyRewards.countdown -= showDailyCountdown;
        MyNotificationService.rubiesPaid -= announceRubies;
    }

    private void showRubies(int _) => updateUIRuby();

    private void openRequested(ScreenRequest panel)
    {
        switch (panel)
        {
            case ScreenRequest.Account: ClickShowAccountPanel(); break;
            case ScreenRequest.DailyReward: ClickShowDailyRewardPanel(); break;
            case ScreenRequest.Achievements: ClickShowAchievementsPanel(); break;
        }
    }

    /// <summary>The daily rewards' countdown beside their button, and the marker once a reward is due.</summary>
    private void showDailyCountdown(TimeSpan left)
    {
        bool due = left <= TimeSpan.Zero;
        if (txtTimeDue != null) txtTimeDue.text = due ? "00:00:00" : DailyRewards.countdownText(left);
        noticeImg?.SetActive(due);
    }

    /// <summary>Rubies a reminder paid: the rubies panel shows them at once.</summary>
    private void announceRubies(int rubies)
    {
        RewardedVideoOffer.announce(rubies);
        rewardedVideo.showRewardNotificationPanel();
    }
}
