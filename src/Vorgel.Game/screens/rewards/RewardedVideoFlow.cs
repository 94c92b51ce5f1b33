using Vorgel.Engine;
using Vorgel.Game.Services.Ads;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Screens.Rewards;

/// <summary>
/// The rewarded-video offer of a menu screen (the title, the challenge map, the battle dashboard): the button
/// polled into view once a video is ready, the video started on a press, its rubies paid and the rubies panel
/// shown. The screen keeps the named operations its scheduled calls reach; they all come here.
/// </summary>
public sealed class RewardedVideoFlow(Component screen, Func<GameObject?> button, Func<GameObject?> panel, bool announcesOwnPayment)
{
    /// <summary>The screen's scheduled operations, by the names every screen with the offer gives them.</summary>
    public const string Poll = "_checkRewardedVideo", Pay = "RewardMe", ShowPanel = "showRewardNotificationPanel";

    public void startPolling() => screen.InvokeRepeating(Poll, 0f, 1.5f);

    /// <summary>Polled until a video is ready; from then the button stays until it is used.</summary>
    public void poll()
    {
        if (RewardedVideo.pollOffer(button())) screen.CancelInvoke(Poll);
    }

    /// <summary>The first network pays through its own reward event; the second is paid here a second later.</summary>
    public void click()
    {
        if (RewardedVideo.show()) screen.Invoke(Pay, 1f);
        button()?.SetActive(false);
    }

    /// <summary>Pays a watched video of the second network; the title also announces it.</summary>
    public void pay()
    {
        Config.addRuby(RewardedVideo.REWARD_RUBIES);
        if (announcesOwnPayment)
        {
            announce(RewardedVideo.REWARD_RUBIES);
            delayShowPanel();
        }
        SoundHelperGUI.diamond();
    }

    public void delayShowPanel() => screen.Invoke(ShowPanel, 0.5f);

    public void showPanel()
    {
        panel()?.SetActive(true);
        SoundHelperGUI.diamond();
    }

    /// <summary>Hears the first network's reward event while the screen lives.</summary>
    public void watch() => RewardedVideo.paid += announcePaidVideo;

    public void unwatch() => RewardedVideo.paid -= announcePaidVideo;

    private void announcePaidVideo()
    {
        announce(RewardedVideo.REWARD_RUBIES);
        delayShowPanel();
    }

    /// <summary>What the rubies panel shows the next time it opens.</summary>
    public static void announce(int rubies)
    {
        NotificationRewardUI.rewardValue = rubies;
        NotificationRewardUI.rewardType = 0;
    }
}
