using Vorgel.Engine;

namespace Vorgel.Game.Shell;

/// <summary>The first ad network's component; no network is connected in this build, so no video is ever loaded.</summary>
public sealed class AdmobAds : Component
{
    public static AdmobAds? instance { get => InstanceSlot.value; set => InstanceSlot.value = value; }
    private static readonly RuntimeSlot<AdmobAds?> InstanceSlot = new();

    protected override void Awake()
    {
        if (!SceneSingleton.Claim(InstanceSlot, this)) return;
        GameObject.DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy() => SceneSingleton.Release(InstanceSlot, this);

    public bool isRewardVideoReady() => false;

    public void showRewardedVideo() { }
}
