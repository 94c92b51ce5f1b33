/*
 * Drives the play scene through scripted gamepad input and checks shooting, skills, pausing and
 * the key hints. Most tests start from playing(), which connects the gamepad and waits until the
 * claw works, and then send a button with press(), which also runs the frame that handles it. The
 * full-level test instead lets a StageBot decide when to press, and the plug test sets up its own
 * connection state.
 */
using Vorgel.Engine;
using Vorgel.Engine.Devices;
using Vorgel.Game.Play.Bot;
using Vorgel.Game.Play;
using Vorgel.Game.Screens.Play;

namespace Vorgel.Game.Tests.Play;

/// <summary>Play with a gamepad alone, the pointer parked above the line where a mouse press would never shoot.</summary>
public sealed class GamepadPlayTests
{
    /// <summary>
    /// The gamepad is connected before play begins, because a change of connection in the middle of
    /// a stage pauses it.
    /// </summary>
    private static PlayHost playing()
    {
        var host = new PlayHost().withEmptyField().startClassic(level: 2);
        host.input.ConnectGamepad(true);
        host.untilPlaying();
        return host;
    }

    private static void press(PlayHost host, GamepadButton button)
    {
        host.input.PressButton(button);
        host.stepFrame();
    }

    [Fact]
    public void The_south_button_plays_a_classic_level_to_its_end()
    {
        using var host = new PlayHost().startClassic(level: 1);
        host.input.MoveTo(new System.Numerics.Vector2(640, 5));
        host.input.ConnectGamepad(true);
        var bot = new StageBot(PlayHost.FRAME);
        int shots = 0;
        // At 60 frames a second this allows 70 seconds of play; the loop stops earlier once the
        // game has ended, and the assertion after it fails if the limit ran out first.
        for (int frame = 0; frame < 70 * 60 && !host.gm.isEndedGame; frame++)
        {
            if (bot.shouldShoot())
            {
                host.input.PressButton(GamepadButton.South);
                shots++;
            }
            host.stepFrame();
        }
        Assert.True(host.gm.isEndedGame);
        Assert.True(host.gm.isWin, $"${host.gm.getCurrentDollar()} after {shots} shots");
    }

    [Theory]
    [InlineData(GamepadButton.South)]
    [InlineData(GamepadButton.RightTrigger)]
    public void The_south_button_and_the_right_trigger_shoot(GamepadButton button)
    {
        using var host = playing();
        press(host, button);
        Assert.Equal(PodState.SHOOT, host.pod.podState);
    }

    [Theory]
    [InlineData(GamepadButton.LeftShoulder, 0)]
    [InlineData(GamepadButton.RightShoulder, 1)]
    [InlineData(GamepadButton.LeftTrigger, 2)]
    public void The_shoulders_and_the_left_trigger_use_the_three_skills(GamepadButton button, int skill)
    {
        using var host = playing();
        // With the three amounts at zero, a press opens the offer, whose missingItemIndex tells
        // which skill the button chose. Index 0 alone would not show that an offer was made, so
        // the panel is checked as well.
        Config.skillRockAmount = 0;
        Config.skillGoldAmount = 0;
        Config.skillDiamondAmount = 0;
        press(host, button);
        // With none left, using a skill offers more of that one.
        Assert.Equal(skill, MoreSkillUI.missingItemIndex);
        Assert.True(host.find("moreSkillPanel")!.activeSelf);
    }

    [Fact]
    public void Start_pauses_and_resumes()
    {
        using var host = playing();
        press(host, GamepadButton.Start);
        Assert.True(host.gm.pausedPanel!.activeSelf);
        Assert.Equal(0, Time.timeScale);
        // The second press comes while the time scale is 0, so resuming must not depend on scaled
        // time.
        host.stepSeconds(1);
        press(host, GamepadButton.Start);
        Assert.False(host.gm.pausedPanel.activeSelf);
        Assert.True(host.pod.getIsWorkingStatus());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Plugging_a_gamepad_in_or_out_mid_stage_pauses_it(bool pluggedIn)
    {
        using var host = new PlayHost().withEmptyField().startClassic(level: 2);
        // Starting from the opposite state makes the later call a real change in both rows:
        // plugging in for true, pulling out for false.
        host.input.ConnectGamepad(!pluggedIn);
        host.untilPlaying();
        host.input.ConnectGamepad(pluggedIn);
        host.stepFrame();
        Assert.True(host.gm.pausedPanel!.activeSelf);
        Assert.Equal(0, Time.timeScale);
    }

    [Fact]
    public void The_key_hints_show_the_gamepad_s_buttons_once_it_is_used()
    {
        using var host = playing();
        string[] hints() => new[] { "btnDestroyAllRock", "btnCollectAllGold", "btnCollectAllDiamond", "btnItemBomb", "pauseButton" }
            .Select(b => host.textOf(b + "KeyText")!).ToArray();
        // Connecting the gamepad is not enough to change the hints; they stay on the keyboard's
        // until it is used.
        Assert.Equal(["1", "2", "3", "D", "P"], hints());
        host.input.SetLeftStick(new System.Numerics.Vector2(0.9f, 0));
        host.stepFrame();
        // The stick goes back to rest before the hints are read, so they must stay on the gamepad
        // after its input ends.
        host.input.SetLeftStick(default);
        host.stepFrame();
        Assert.Equal(["LB", "RB", "LT", "Y", "START"], hints());
        // The 9 key is on none of these hints, so the switch back comes from using the keyboard
        // and not from a play action.
        host.pressKey(KeyCode.Alpha9);
        host.stepFrame();
        Assert.Equal(["1", "2", "3", "D", "P"], hints());
    }
}
