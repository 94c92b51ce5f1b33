using Vorgel.Game.Services.Ads;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Screens.Map;

public sealed partial class StageCanvasHandler
{
    /// <summary>Keeps the offer hidden until a video is ready, then shows it and stops looking.</summary>
    private void _checkRewardedVideo()
    {
        if (RewardedVideo.pollOffer(rewardedVideoButton)) CancelInvoke(nameof(_checkRewardedVideo));
    }

    /// <summary>The first network pays through its own reward callback; the second is paid here a second later.</summary>
    public void ClickRewardVideo()
    {
        if (RewardedVideo.show()) Invoke(nameof(RewardMe), 1f);
        rewardedVideoButton?.SetActive(false);
    }

    public void RewardMe()
    {
        Config.addRuby(RewardedVideo.REWARD_RUBIES);
        updateRuby();
        GUISound.instance?.playCatchedDiamond();
    }

    public void delayShowRewardPanel() => Invoke(nameof(showRewardNotificationPanel), 0.5f);

    public void showRewardNotificationPanel()
    {
        rewardNotificationPanel?.SetActive(true);
        updateRuby();
        GUISound.instance?.playCatchedDiamond();
    }
}
