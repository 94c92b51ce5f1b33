using Vorgel.Engine;
using Vorgel.Game.Services.Ads;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Screens.Rewards;

/// <summary>
/// The rewarded-video offer of a menu screen (the title, the challenge map, the battle dashboard): the button
/// polled into view once a video is ready, the video started on a press, its rubies paid and the rubies panel
/// shown. It sits beside the screen's controller, which reaches its panel for the back key.
/// </summary>
public sealed class RewardedVideoOffer : Component
{
    public GameObject? rewardedVideoButton;
    public GameObject? rewardNotificationPanel;
    /// <summary>The title announces the rubies of the second network's video too; the other screens only count them.</summary>
    public bool announcesOwnPayment;

    protected override void Awake() => RewardedVideo.paid += announcePaidVideo;

    protected override void OnDestroy() => RewardedVideo.paid -= announcePaidVideo;

    protected override void Start() => InvokeRepeating(nameof(_checkRewardedVideo), 0f, 1.5f);

    /// <summary>Polled until a video is ready; from then the button stays until it is used.</summary>
    private void _checkRewardedVideo()
    {
        if (RewardedVideo.pollOffer(rewardedVideoButton)) CancelInvoke(nameof(_checkRewardedVideo));
    }

    /// <summary>The first network pays through its own reward event; the second is paid here a second later.</summary>
    public void ClickRewardVideo()
    {
        if (RewardedVideo.show()) Invoke(nameof(RewardMe), 1f);
        hideRewardVideoButton();
    }

    /// <summary>Pays a watched video of the second network.</summary>
    public void RewardMe()
    {
        Config.addRuby(RewardedVideo.REWARD_RUBIES);
        if (announcesOwnPayment)
        {
            announce(RewardedVideo.REWARD_RUBIES);
            delayShowRewardPanel();
        }
        SoundHelperGUI.diamond();
    }

    public void hideRewardVideoButton() => rewardedVideoButton?.SetActive(false);

    public void delayShowRewardPanel() => Invoke(nameof(showRewardNotificationPanel), 0.5f);

    public void showRewardNotificationPanel()
    {
        rewardNotificationPanel?.SetActive(true);
        SoundHelperGUI.diamond();
    }

    /// <summary>The first network's reward event: its rubies are paid, the panel announces them.</summary>
    private void announcePaidVideo()
    {
        announce(RewardedVideo.REWARD_RUBIES);
        delayShowRewardPanel();
    }

    /// <summary>What the rubies panel shows the next time it opens.</summary>
    public static void announce(int rubies)
    {
        NotificationRewardUI.rewardValue = rubies;
        NotificationRewardUI.rewardType = 0;
    }
}
