/*
 * Drives the panel that opens a Challenge or Battle stage, and the hint and price list that freeze
 * play in the first stage, through a ChallengePanelsHost built by each test. The host's
 * constructor stores the highest unlocked stage, runs beforeLoad and only then loads the stage, so
 * whatever the stage reads while loading has to go in through the constructor. The tests then
 * press buttons or keys, step frames or simulated seconds, and read the panel, the claw's working
 * status and Time.timeScale. Delays are checked just before and just after they are due rather
 * than at an exact frame.
 */
using Vorgel.Engine;
using Vorgel.Engine.Devices;
using static Vorgel.Game.Tests.Map.ChallengePanelsHost;
using Vorgel.Game.Play;
using Vorgel.Game.Screens.Map;

namespace Vorgel.Game.Tests.Map;

public sealed class ChallengeStartPanelTests
{
    [Fact]
    public void The_panel_names_the_stage_and_its_task_and_play_begins_half_a_second_after_the_press()
    {
        using var h = new ChallengePanelsHost(stage: 7, maxLevel: 9);
        h.play.stepFrame();
        Assert.Equal("#7", h.start.levelTxt!.text);
        Assert.Equal($"Collect $ {TARGET} in {SECONDS} seconds", h.start.infoTxt!.text);
        Assert.False(h.start.focusEffect!.activeSelf);

        Assert.True(h.play.runtime.ui.ClickByName("playButton"));
        Assert.False(h.gm.ChallengeGUIStart!.activeSelf);
        // 0.45 s falls short of the half-second delay and the next step brings the total to 0.55
        // s, so the pair of checks brackets the start and tolerates a frame or two of drift.
        h.play.stepSeconds(0.45f);
        Assert.False(h.play.pod.getIsWorkingStatus());
        h.play.stepSeconds(0.1f);
        Assert.True(h.play.pod.getIsWorkingStatus());
    }

    [Fact]
    public void The_items_bought_for_the_stage_show_and_the_extra_time_counts_in_the_task()
    {
        // The items are set in beforeLoad because the host runs it ahead of loading the stage; set
        // after construction, they would come too late for that load.
        using var h = new ChallengePanelsHost(stage: 7, maxLevel: 9, beforeLoad: () =>
        {
            Config.isItemLucky = true;
            Config.isItemBoostDiamond = true;
            Config.isItemTimer = true;
        });
        h.play.stepFrame();
        Assert.True(h.start.itemLucky!.activeSelf);
        Assert.True(h.start.itemDiamond!.activeSelf);
        // The three items that were not bought are checked too, so a panel that simply lit all its
        // icons would fail.
        Assert.False(h.start.itemStrength!.activeSelf);
        Assert.False(h.start.itemGold!.activeSelf);
        Assert.False(h.start.itemRock!.activeSelf);
        Assert.Equal($"Collect $ {TARGET} in {SECONDS + Config.ITEM_EXTRA_TIME} seconds", h.start.infoTxt!.text);

        // The stage has taken the extra time: the next Classic level gets none.
        Assert.True(h.play.runtime.ui.ClickByName("playButton"));
        // 0.6 s is just past the half-second delay, so play has begun but the clock still reads
        // the full total of 45 seconds plus the extra time.
        h.play.stepSeconds(0.6f);
        Assert.Equal(SECONDS + Config.ITEM_EXTRA_TIME, h.gm.getRemainTimeSeconds());
        Assert.False(Config.isItemTimer);
    }

    [Fact]
    public void Before_the_first_win_the_pointer_shows_on_play_after_half_a_second()
    {
        // With maxLevel 1 no stage has been won yet, which is the condition for the pointer; the
        // other panel tests use stage 7 with maxLevel 9.
        using var h = new ChallengePanelsHost(stage: 1, maxLevel: 1);
        h.play.stepSeconds(0.4f);
        Assert.False(h.start.focusEffect!.activeSelf);
        h.play.stepSeconds(0.15f);
        Assert.True(h.start.focusEffect!.activeSelf);
        Assert.Equal("pulse", h.start.focusEffect.GetComponent<Engine.Animation.Animator>()!.currentState);
    }

    [Fact]
    public void A_battle_counts_down_3_2_1_0_and_starts_half_a_second_after_0()
    {
        using var h = new ChallengePanelsHost(stage: 7, maxLevel: 9, battle: true);
        Assert.True(h.gm.BattleGUIStart!.activeSelf);
        // The host has already stepped one frame, and the label is still blank then, which is why
        // the expected sequence starts with an empty text before 3.
        var shown = new List<string> { h.start.levelTxt!.text };
        double zeroAt = -1;
        // The wait condition doubles as a sampler: it adds the label only when it differs from the
        // last one stored, so a number that stays up for many frames is listed once.
        h.play.stepUntil("play begins", () =>
        {
            string now = h.start.levelTxt!.text;
            if (now != shown[^1]) shown.Add(now);
            // The zeroAt < 0 guard keeps the first moment 0 was seen. Without it the time would
            // move on with every check and the measured gap would shrink towards nothing.
            if (now == "0" && zeroAt < 0) zeroAt = h.play.runtime.clock.time;
            return h.play.pod.getIsWorkingStatus();
        }, 10);
        Assert.Equal(["", "3", "2", "1", "0"], shown);
        Assert.InRange(h.play.runtime.clock.time - zeroAt, 0.45, 0.55);
        // One tick for each number shown, 0 included, makes four.
        Assert.Equal(4, h.play.audio.CountPlayed("timeTick"));
        Assert.False(h.gm.BattleGUIStart!.activeSelf);
    }

    /// <summary>
    /// The three sizes cover the aspect ratios 16:9, 16:10 and 4:3, because a layout that clears
    /// the name plates on a wide screen may cover them on a narrower one.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1280, 800)]
    [InlineData(1024, 768)]
    public void The_battle_start_panel_leaves_both_names_on_the_score_bar_in_view(int width, int height)
    {
        using var h = new ChallengePanelsHost(stage: 7, maxLevel: 9, battle: true, width: width, height: height);
        // 1.6 s is partway through the countdown, so the panel is still up when its rectangle is
        // measured; the next check confirms it.
        h.play.stepSeconds(1.6f);
        Assert.True(h.gm.BattleGUIStart!.activeSelf);
        var panel = h.gm.BattleGUIStart!.rect.GetScreenRect();
        foreach (var name in new[] { "battleName0", "battleName1" })
        {
            var plate = h.play.find(name)!.rect.GetScreenRect();
            // An empty intersection means the plate and the panel share no area.
            Assert.True(plate.Intersect(panel).isEmpty, $"{name} at {plate} under the start panel at {panel}");
        }
        Assert.True(panel.yMax <= height, $"the start panel at {panel} runs off the screen");
    }

    /// <summary>
    /// The flag follows the life of the tutorial object: it is off before the hint is shown, on
    /// once the hint has had a frame, and off again after the object is destroyed and another frame
    /// has run.
    /// </summary>
    [Fact]
    public void The_first_stage_hint_marks_the_tutorial_while_it_exists()
    {
        using var h = new ChallengePanelsHost(stage: 1, maxLevel: 1);
        Assert.False(Config.isChallengeTutorial);
        h.gm.showTutorialPanel();
        h.play.stepFrame();
        Assert.True(Config.isChallengeTutorial);
        var tutorial = h.gm.challengeTutorialPanel!.GetComponent<ChallengeTutorial>()!;
        h.gm._initGame();
        tutorial.pauseForAction();
        Assert.Equal(0, Time.timeScale);
        Assert.False(h.play.pod.getIsWorkingStatus());
        GameObject.Destroy(h.gm.challengeTutorialPanel);
        h.play.stepFrame();
        Assert.False(Config.isChallengeTutorial);
        // pauseForAction left the static time scale at 0 and the destroyed panel is not counted on
        // to restore it, so the test puts it back itself.
        Time.timeScale = 1;
    }

    [Fact]
    public void A_gamepad_shot_during_the_first_stages_hint_ends_the_hint_and_play_resumes_with_the_shot()
    {
        using var h = new ChallengePanelsHost(stage: 1, maxLevel: 1);
        // A gamepad plugged in while the claw works pauses the stage: this one is there from the start.
        h.play.input.ConnectGamepad(true);
        h.play.stepFrame();
        h.play.runtime.ui.ClickByName("playButton");
        h.play.untilPlaying();
        Assert.False(h.gm.pausedPanel!.activeSelf);
        // The hint as the swing shows it: play frozen, the panel up.
        h.gm.pauseForAction();
        h.gm.showTutorialPanel();
        h.play.stepFrame();
        Assert.Equal((true, 0f), (Config.isChallengeTutorial, Time.timeScale));

        // One press has to do two things: end the hint, which unfreezes time, and fire the claw.
        // The state SHOOT shows that the press was not used up by closing the hint.
        h.play.input.PressButton(Vorgel.Engine.Devices.GamepadButton.South);
        h.play.stepFrame();
        h.play.stepFrame();

        Assert.Equal((false, false, 1f), (Config.isChallengeTutorial, h.gm.challengeTutorialPanel!.activeSelf, Time.timeScale));
        Assert.Equal(Vorgel.Game.Play.PodState.SHOOT, h.play.pod.podState);
    }

    [Fact]
    public void While_the_price_list_freezes_play_a_click_in_the_field_does_not_shoot()
    {
        using var h = new ChallengePanelsHost(stage: 1, maxLevel: 1);
        h.play.runtime.ui.ClickByName("playButton");
        h.play.untilPlaying();
        h.play.stepUntil("the price list shows", () => h.gm.priceListPanels[0].activeSelf, 12);
        // Both ways of shooting, a click in the field and the space key, are tried while the list
        // is up; the claw must stay in ROTATION after either.
        h.play.clickWorld(new System.Numerics.Vector3(0, -3, 0));
        h.play.pressSpace(-3);
        h.play.stepFrame();
        Assert.Equal(Vorgel.Game.Play.PodState.ROTATION, h.play.pod.podState);
    }

    /// <summary>
    /// A null key stands for the mouse case, in which the page's own button is clicked; the other
    /// cases turn the pages with that key.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(KeyCode.Space)]
    [InlineData(KeyCode.Return)]
    public void The_price_list_turns_to_its_second_page_and_then_resumes_play(KeyCode? key)
    {
        using var h = new ChallengePanelsHost(stage: 1, maxLevel: 1);
        h.play.runtime.ui.ClickByName("playButton");
        h.play.untilPlaying();
        h.play.stepUntil("the price list shows", () => h.gm.priceListPanels[0].activeSelf, 12);
        Assert.Equal(0, Time.timeScale);
        Assert.Equal("$ 1,000", h.play.runtime.ui.TextOf("priceValue0_4"));

        // The page number picks the button, so page 0 is left through priceListNext0; the key
        // cases ignore it and rely on the page that is showing.
        void next(int page)
        {
            if (key is { } pressed) h.play.pressKey(pressed);
            else Assert.True(h.play.runtime.ui.ClickByName("priceListNext" + page));
        }

        next(0);
        Assert.False(h.gm.priceListPanels[0].activeSelf);
        Assert.True(h.gm.priceListPanels[1].activeSelf);
        // Turning the page must not release the freeze: time stays at 0 until the second page is
        // closed.
        Assert.Equal(0, Time.timeScale);

        if (key != null) h.play.stepFrame();
        next(1);
        Assert.False(h.gm.priceListPanels[1].activeSelf);
        Assert.Equal(1, Time.timeScale);
        h.play.stepFrame();
        Assert.True(h.play.pod.getIsWorkingStatus());
        // The key that closed the list does not also shoot.
        Assert.Equal(PodState.ROTATION, h.play.pod.podState);
    }
}
