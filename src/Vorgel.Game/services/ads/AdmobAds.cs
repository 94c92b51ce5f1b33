using Vorgel.Engine;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Services.Ads;

/// <summary>
/// The first ad network's role, played on the desktop by the game's own promotion card: a video is "loaded" while
/// the card is available, showing it opens the card, and closing the card after its view time is the reward
/// event (2 rubies and the screen's reward panel) followed by the closed event. The second network's role
/// (<see cref="AdsManager.showRewardedVideo"/>) opens the same card without the reward, since its callers pay.
/// </summary>
public sealed class AdmobAds : Component
{
    public static AdmobAds? instance { get => InstanceSlot.value; set => InstanceSlot.value = value; }
    private static readonly RuntimeSlot<AdmobAds?> InstanceSlot = new();

    /// <summary>Seconds after a close before the card is available again (an ad network's fill, on a phone).</summary>
    public int cooldownSeconds = PromoAvailability.DEFAULT_COOLDOWN_SECONDS;

    public IPromoCard? card;

    protected override void Awake()
    {
        if (!SceneSingleton.Claim(InstanceSlot, this)) return;
        GameObject.DontDestroyOnLoad(gameObject);
        Config.coveredByPromo = coversGame;
    }

    protected override void OnDestroy()
    {
        if (!SceneSingleton.Release(InstanceSlot, this)) return;
        if (Config.coveredByPromo == coversGame) Config.coveredByPromo = null;
    }

    private static bool coversGame() => isShowingPromo;

    /// <summary>The card covers the game: the screens' keys wait until it closes.</summary>
    public static bool isShowingPromo => Exists(instance) && instance!.card is { holdsKeys: true };

    /// <summary>No interstitial exists on this platform.</summary>
    public bool isInterstitialReady() => false;

    public void showInterstitial() { }

    public bool isRewardVideoReady() => card != null && !card.isShowing && PromoAvailability.isAvailable(cooldownSeconds);

    public void showRewardedVideo()
    {
        if (isRewardVideoReady()) card!.show(paysReward: true);
    }

    /// <summary>The second network's role: the same card, no reward event.</summary>
    public void showUnpaidVideo()
    {
        if (isRewardVideoReady()) card!.show(paysReward: false);
    }

    /// <summary>The card closed after its view time: the availability waits again, then the events follow.</summary>
    public void onCardClosed(bool paysReward)
    {
        PromoAvailability.startCooldown(cooldownSeconds);
        if (!paysReward) return;
        HandleRewardBasedVideoRewarded();
        HandleRewardBasedVideoClosed();
    }

    public void HandleRewardBasedVideoRewarded()
    {
        Config.addRuby(RewardedVideo.REWARD_RUBIES);
        RewardedVideo.raisePaid();
    }

    public void HandleRewardBasedVideoClosed()
    {
        if (Exists(GUISound.instance)) GUISound.instance!.playCatchedDiamond();
    }
}
