namespace Vorgel.Game.Shell;

/// <summary>The ads service; no ad network is connected in this build, so nothing is ever ready or shown.</summary>
public static class AdsManager
{
    public static void initAds() { }

    /// <summary>Called at the end of every game, after the game count has been raised.</summary>
    public static void showAds() { }

    public static bool isVideoReady() => false;

    public static bool isRewardedVideoReady() => false;

    public static void showRewardedVideo() { }
}
