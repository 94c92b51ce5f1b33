using Vorgel.Engine;
using Vorgel.Game.Screens.Rewards;
using Vorgel.Game.Services.Ads;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Screens.Title;

public sealed partial class TitleCanvasHandler
{
    /// <summary>Polled until a video is ready; from then the button stays until it is used.</summary>
    private void _checkRewardedVideo()
    {
        if (RewardedVideo.pollOffer(rewardedVideoButton)) CancelInvoke(nameof(_checkRewardedVideo));
    }

    public void ClickRewardVideo()
    {
        if (RewardedVideo.show()) Invoke(nameof(RewardMe), 1f);
        hideRewardVideoButton();
    }

    /// <summary>
    /// Pays a watched video. It runs on the title, so the title is the screen to refresh: the challenge map, the
    /// other screen that could show the balance, never lives beside it.
    /// </summary>
    public void RewardMe()
    {
        Config.addRuby(RewardedVideo.REWARD_RUBIES);
        updateUIRuby();
        NotificationRewardUI.rewardValue = RewardedVideo.REWARD_RUBIES;
        NotificationRewardUI.rewardType = 0;
        delayShowRewardPanel();
        SoundHelperGUI.diamond();
    }

    public void hideRewardVideoButton() => rewardedVideoButton?.SetActive(false);

    public void delayShowRewardPanel() => Invoke(nameof(showRewardNotificationPanel), 0.5f);

    public void showRewardNotificationPanel()
    {
        rewardNotificationPanel?.SetActive(true);
        updateUIRuby();
        if (Exists(GUISound.instance)) GUISound.instance!.playCatchedDiamond();
    }
}
