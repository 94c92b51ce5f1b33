/*
 * Forwards the map's rewarded-video calls to a single RewardedVideoFlow, built on first use, which
 * gets the button and the panel through lambdas that look them up when called.
 */
using Vorgel.Game.Screens.Rewards;

namespace Vorgel.Game.Screens.Map;

public sealed partial class StageCanvasHandler
{
    private RewardedVideoFlow? _video;

    private RewardedVideoFlow video => _video ??= new(this, () => rewardedVideoButton, () => rewardNotificationPanel, announcesOwnPayment: false);

    private void _checkRewardedVideo() => video.poll();

    public void ClickRewardVideo() => video.click();

    public void RewardMe() => video.pay();

    public void delayShowRewardPanel() => video.delayShowPanel();

    public void showRewardNotificationPanel() => video.showPanel();
}
