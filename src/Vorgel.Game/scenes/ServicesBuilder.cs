using Vorgel.Engine;
using Vorgel.Game.Screens.Common;
using Vorgel.Game.Screens.Rewards;
using Vorgel.Game.Services.Ads;
using Vorgel.Game.Services.Analytics;
using Vorgel.Game.Services.Daily;
using Vorgel.Game.Services.Online;
using Vorgel.Game.Services.Reminders;

namespace Vorgel.Game.Scenes;

/// <summary>
/// The services kept for the whole run: the rewarded offers with their promotion card, the reminders, the
/// analytics record and the daily calendar. Made with the first scene; later scenes find them.
/// </summary>
internal static class ServicesBuilder
{
    public static void ensure(GameRuntime runtime, GameLaunchOptions? options)
    {
        if (runtime.FindObjectOfType<AdmobAds>() == null)
        {
            var ads = new AdmobAds();
            var card = new HousePromoCard();
            ads.card = card;
            runtime.Adopt(new GameObject("adsService") { Components = { ads }, Children = { PromoCardBuilder.build(card) } });
        }
        if (runtime.FindObjectOfType<MyNotificationService>() == null)
            runtime.Adopt(new GameObject("notificationService") { Components = { new MyNotificationService() } });
        if (runtime.FindObjectOfType<SAnalytics>() == null)
            runtime.Adopt(new GameObject("analytics") { Components = { new SAnalytics { server = options?.server } } });
        if (runtime.FindObjectOfType<DailyRewards>() == null)
            runtime.Adopt(new GameObject("dailyRewards") { Components = { new DailyRewards { showTestControls = options?.debug ?? false } } });
        if (runtime.FindObjectOfType<FocusRing>() == null) runtime.Adopt(FocusRingBuilder.build());
    }
}
