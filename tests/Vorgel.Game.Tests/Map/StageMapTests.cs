/*
 * Checks the stage-select map: which icons and stars each stage shows, what a press does, and
 * where the strip stands when the map opens. MapHost starts on an empty scene, so a test can store
 * a position or flag before open() writes the progress, loads the map and runs its first frame.
 * Two things decide the opening position: the highest unlocked stage, and
 * Config.isMapsBacktoLastPos, which makes the map keep the stored position instead of centring.
 * Scene changes are only recorded, so the map stays loaded after a press and a test can go on
 * using it.
 */
using Vorgel.Engine;
using Vorgel.Game.Screens.Map;

namespace Vorgel.Game.Tests.Map;

public sealed class StageMapTests
{
    [Fact]
    public void A_fresh_install_shows_stage_1_as_current_without_stars_the_rest_locked_and_the_pointer()
    {
        using var m = new MapHost().open();
        Assert.Equal("1", m.host.TextOf("stageText1"));
        Assert.True(m.shown("availableIcon1"));
        Assert.True(m.shown("focusEffect1"));
        Assert.False(m.shown("starIcon1"));
        Assert.Same(m.button(1), m.map.currentStageButton);
        // The samples are the stage next to the current one, one in the middle and the last.
        foreach (int stage in new[] { 2, 50, StageCanvasHandler.STAGE_COUNT })
        {
            Assert.True(m.shown("lockedIcon" + stage));
            Assert.False(m.shown("availableIcon" + stage));
            Assert.False(m.button(stage).isAvailable);
        }
        Assert.True(m.shown("focusEffect"));
        Assert.Equal("pulse", m.map.focusEffect!.GetComponent<Engine.Animation.Animator>()!.currentState);
        Assert.Equal(0, m.scroll.horizontalNormalizedPosition);
        Assert.Equal(Config.getRuby().ToString(System.Globalization.CultureInfo.InvariantCulture), m.host.TextOf("rubyTxt"));
        Assert.True(m.shown("rewardedVideoButton"));
        Assert.Equal(1, Config.gameMode);
        Assert.Equal(1, m.host.audio.CountPlayed("bgMusic"));
    }

    /// <summary>
    /// With maxLevel 6, stages 1 to 5 count as won. A stored 7 is drawn as 3 stars and a stored -2
    /// as none.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 3)]
    [InlineData(2, 2, 2)]
    [InlineData(3, 0, 0)]
    [InlineData(4, 7, 3)]
    [InlineData(5, -2, 0)]
    public void A_won_stage_shows_its_stored_stars_drawn_within_0_to_3(int stage, int stored, int lit)
    {
        using var m = new MapHost().open(maxLevel: 6, (stage, stored));
        Assert.True(m.shown("starIcon" + stage));
        Assert.True(m.button(stage).isAvailable);
        Assert.False(m.shown("focusEffect" + stage));
        Assert.Equal(lit, m.starsShown(stage));
        // The limit applies to the drawing only; the stored number is left as it was.
        Assert.Equal(stored, Config.getChallengeStar(stage));
    }

    [Fact]
    public void A_won_stage_never_given_stars_shows_one_and_the_pointer_is_only_for_the_first_visit()
    {
        using var m = new MapHost().open(maxLevel: 6);
        // No stars were stored for stage 3, and that shows one star, whereas a stored 0 shows
        // none, as the case for stage 3 in the test above proves.
        Assert.Equal(1, m.starsShown(3));
        Assert.True(m.shown("focusEffect6"));
        Assert.False(m.shown("starIcon6"));
        Assert.True(m.shown("lockedIcon7"));
        // focusEffect6 marks the current stage, while the unnumbered focusEffect is the pointer,
        // which shows at maxLevel 1 and is gone here.
        Assert.False(m.shown("focusEffect"));
    }

    [Fact]
    public void A_locked_stage_ignores_presses_and_a_won_one_marks_the_return_to_the_saved_position()
    {
        using var m = new MapHost().open(maxLevel: 6);
        // The click itself succeeds even on a locked stage; that nothing happens shows in the
        // empty list of requested scenes.
        Assert.True(m.host.ClickButton("stageButton7"));
        Assert.Empty(m.requested);

        Assert.True(m.host.ClickButton("stageButton6"));
        // Stage 6 is the current stage, not a won one, so starting it leaves the flag off and the
        // map is free to centre on the next visit. Stage 2 is won and turns the flag on.
        Assert.False(Config.isMapsBacktoLastPos);
        Assert.Equal(["ItemShopChallenge"], m.requested);
        Assert.Equal(6, Config.getCurrentLevel());

        Assert.True(m.host.ClickButton("stageButton2"));
        Assert.True(Config.isMapsBacktoLastPos);
        Assert.Equal(2, Config.getCurrentLevel());
        Assert.Equal("mode_1_", Config.gameModePrefix);
        // Three presses give two sounds, as the locked stage stays silent.
        Assert.Equal(2, m.host.audio.CountPlayed("touch"));
    }

    /// <summary>
    /// 8 is the highest value that still opens at the left end; the next test starts at 9, the
    /// first that centres.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(8)]
    public void Up_to_stage_8_the_map_opens_at_its_left_end(int maxLevel)
    {
        using var m = new MapHost().open(maxLevel);
        Assert.Equal(0, m.scroll.horizontalNormalizedPosition);
        Assert.Equal(0, StoredKeys.stagePosSelection.read());
    }

    [Theory]
    [InlineData(9)]
    [InlineData(40)]
    [InlineData(70)]
    public void From_stage_9_the_map_centres_on_the_current_stage_and_stores_that_position(int maxLevel)
    {
        using var m = new MapHost().open(maxLevel);
        m.host.StepFrame();
        Assert.InRange(m.offsetFromViewCentre("stageButton" + maxLevel), -1f, 1f);
        // The lower bound of 0.0001 rules out a map that never left its left end.
        Assert.InRange(m.scroll.horizontalNormalizedPosition, 0.0001f, 1f);
        Assert.Equal(m.scroll.horizontalNormalizedPosition, StoredKeys.stagePosSelection.read());
    }

    [Fact]
    public void Near_the_last_stage_the_map_stops_at_its_right_end()
    {
        using var m = new MapHost().open(StageCanvasHandler.STAGE_COUNT);
        Assert.Equal(1f, m.scroll.horizontalNormalizedPosition);
        // The strip cannot scroll past its end, so the last stage stays to the right of the
        // centre.
        Assert.True(m.offsetFromViewCentre("stageButton" + StageCanvasHandler.STAGE_COUNT) > 0);
    }

    [Fact]
    public void After_a_won_stage_was_started_the_map_keeps_the_saved_position_instead_of_centring()
    {
        using var m = new MapHost();
        // Position and flag are written before open() because the map uses them as it loads. Stage
        // 60 would otherwise be centred.
        StoredKeys.stagePosSelection.write(0.25f);
        Config.isMapsBacktoLastPos = true;
        m.open(maxLevel: 60);
        Assert.Equal(0.25f, m.scroll.horizontalNormalizedPosition);
        Assert.Equal(0.25f, StoredKeys.stagePosSelection.read());
    }

    [Fact]
    public void Coming_back_from_a_replayed_stage_the_map_is_where_the_player_left_it()
    {
        using var m = new MapHost().open(maxLevel: 40);
        float centred = m.scroll.horizontalNormalizedPosition;
        m.host.input.MoveTo(new System.Numerics.Vector2(640, 400));
        // The pointer is put over the map first so that the wheel acts on it. A positive scroll
        // moves the strip towards 0; the test further down uses a negative one to move away from
        // 0.
        m.host.input.Scroll(30);
        m.host.StepFrames(2);
        float left = m.scroll.horizontalNormalizedPosition;
        Assert.True(left < centred - 0.05f);

        // Stage 3 is already won, so the press sets the flag to keep the position. The scene
        // change is only recorded, and the map is therefore reloaded by hand.
        Assert.True(m.host.ClickButton("stageButton3"));
        m.host.runtime.LoadSceneNow("stageselect");
        m.host.StepFrame();
        Assert.Equal(left, m.scroll.horizontalNormalizedPosition);
        // Stage 40 lying at least 200 pixels right of the centre shows that the map did not centre
        // on it again.
        Assert.InRange(m.offsetFromViewCentre("stageButton40"), 200, float.MaxValue);
    }

    [Theory]
    [InlineData(1.7f, 1f)]
    [InlineData(-0.5f, 0f)]
    public void A_stored_position_outside_0_to_1_is_kept_as_it_is_and_drawn_at_the_nearest_end(float stored, float drawnAt)
    {
        using var m = new MapHost();
        StoredKeys.stagePosSelection.write(stored);
        Config.isMapsBacktoLastPos = true;
        m.open(maxLevel: 30);
        m.host.StepFrame();
        Assert.Equal(stored, m.scroll.horizontalNormalizedPosition);
        var (content, view) = m.frames();
        // At 0 the content's left edge lies on the view's; at 1 its right edges meet. With a
        // content width of 5000 and a view width of 1000, drawnAt 1 puts the content 4000 to the
        // left of the view. The stored 1.7 must be drawn like 1.
        float expectedLeft = view.x - drawnAt * (content.width - view.width);
        Assert.InRange(content.x, expectedLeft - 1, expectedLeft + 1);
        Assert.Equal(stored, StoredKeys.stagePosSelection.read());
    }

    [Fact]
    public void Scrolling_the_map_stores_its_position()
    {
        // maxLevel 3 opens the map at 0, so any value above 0 afterwards comes from the scroll.
        using var m = new MapHost().open(maxLevel: 3);
        m.host.input.MoveTo(new System.Numerics.Vector2(640, 400));
        m.host.input.Scroll(-5);
        m.host.StepFrames(2);
        float now = m.scroll.horizontalNormalizedPosition;
        Assert.True(now > 0);
        Assert.Equal(now, StoredKeys.stagePosSelection.read());
    }

    [Fact]
    public void The_back_button_and_the_back_key_return_to_the_title()
    {
        using var m = new MapHost().open();
        Assert.True(m.host.ClickButton("backButton"));
        m.host.PressEscape();
        Assert.Equal(["Title", "Title"], m.requested);
    }

    [Fact]
    public void A_video_reward_pays_two_rubies_its_announcement_follows_half_a_second_later_and_the_back_key_closes_it()
    {
        using var m = new MapHost().open();
        int before = Config.getRuby();
        // The rubies are paid at once and the label follows; the announcement is a separate call
        // with its own half-second delay, bracketed here at 0.45 s and 0.55 s.
        m.map.rewardedVideo.RewardMe();
        Assert.Equal(before + 2, Config.getRuby());
        Assert.Equal((before + 2).ToString(System.Globalization.CultureInfo.InvariantCulture), m.host.TextOf("rubyTxt"));

        m.map.rewardedVideo.delayShowRewardPanel();
        m.host.StepSeconds(0.45f);
        Assert.False(m.shown("rewardNotificationPanel"));
        m.host.StepSeconds(0.1f);
        Assert.True(m.shown("rewardNotificationPanel"));
        Assert.Equal("You got 2 rubies", m.host.TextOf("rewardNotificationTxt"));

        m.host.PressEscape();
        Assert.False(m.shown("rewardNotificationPanel"));
        // The back key closed only the announcement: without it the same key would have requested
        // the title.
        Assert.Empty(m.requested);
    }
}
