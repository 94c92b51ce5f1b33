/*
 * Steps a headless game through the opening of a stage and checks what shows on screen and when
 * play starts. The two classic tests run on an empty field, while the two challenge tests supply
 * their own stage text and call _initGame themselves after startChallenge. Values in Config and
 * the stage text are set before the stage is started. Waiting goes through stepUntil, which steps
 * frames until a condition holds, within a limit in seconds, and returns the time it took.
 */
using Vorgel.Engine;
using Vorgel.Game.Play;

namespace Vorgel.Game.Tests.Play;

public sealed class StageFlowTests
{
    /// <summary>
    /// The level 1 target is 650: 649 carried dollars stay one short and show no effect, while
    /// exactly 650 already counts as reached.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(649, false)]
    [InlineData(650, true)]
    [InlineData(5000, true)]
    public void Carried_dollars_that_meet_the_target_show_the_effect_as_play_begins(int carried, bool reached)
    {
        using var host = new PlayHost().withEmptyField().startClassic(level: 1, carriedDollars: carried);
        // At 3.0 s the banner is still up, as play begins after about 3.1 s, so even 5000 carried
        // dollars must show no effect yet.
        host.stepSeconds(3.0f);
        Assert.Null(GameObject.Find("fx_focus"));
        host.untilPlaying();
        Assert.Equal(reached, GameObject.Find("fx_focus") != null);
        Assert.False(host.gm.isEndedGame);
    }

    [Fact]
    public void The_banner_shows_level_and_target_then_play_begins_after_3_1_s()
    {
        using var host = new PlayHost().withEmptyField();
        Config.setItemQuantityBomb(5);
        host.startClassic(level: 3);
        Assert.True(host.gm.targetGUILevel!.gameObject.activeSelf);
        Assert.Equal("5", host.gm.txtBombNumber!.text);
        Assert.Equal("3", host.gm.txtTargetGUILevel!.text);
        Assert.Equal("$ 2,010", host.gm.txtTargetGUIGoal!.text);
        float waited = host.stepUntil("play begins", () => host.pod.getIsWorkingStatus(), 5);
        // The margin of 0.05 s either way leaves room for the wait ending on a whole frame.
        Assert.InRange(waited, 3.05f, 3.15f);
        Assert.False(host.gm.targetGUILevel!.gameObject.activeSelf);
        Assert.False(host.gm.blurGUI!.gameObject.activeSelf);
        Assert.Equal(60, host.gm.getRemainTimeSeconds());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_challenge_stage_stops_the_swing_once_for_the_hint_and_the_next_tap_shoots(bool click)
    {
        using var host = new PlayHost();
        host.texts["challenge/1"] = "bg1|{\"podRotationSpeed\":1.1,\"earningRequired\":600}@6|-6|-3|0|{}";
        host.startChallenge(1);
        host.gm._initGame();
        host.stepUntil("the hint pauses the game", () => Time.timeScale == 0, 5);
        Assert.Equal(43.56f, host.pod.angle, 1);
        Assert.True(host.gm.challengeTutorialPanel!.activeSelf);

        // Raised by hand, so that finding it lowered further down proves the tap cleared it. The
        // second of stepping that follows must not move the claw out of ROTATION while time stands
        // still.
        Config.isChallengeTutorial = true;
        host.stepSeconds(1);
        Assert.Equal(PodState.ROTATION, host.pod.podState);
        if (click) host.clickWorld(new System.Numerics.Vector3(0, 0, 0));
        else host.pressSpace();
        // The click or key press is acted on by the next frame, so one step is needed before the
        // claw's state is read.
        host.stepFrame();
        Assert.Equal(PodState.SHOOT, host.pod.podState);
        Assert.Equal(1, Time.timeScale);
        Assert.False(Config.isChallengeTutorial);
        Assert.False(host.gm.challengeTutorialPanel!.activeSelf);

        host.stepUntil("the claw is back", () => host.pod.podState == PodState.ROTATION, 10);
        // The price list of the first stage pauses the game 10 s into play; until then the swing runs on.
        host.stepUntil("9.5 s of play", () => host.runtime.clock.time >= 9.5, 10);
        Assert.Equal(1, Time.timeScale);
        host.stepUntil("the price list pauses", () => Time.timeScale == 0, 1);
        Assert.True(host.gm.priceListPanels[0].activeSelf);
    }

    [Fact]
    public void The_first_challenge_stage_never_stops_for_the_hint_once_a_later_stage_is_unlocked()
    {
        using var host = new PlayHost();
        // This is the difference in setup from the test above: the same stage text pauses for the
        // hint within 5 s there, and must run through those 5 s here.
        Config.maxLevel = 2;
        host.texts["challenge/1"] = "bg1|{\"podRotationSpeed\":1.1,\"earningRequired\":600}@6|-6|-3|0|{}";
        host.startChallenge(1);
        host.gm._initGame();
        host.stepSeconds(5);

        Assert.Equal(1, Time.timeScale);
        Assert.False(host.gm.challengeTutorialPanel!.activeSelf);
        Assert.True(host.pod.getIsWorkingStatus());
    }
}
