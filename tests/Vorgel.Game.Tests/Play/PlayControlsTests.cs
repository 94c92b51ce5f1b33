/*
 * Checks what keys, buttons and app switching do to a stage, both during play and at moments when
 * play is stopped. StageMoments.at supplies a host already standing at such a moment; the other
 * tests start a stage themselves and wait until the claw works. The outcome is read from the open
 * panels, the time scale, the claw's working status and the stored rubies and level. Tests that
 * leave the scene first call captureSceneLoads, which records the requested scene names.
 */
using Vorgel.Engine;
using Vorgel.Engine.Devices;
using Vorgel.Game.Play;
using Vorgel.Game.Scenes;
using Vorgel.Game.Screens.Play;

namespace Vorgel.Game.Tests.Play;

/// <summary>The play screen's buttons, the back key, the desktop keys and the pause when the app goes away.</summary>
public sealed class PlayControlsTests
{
    private static PlayHost at(StageMoment moment) => StageMoments.at(moment);

    [Theory]
    [InlineData(StageMoment.Banner)]
    [InlineData(StageMoment.ClassicWon)]
    [InlineData(StageMoment.ClassicLost)]
    [InlineData(StageMoment.ContinueOffer)]
    [InlineData(StageMoment.ChallengeOffer)]
    [InlineData(StageMoment.ChallengeEnd)]
    public void The_back_key_and_the_play_keys_do_nothing_outside_play(StageMoment moment)
    {
        using var host = at(moment);
        host.stepFrame();
        // These values are read before the keys are sent, so a purchase, a used stick or a moved
        // claw would show as a difference afterwards.
        int rubies = Config.getRuby(), dollars = host.gm.getCurrentDollar(), sticks = Config.getItemQuantityBomb();
        float angle = host.pod.angle;
        var clawAt = host.pod.transform.position;

        foreach (var key in new[] { KeyCode.Escape, KeyCode.P, KeyCode.Alpha1, KeyCode.Alpha3, KeyCode.D, KeyCode.Up }) host.pressKey(key);
        host.pressSpace();
        host.stepSeconds(0.5f);

        // The stopped claw neither swings nor takes a shot.
        Assert.Equal(PodState.ROTATION, host.pod.podState);
        Assert.Equal(angle, host.pod.angle);
        Assert.Equal(clawAt, host.pod.transform.position);

        Assert.False(host.gm.pausedPanel!.activeSelf);
        // A pause would set the time scale to 0, so 1 shows that none began behind the hidden
        // panel.
        Assert.Equal(1, Time.timeScale);
        Assert.False(host.pod.getIsWorkingStatus());
        Assert.Equal(rubies, Config.getRuby());
        Assert.Equal(dollars, host.gm.getCurrentDollar());
        Assert.Equal(sticks, Config.getItemQuantityBomb());
        // A skill key that got through with no charges left would set this to the skill's index; 0
        // is also the index of the first skill, so the amounts above are compared too.
        Assert.Equal(0, MoreSkillUI.missingItemIndex);
    }

    [Fact]
    public void The_back_key_declines_the_offer_of_more_skill_charges_and_play_resumes()
    {
        using var host = at(StageMoment.SkillOffer);
        host.stepFrame();
        Assert.True(host.gm.moreSkillPanel!.activeSelf);
        int rubies = Config.getRuby(), left = host.gm.getRemainTimeSeconds();

        host.pressKey(KeyCode.Escape);
        Assert.False(host.gm.moreSkillPanel.activeSelf);
        Assert.False(host.gm.pausedPanel!.activeSelf);
        // Play does not have to resume in the frame of the key press; it gets up to a second to do
        // so.
        host.stepUntil("play resumes", () => host.pod.getIsWorkingStatus(), 1);

        Assert.Equal(rubies, Config.getRuby());
        Assert.Equal(0, Config.skillGoldAmount);
        // The remaining time must match the value read while the offer was open, so neither the
        // offer nor the wait to resume costs the player a second.
        Assert.Equal(left, host.gm.getRemainTimeSeconds());
    }

    /// <summary>
    /// The rows cover each key closing its own pause, and Escape closing one that P opened.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.Escape, KeyCode.Escape)]
    [InlineData(KeyCode.P, KeyCode.P)]
    [InlineData(KeyCode.P, KeyCode.Escape)]
    public void A_key_pauses_play_and_the_next_resumes_it(KeyCode pause, KeyCode resume)
    {
        using var host = new PlayHost().withEmptyField().startClassic(level: 3);
        host.untilPlaying();
        host.stepSeconds(2.5f);
        int left = host.gm.getRemainTimeSeconds();

        host.pressKey(pause);
        Assert.True(host.gm.pausedPanel!.activeSelf);
        Assert.Equal(0, Time.timeScale);
        Assert.Equal("LEVEL 3", host.textOf("pausedTxtLevel0"));
        Assert.Equal("LEVEL 3", host.textOf("pausedTxtLevel1"));
        // Five seconds of host time pass with the time scale at 0, and the stage clock must not
        // move.
        host.stepSeconds(5);
        Assert.Equal(left, host.gm.getRemainTimeSeconds());

        host.pressKey(resume);
        Assert.False(host.gm.pausedPanel.activeSelf);
        Assert.Equal(1, Time.timeScale);
        Assert.True(host.pod.getIsWorkingStatus());
    }

    [Fact]
    public void A_battle_shows_its_close_button_in_place_of_pause_and_no_key_pauses_it()
    {
        using var host = new PlayHost().startBattleOnEmptyField(stage: 3);
        host.stepFrame();
        Assert.True(host.gm.closeButton!.activeInHierarchy);
        Assert.False(host.gm.pauseButton!.activeInHierarchy);

        // Both pause keys are sent before the check, so a pause from P that Escape then closed
        // would go unseen here; the claw must be working at the end in any case.
        host.pressKey(KeyCode.P);
        host.pressKey(KeyCode.Escape);

        Assert.False(host.gm.pausedPanel!.activeSelf);
        Assert.Equal(1, Time.timeScale);
        Assert.True(host.pod.getIsWorkingStatus());
    }

    [Fact]
    public void The_back_key_closes_the_free_ruby_panel_before_anything_else()
    {
        using var host = new PlayHost().withEmptyField().startClassic();
        host.untilPlaying();
        // The pause panel is opened first and the ruby panel over it, so that two panels are open
        // and each Escape may close only the top one.
        host.gm.pauseGame();
        host.gm.showFreeRubyPanel();
        host.stepFrame();

        host.pressKey(KeyCode.Escape);
        Assert.False(host.gm.freeRubyPanel!.activeSelf);
        Assert.True(host.gm.pausedPanel!.activeSelf);
        host.pressKey(KeyCode.Escape);
        Assert.False(host.gm.pausedPanel.activeSelf);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Sending_the_app_to_the_background_pauses_play_except_in_a_battle(bool battle, bool paused)
    {
        using var host = new PlayHost();
        if (battle)
        {
            // Mode, level and stage text have to be in place before the scene loads. _initGame is
            // called after the first frame, once the scene's objects have started, and brings the
            // stage into play.
            Config.setBattleMode();
            Config.setCurrentLevel(3);
            host.texts["challenge/3"] = "bg1|{\"earningRequired\":600}";
            host.runtime.LoadSceneNow(Scenes.ChallengeScene.NAME);
            host.stepFrame();
            host.gm._initGame();
            host.stepFrame();
        }
        else
        {
            host.withEmptyField().startClassic();
            host.untilPlaying();
        }

        host.runtime.SetApplicationPaused(true);
        host.stepFrame();
        // The app comes back before the checks, so the pause has to outlast the return and wait
        // for the player, while a battle carries on.
        host.runtime.SetApplicationPaused(false);
        host.stepFrame();

        Assert.Equal(paused, host.gm.pausedPanel!.activeSelf);
        Assert.Equal(paused ? 0 : 1, Time.timeScale);
        Assert.Equal(!paused, host.pod.getIsWorkingStatus());
    }

    /// <summary>
    /// 10 is the exact price: with 10 the level is replayed and 0 rubies are left; with 9 nothing
    /// is spent and the game stays paused.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(9, false)]
    public void Try_again_replays_the_level_for_10_rubies(int rubies, bool replayed)
    {
        using var host = new PlayHost().withEmptyField().startClassic(level: 4);
        // The capture replaces the scene change handler, so the request is only recorded and the
        // state it leaves can still be read.
        var loads = host.captureSceneLoads();
        Config.setRuby(rubies);
        host.untilPlaying();
        host.pressKey(KeyCode.P);

        Assert.True(host.clickButton("btnTryAgain"));

        Assert.Equal(replayed ? ["Classic"] : [], loads);
        Assert.Equal(replayed ? 0 : rubies, Config.getRuby());
        Assert.Equal(replayed ? 1 : 0, Time.timeScale);
        Assert.Equal(4, Config.getCurrentLevel());
    }

    /// <summary>
    /// Mode 0 is Classic and 1 is Challenge. A null scene means the button cannot be clicked in
    /// that mode, so nothing is requested and the pause holds.
    /// </summary>
    [Theory]
    [InlineData(0, "btnBack", "Title")]
    [InlineData(1, "btnBack", "stageselect")]
    [InlineData(1, "reloadBtn", "ItemShopChallenge")]
    [InlineData(0, "reloadBtn", null)]
    public void The_pause_panel_leaves_for_the_mode_s_screen(int mode, string button, string? scene)
    {
        using var host = mode == 0 ? new PlayHost().withEmptyField().startClassic(level: 4) : new PlayHost().startChallengeOnEmptyField(stage: 4);
        // startChallengeOnEmptyField has already called _initGame, so only Classic has to wait for
        // its banner.
        if (mode == 0) host.untilPlaying();
        var loads = host.captureSceneLoads();
        host.pressKey(KeyCode.Escape);
        host.stepFrame();

        Assert.Equal(scene != null, host.clickButton(button));
        Assert.Equal(scene == null ? [] : [scene], loads);
        // Leaving has to restore the time scale, which is global and would otherwise keep the next
        // scene frozen.
        Assert.Equal(scene == null ? 0 : 1, Time.timeScale);
    }

    [Fact]
    public void Restart_after_a_lost_run_starts_classic_level_1_with_no_items()
    {
        using var host = at(StageMoment.ClassicLost);
        var loads = host.captureSceneLoads();
        // The item is set just before the click, so finding it false afterwards shows that the
        // restart cleared it.
        Config.isItemLucky = true;

        Assert.True(host.clickButton("btnRestart"));

        Assert.Equal(["Classic"], loads);
        Assert.Equal(1, Config.getCurrentLevel());
        Assert.False(Config.isItemLucky);
    }

    [Fact]
    public void Every_play_key_is_shown_on_its_button()
    {
        using var host = new PlayHost().withEmptyField().startClassic();
        var keys = new[] { "btnDestroyAllRock", "btnCollectAllGold", "btnCollectAllDiamond", "btnItemBomb", "pauseButton", "btnContinue" }
            .Select(b => host.textOf(b + "KeyText"));
        // Pause and continue share P, because the same key opens and closes the pause panel.
        Assert.Equal(["1", "2", "3", "D", "P", "P"], keys);
    }
}
