using Vorgel.Game.Screens.Rewards;

namespace Vorgel.Game.Screens.Title;

public sealed partial class TitleCanvasHandler
{
    private RewardedVideoFlow? _video;

    /// <summary>The title's offer announces its own payment too: the challenge map never lives beside it.</summary>
    private RewardedVideoFlow video => _video ??= new(this, () => rewardedVideoButton, () => rewardNotificationPanel, announcesOwnPayment: true);

    private void _checkRewardedVideo() => video.poll();

    public void ClickRewardVideo() => video.click();

    public void RewardMe() => video.pay();

    public void hideRewardVideoButton() => rewardedVideoButton?.SetActive(false);

    public void delayShowRewardPanel() => video.delayShowPanel();

    public void showRewardNotificationPanel() => video.showPanel();
}
