/*
 * Drives the challenge end panel through ChallengePanelsHost and checks what the player sees
 * against what Config stores. A test sets the stage and highest level, calls finish with the
 * dollars earned, then steps game time to follow the timed reveal of stars, ruby, buttons and
 * video offer. Rewards are stored when finish returns, so balances are read before it. Tests that
 * need a video add the services and step a frame before finishing.
 */
using static Vorgel.Game.Tests.Map.ChallengePanelsHost;
using Vorgel.Game.Screens.Map;
using Vorgel.Game.Services.Ads;

namespace Vorgel.Game.Tests.Map;

public sealed class ChallengeEndPanelTests
{
    /// <summary>
    /// Meeting the target exactly earns one star; the second needs a margin above 300 and the third
    /// one above 700.
    /// </summary>
    [Theory]
    [InlineData(300, 1)]
    [InlineData(301, 2)]
    [InlineData(700, 2)]
    [InlineData(701, 3)]
    [InlineData(0, 1)]
    public void Stars_follow_the_margin_over_the_target_and_light_one_by_one(int margin, int stars)
    {
        using var h = new ChallengePanelsHost(stage: 4, maxLevel: 4);
        h.finish(TARGET + margin);
        Assert.Equal(stars, Config.getChallengeStar(4));
        Assert.Equal("LEVEL CLEARED!", h.end.infoTitle!.text);
        Assert.Equal($"You got $ {(TARGET + margin).ToShownText()} in {SECONDS} seconds", h.end.infoTxt!.text);

        // Stops just short of the first star. The loop then looks at about 1.55, 2.05 and 2.55
        // seconds, shortly after each star is due.
        h.play.stepSeconds(1.45f);
        Assert.Equal(0, lit(h.end.stars));
        for (int shownNow = 1; shownNow <= 3; shownNow++)
        {
            h.play.stepSeconds(shownNow == 1 ? 0.1f : 0.5f);
            // Min holds the count once the earned stars are lit: with one star it stays at 1 for
            // all three looks.
            Assert.Equal(Math.Min(shownNow, stars), lit(h.end.stars));
        }
        // The backgrounds show all three places, however many stars were earned.
        Assert.Equal(3, lit(h.end.starbgs));
    }

    [Fact]
    public void A_first_win_pays_a_ruby_at_once_and_shows_it_when_the_stars_are_done()
    {
        using var h = new ChallengePanelsHost(stage: 4, maxLevel: 4);
        int before = Config.getRuby();
        h.finish(TARGET + 800);
        Assert.Equal(before + 1, Config.getRuby());
        // Winning the highest open stage opens the next, so 4 becomes 5.
        Assert.Equal(5, Config.maxLevel);
        Assert.False(h.end.nextButton!.activeSelf);
        Assert.False(h.end.replayButton!.activeSelf);
        Assert.False(h.end.backButton!.activeSelf);

        // Brackets the reveal: nothing at 3.45 seconds, the ruby at 3.55.
        h.play.stepSeconds(3.45f);
        Assert.False(h.end.rewardRubyBox!.activeSelf);
        h.play.stepSeconds(0.1f);
        Assert.True(h.end.rewardRubyBox!.activeSelf);
        Assert.Equal("+1", h.end.rewardRubyTxt!.text);
        Assert.True(h.end.nextButton!.activeSelf);
        Assert.True(h.end.backButton!.activeSelf);
        Assert.False(h.end.replayButton!.activeSelf);
        Assert.False(h.end.videoRewardButton!.activeSelf);
        Assert.False(h.end.focusEffect!.activeSelf);
        // With no video ready the offer never comes.
        h.play.stepSeconds(1);
        Assert.False(h.end.videoRewardButton.activeSelf);
    }

    /// <summary>
    /// With maxLevel 5, stage 5 is open but not yet won, so winning stage 4 again still pays. With
    /// maxLevel 9 it has been passed, so nothing is paid. Neither win moves maxLevel.
    /// </summary>
    [Theory]
    [InlineData(4, 5, 1)]
    [InlineData(4, 9, 0)]
    public void Winning_again_pays_while_the_next_stage_is_unwon_and_nothing_after(int stage, int maxLevel, int paid)
    {
        using var h = new ChallengePanelsHost(stage, maxLevel);
        int before = Config.getRuby();
        h.finish(TARGET);
        h.play.stepSeconds(5);
        Assert.Equal(before + paid, Config.getRuby());
        Assert.Equal(paid == 1, h.end.rewardRubyBox!.activeSelf);
        Assert.True(h.end.nextButton!.activeSelf);
        Assert.Equal(maxLevel, Config.maxLevel);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Winning_a_lower_stage_offers_the_video_exactly_when_one_is_ready(bool ready)
    {
        using var h = new ChallengePanelsHost(stage: 4, maxLevel: 9);
        // The only difference between the two cases: without the services no video is ever ready.
        if (ready) GameSetup.AddServices(h.play.runtime);
        h.play.stepFrame();
        Assert.Equal(ready, AdsManager.isRewardedVideoReady());
        int before = Config.getRuby();
        h.finish(TARGET);

        h.play.stepUntil("the buttons show", () => h.end.nextButton!.activeSelf, 5);
        Assert.Equal(ready, h.end.videoRewardButton!.activeSelf);
        // Waits another second to show that the offer neither appears late nor goes away by
        // itself.
        h.play.stepSeconds(1);
        Assert.Equal(ready, h.end.videoRewardButton.activeSelf);
        Assert.False(h.end.rewardRubyBox!.activeSelf);
        Assert.Equal(before, Config.getRuby());
    }

    [Fact]
    public void A_small_win_on_a_three_star_stage_stores_one_star()
    {
        using var h = new ChallengePanelsHost(stage: 3, maxLevel: 7);
        Config.setChallengeStar(3, 3);
        // The latest result replaces the stored one even when it is lower: a margin of 10 turns
        // three stars into one.
        h.finish(TARGET + 10);
        Assert.Equal(1, Config.getChallengeStar(3));
    }

    [Fact]
    public void A_loss_shows_the_missing_dollars_stores_nothing_and_offers_replay_and_back()
    {
        using var h = new ChallengePanelsHost(stage: 4, maxLevel: 4);
        int before = Config.getRuby();
        // The target is 600, so 250 earned leaves the 350 in the message.
        h.finish(250);
        h.play.stepSeconds(5);
        Assert.Equal("You need $ 350 more to clear this level", h.end.infoTxt!.text);
        Assert.True(h.end.failTitle!.activeSelf);
        Assert.False(h.end.infoTitle!.gameObject.activeSelf);
        Assert.False(h.end.levelTxt!.gameObject.activeSelf);
        Assert.Equal(0, lit(h.end.stars));
        Assert.Equal(0, lit(h.end.starbgs));
        Assert.True(h.end.replayButton!.activeSelf);
        Assert.True(h.end.backButton!.activeSelf);
        Assert.False(h.end.nextButton!.activeSelf);
        Assert.False(h.end.rewardRubyBox!.activeSelf);
        // Looks for the key itself, which tells a stage with nothing stored from one stored with 0
        // stars.
        Assert.False(Engine.PlayerPrefs.HasKey("challenge_star_4"));
        Assert.Equal(4, Config.maxLevel);
        Assert.Equal(before, Config.getRuby());
    }

    [Fact]
    public void The_panel_shows_the_stage_number_and_on_stage_1_points_at_next()
    {
        using var h = new ChallengePanelsHost(stage: 1, maxLevel: 1);
        h.finish(TARGET + 1);
        h.play.stepFrame();
        Assert.Equal("#1", h.end.levelTxt!.text);
        h.play.stepSeconds(3);
        // The pointer belongs to stage 1; the win on stage 4 above leaves it off.
        Assert.True(h.end.focusEffect!.activeSelf);
    }

    /// <summary>
    /// Next moves the current level on before the shop opens, from 6 to 7. On the last stage there
    /// is no level to move to, so it leads to the map and the level stays.
    /// </summary>
    [Theory]
    [InlineData("replayButton", 6, "ItemShopChallenge", 6)]
    [InlineData("nextButton", 6, "ItemShopChallenge", 7)]
    [InlineData("backButton", 6, "stageselect", 6)]
    [InlineData("nextButton", StageCanvasHandler.STAGE_COUNT, "stageselect", StageCanvasHandler.STAGE_COUNT)]
    public void The_buttons_lead_to_the_shop_or_the_map(string button, int stage, string scene, int currentLevel)
    {
        using var h = new ChallengePanelsHost(stage, maxLevel: stage);
        h.finish(TARGET);
        h.play.stepSeconds(5);
        // A win hides the replay button, and a hidden button cannot be clicked, so the replay row
        // needs it switched on by hand.
        h.end.replayButton!.SetActive(true);
        // Counted just before the click, so the check sees only the one sound that the click adds.
        int touches = h.play.audio.CountPlayed("touch");
        Assert.True(h.play.runtime.ui.ClickByName(button));
        Assert.Equal([scene], h.requested);
        Assert.Equal(currentLevel, Config.getCurrentLevel());
        Assert.Equal(touches + 1, h.play.audio.CountPlayed("touch"));
    }

    [Fact]
    public void With_a_video_ready_the_offer_shows_after_the_ruby_and_pays_once_however_the_video_ends()
    {
        using var h = new ChallengePanelsHost(stage: 4, maxLevel: 4);
        GameSetup.AddServices(h.play.runtime);
        h.play.stepFrame();
        Assert.True(AdsManager.isRewardedVideoReady());
        h.finish(TARGET);
        h.play.stepUntil("the ruby shows", () => h.end.rewardRubyBox!.activeSelf, 5);
        Assert.False(h.end.videoRewardButton!.activeSelf);
        // The offer is still hidden when the ruby shows and follows about half a second later.
        h.play.stepSeconds(0.55f);
        Assert.True(h.end.videoRewardButton.activeSelf);
        // Read after the ruby for the win has been paid, so the difference below is the video's
        // ruby alone.
        int before = Config.getRuby();

        Assert.True(h.play.runtime.ui.ClickByName(h.end.videoRewardButton.name));
        Assert.False(h.end.videoRewardButton.activeSelf);
        // The close button may not exist yet; comparing with true treats a missing one as not
        // ready and keeps stepping.
        h.play.stepUntil("the video can be closed", () => h.play.find("btnPromoClose")?.activeInHierarchy == true, 6);
        Assert.True(h.play.clickButton("btnPromoClose"));
        h.play.stepSeconds(2);

        Assert.Equal(before + 1, Config.getRuby());
        // The button is hidden after its first press, so a second click finds nothing and the
        // balance stays put.
        Assert.False(h.play.runtime.ui.ClickByName(h.end.videoRewardButton.name));
        Assert.Equal(before + 1, Config.getRuby());
    }

    [Fact]
    public void The_video_offer_pays_its_ruby_at_the_press_and_shows_the_doubled_reward_a_second_later()
    {
        using var h = new ChallengePanelsHost(stage: 4, maxLevel: 4);
        h.finish(TARGET);
        h.play.stepSeconds(5);
        int before = Config.getRuby();
        // Calls the handler directly, because without the services no video is ready and the
        // button is not on offer.
        h.end.ClickVideoReward();
        Assert.Equal(before + 1, Config.getRuby());
        Assert.False(h.end.videoRewardButton!.activeSelf);
        h.play.stepSeconds(1.05f);
        // The text shows the win's ruby and the video's together, 1 + 1, while the press itself
        // added only one.
        Assert.Equal("+2", h.end.rewardRubyTxt!.text);
    }
}
