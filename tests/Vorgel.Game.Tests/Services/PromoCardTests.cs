/*
 * Drives the promotion card from offer to payout, with the ruby balance as the main evidence. The
 * title and map tests open the card with the offer button and expect payment on closing. One test
 * calls the ads manager directly and expects no payment, since there the caller pays. The cooldown
 * tests run on the launches' manual calendar, where the stored stamp outlives a restart.
 */
using Vorgel.Engine;
using Vorgel.Game.Services.Ads;

namespace Vorgel.Game.Tests.Services;

/// <summary>The promotion card in both rewarded-video roles: paid once in the first, never in the second; its cooldown.</summary>
public sealed class PromoCardTests
{
    [Fact]
    public void The_titles_video_opens_the_card_which_pays_two_rubies_once_when_closed_after_its_view_time()
    {
        using var launches = new ServiceLaunches();
        using var title = launches.launch(TimeSpan.Zero);
        int before = Config.getRuby();
        title.stepUntil("the video offer shows", () => title.shown("rewardedVideoButton"));
        title.click("rewardedVideoButton");

        Assert.True(title.shown("promoCard"));
        Assert.False(title.shown("rewardedVideoButton"));
        Assert.Equal(0, Time.timeScale);
        Assert.False(title.shown("btnPromoClose"));
        // The card holds the time scale at 0, yet its view time must still run. The close button
        // has to be absent at 2.5 s and present within one more second.
        title.stepSeconds(2.5f);
        Assert.False(title.shown("btnPromoClose"));
        title.stepUntil("the close button comes", () => title.shown("btnPromoClose"), 1);
        // Takes the cues played so far out of the way, so that the diamond cue found below can
        // only come from closing the card.
        title.takeCues();
        title.click("btnPromoClose");

        Assert.False(title.shown("promoCard"));
        Assert.Equal(1, Time.timeScale);
        Assert.Equal(before + RewardedVideo.REWARD_RUBIES, Config.getRuby());
        Assert.Contains("catchedDiamond", title.takeCues());
        title.stepUntil("the reward panel shows", () => title.shown("rewardNotificationPanel"), 1);
        Assert.Equal("+2", title.textOf("rewardedTxt"));
        // The balance is read again once the panel is up: the panel announces the two rubies and
        // must not add them a second time.
        Assert.Equal(before + RewardedVideo.REWARD_RUBIES, Config.getRuby());
        Assert.False(AdsManager.isRewardedVideoReady());
    }

    [Fact]
    public void The_back_key_closes_the_card_only_once_it_may_close_and_that_press_is_not_the_titles()
    {
        using var launches = new ServiceLaunches();
        using var title = launches.launch(TimeSpan.Zero);
        int before = Config.getRuby();
        title.stepUntil("the video offer shows", () => title.shown("rewardedVideoButton"));
        title.click("rewardedVideoButton");

        // Pressed before the view time is over, the key must leave the card open. The second press
        // closes it and must go no further, or the title would answer it with its quit panel.
        title.pressEscape();
        Assert.True(title.shown("promoCard"));
        title.stepUntil("the close button comes", () => title.shown("btnPromoClose"), 4);
        title.pressEscape();

        Assert.False(title.shown("promoCard"));
        Assert.False(title.shown("quitPanel"));
        Assert.Equal(before + RewardedVideo.REWARD_RUBIES, Config.getRuby());
        Assert.Equal(1, Time.timeScale);
    }

    [Fact]
    public void The_second_networks_role_shows_the_same_card_and_pays_nothing_so_its_caller_pays_once()
    {
        using var launches = new ServiceLaunches();
        using var title = launches.launch(TimeSpan.Zero);
        int before = Config.getRuby();
        Assert.True(AdsManager.isVideoReady());

        AdsManager.showRewardedVideo();
        title.step();
        Assert.True(title.shown("promoCard"));
        title.stepUntil("the close button comes", () => title.shown("btnPromoClose"), 4);
        title.click("btnPromoClose");
        // Gives a wrongly raised reward panel time to appear; in the paying role it comes within
        // this one second.
        title.stepSeconds(1);

        Assert.Equal(before, Config.getRuby());
        Assert.False(title.shown("rewardNotificationPanel"));
        Assert.False(AdsManager.isVideoReady());
    }

    /// <summary>
    /// With the 2 s stepped after the second launch, the cases look about 62, 172 and 187 s after
    /// the card closed. The cooldown must therefore end between the last two. The first launch is
    /// disposed before the second starts, so only stored data carries the wait over.
    /// </summary>
    [Theory]
    [InlineData(60, false)]
    [InlineData(170, false)]
    [InlineData(185, true)]
    public void A_closed_card_comes_back_only_after_its_cooldown_even_across_a_restart(int secondsLater, bool offered)
    {
        using var launches = new ServiceLaunches();
        using (var first = launches.launch(TimeSpan.Zero))
        {
            first.stepUntil("the video offer shows", () => first.shown("rewardedVideoButton"));
            first.click("rewardedVideoButton");
            first.stepUntil("the close button comes", () => first.shown("btnPromoClose"), 4);
            first.click("btnPromoClose");
        }
        // The first launch ran about four seconds before the card closed.
        using var second = launches.launch(TimeSpan.FromSeconds(4 + secondsLater));
        second.stepSeconds(2);
        Assert.Equal(offered, second.shown("rewardedVideoButton"));
    }

    [Fact]
    public void A_stamp_from_a_clock_set_back_does_not_lock_the_card_for_longer_than_a_cooldown()
    {
        using var launches = new ServiceLaunches();
        // The stamp lies far beyond one cooldown from now. Taken at its word it would hide the
        // offer for years, so the offer must show within two seconds all the same.
        using var title = launches.launch(TimeSpan.Zero, before: t => t.setInt("house_promo_next_at", int.MaxValue));
        title.stepSeconds(2);
        Assert.True(title.shown("rewardedVideoButton"));
    }

    [Fact]
    public void On_the_map_the_card_pays_through_the_maps_reward_panel_and_refreshes_its_balance()
    {
        using var m = new Map.MapHost().open();
        int before = Config.getRuby();
        m.host.StepUntil("the video offer shows", () => m.shown("rewardedVideoButton"), 2);
        Assert.True(m.host.ClickButton("rewardedVideoButton"));
        m.host.StepUntil("the close button comes", () => m.shown("btnPromoClose"), 4);
        // Empties the record of played sounds, so the count of one below covers the closing press
        // alone.
        m.host.audio.Clear();
        Assert.True(m.host.ClickButton("btnPromoClose"));

        Assert.Equal(before + RewardedVideo.REWARD_RUBIES, Config.getRuby());
        Assert.Equal((before + RewardedVideo.REWARD_RUBIES).ToDecimalText(), m.host.TextOf("rubyTxt"));
        Assert.Equal(1, m.host.audio.CountPlayed("catchedDiamond"));
        m.host.StepUntil("the map's reward panel", () => m.shown("rewardNotificationPanel"), 1);
        Assert.False(m.shown("rewardedVideoButton"));
    }
}
