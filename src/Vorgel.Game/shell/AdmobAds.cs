using Vorgel.Engine;

namespace Vorgel.Game.Shell;

/// <summary>The first ad network's component; no network is connected in this build, so no scene holds one.</summary>
public sealed class AdmobAds : Component
{
    public static AdmobAds? instance;

    public bool isRewardVideoReady() => false;

    public void showRewardedVideo() { }
}
