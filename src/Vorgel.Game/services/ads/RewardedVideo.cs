using Vorgel.Engine;
using Vorgel.Game.Services.Analytics;

namespace Vorgel.Game.Services.Ads;

/// <summary>Shows a rewarded video on whichever ad network has one ready.</summary>
public static class RewardedVideo
{
    /// <summary>Rubies a watched video pays, whichever network showed it and whichever screen offered it.</summary>
    public const int REWARD_RUBIES = 2;

    /// <summary>The first network's reward event, after its rubies are paid: the screen that offered it announces them.</summary>
    public static event Action? paid { add => PaidSlot.value += value; remove => PaidSlot.value -= value; }
    private static readonly RuntimeSlot<Action?> PaidSlot = new();

    internal static void raisePaid() => PaidSlot.value?.Invoke();

    /// <summary>
    /// Starts a video. The first network pays through its own reward event, so only a video of the second
    /// network returns true: then the caller pays. A video of the second network is logged as "reward_ads".
    /// </summary>
    public static bool show()
    {
        if (Component.Exists(AdmobAds.instance) && AdmobAds.instance!.isRewardVideoReady())
        {
            AdmobAds.instance.showRewardedVideo();
            return false;
        }
        if (!AdsManager.isRewardedVideoReady()) return false;
        AdsManager.showRewardedVideo();
        MyFacebookService.logEvent("reward_ads", 1);
        return true;
    }

    /// <summary>
    /// One look of a screen's poll for its offer: the button shows while a video is ready and hides otherwise.
    /// Answers whether one is ready, when the screen stops polling and the button stays until it is used.
    /// </summary>
    public static bool pollOffer(GameObject? button)
    {
        bool ready = AdsManager.isRewardedVideoReady();
        button?.SetActive(ready);
        return ready;
    }
}
