using Vorgel.Engine;

namespace Vorgel.Game.Services.Ads;

/// <summary>
/// Decides when an interstitial is due and serves the second network's role. On this platform there are no
/// interstitials, and the second network's rewarded video is the promotion card of <see cref="AdmobAds"/>
/// opened without its reward, since the callers of <see cref="showRewardedVideo"/> pay on their own.
/// </summary>
public static class AdsManager
{
    /// <summary>An interstitial is due on every game count divisible by this.</summary>
    public const int eachTimeToShow = 2;

    public static bool isInitedAds { get => IsInitedAdsSlot.value; private set => IsInitedAdsSlot.value = value; }
    private static readonly RuntimeSlot<bool> IsInitedAdsSlot = new();

    /// <summary>Once per process, from the first play screen.</summary>
    public static void initAds()
    {
        if (isInitedAds) return;
        isInitedAds = true;
        Config.setupShowingAds();
        initVideoAds();
    }

    /// <summary>The second network is initialized on phones only; the desktop has none.</summary>
    public static void initVideoAds() { }

    /// <summary>Called at the end of every game, after the game count has been raised.</summary>
    public static void showAds()
    {
        int n = Config.getNumOfPlay();
        if (n < 4 || n % eachTimeToShow != 0) return;
        if (!Config.isIOS() && !Config.isAndroid()) return;
        if (!Config.isShowingAds) return;
        if (Component.Exists(AdmobAds.instance) && AdmobAds.instance!.isInterstitialReady()) AdmobAds.instance.showInterstitial();
        else if (isVideoReady()) showVideoAds();
    }

    public static bool isVideoReady() => Component.Exists(AdmobAds.instance) && AdmobAds.instance!.isRewardVideoReady();

    public static void showVideoAds() { }

    public static bool isRewardedVideoReady() => isVideoReady();

    public static void showRewardedVideo()
    {
        if (Component.Exists(AdmobAds.instance)) AdmobAds.instance!.showUnpaidVideo();
    }
}
