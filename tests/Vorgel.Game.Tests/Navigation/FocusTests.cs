/*
 * Checks keyboard focus on real screens: the ring round the focused button, the map scrolling
 * after the focus, and sliders moved with the arrow keys. xUnit creates a new instance of the
 * class for each test, so each one gets its own TitleHost, with two preferences stored by the
 * constructor before the test calls start(). Keys go in through key(), and the result is read from
 * the navigation's focused control and from screen rectangles.
 */
using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.Devices;
using Vorgel.Engine.UI;
using Vorgel.Game.Tests.Title;
using Vorgel.Game.Screens.Common;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Tests.Navigation;

/// <summary>The focus on the game's own screens: the ring, the map's strip, the settings' sliders.</summary>
public sealed class FocusTests : IDisposable
{
    private readonly TitleHost _host = new();

    public FocusTests()
    {
        _host.setInt("is_shown_select_lang", 1);
        _host.setInt("home_tut_index", 3);
    }

    public void Dispose() => _host.Dispose();

    private UiNavigation nav => _host.runtime.ui.navigation;

    private void key(KeyCode k, int times = 1)
    {
        for (int i = 0; i < times; i++) _host.host.PressKey(k);
    }

    [Fact]
    public void The_ring_frames_the_focused_button_and_hides_when_the_mouse_moves()
    {
        _host.start();
        var frame = _host.runtime.FindObjectOfType<FocusRing>()!.frame!.gameObject;
        // Starting the game alone does not show the ring; it takes a key that moves the focus.
        Assert.False(frame.activeSelf);

        key(KeyCode.Tab);
        _host.step();
        Assert.True(frame.activeSelf);
        var ring = frame.GetComponentsInChildren<Image>()[0].canvas!.GetScreenRect(frame.transform);
        var button = UiNavigation.RectOf(nav.focused!)!.Value;
        // The ring must lie strictly outside the button on all four sides, so one that merely
        // matches its edges fails.
        Assert.True(ring.x < button.x && ring.xMax > button.xMax && ring.y < button.y && ring.yMax > button.yMax, $"{ring} round {button}");

        _host.moveTo(new Vector2(10, 10));
        _host.step();
        Assert.False(frame.activeSelf);
    }

    [Fact]
    public void Tab_walks_the_map_in_stage_order_and_the_map_scrolls_to_the_focused_stage()
    {
        _host.start();
        _host.open("stageselect");
        _host.stepSeconds(1);
        key(KeyCode.Tab);
        Assert.Equal("stageButton1", nav.focused!.gameObject.name);

        // The first Tab has already reached stage 1, so 24 more lead to stage 25.
        key(KeyCode.Tab, 24);
        _host.step();
        Assert.Equal("stageButton25", nav.focused!.gameObject.name);
        var stage = UiNavigation.RectOf(nav.focused!)!.Value;
        // With a left edge between 0 and 1280 less its own width, the whole button lies within the
        // 1280-pixel width of the screen.
        Assert.InRange(stage.x, 0, 1280 - stage.width);
    }

    [Fact]
    public void Left_and_right_move_a_volume_slider_a_tenth_at_a_time()
    {
        _host.start();
        _host.title.ClickShowSettingPanel();
        _host.stepSeconds(1);
        key(KeyCode.Tab);
        var slider = _host.obj("soundVolume").GetComponent<VolumeSlider>()!;
        Assert.True(nav.Select(_host.obj("soundVolume").GetComponent<Button>()!));
        float before = slider.value;

        key(KeyCode.Left, 3);
        // Three steps take off 0.3 but stop at 0: from 0.8 the slider goes to 0.5, from 0.2 to 0.
        // The step back to the right adds 0.1 to that limited value, giving 0.6 or 0.1.
        Assert.Equal(Math.Max(0, before - 0.3f), slider.value, 3);
        Assert.Equal(slider.value, SoundVolumes.sound, 3);
        key(KeyCode.Right);
        Assert.Equal(Math.Max(0, before - 0.3f) + 0.1f, slider.value, 3);
    }
}
