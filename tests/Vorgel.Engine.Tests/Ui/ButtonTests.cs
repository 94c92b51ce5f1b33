/*
 * Drives a button and a toggle with simulated pointer input and checks clicks, blocking states and
 * tints. The constructor builds a canvas with a panel holding one button whose callback raises a
 * counter, then runs one frame. Tests press, move and release through TestWorld, where each action
 * takes a frame of its own, and then compare the counter or the colours. Some also use
 * ClickByName, which needs no pointer position.
 */
using System.Numerics;
using Vorgel.Engine.UI;

namespace Vorgel.Engine.Tests.Ui;

public class ButtonTests
{
    /// <summary>
    /// The middle of the 800 by 480 screen, where the 200 by 60 button spans 300 to 500 across and
    /// 210 to 270 down.
    /// </summary>
    private static readonly Vector2 OnButton = new(400, 240);
    private static readonly Vector2 OffButton = new(40, 40);

    private int _clicks;
    private readonly TestWorld _world = new(TestWorld.DisplayFrame);
    private readonly GameObject _panel;
    private readonly GameObject _button;

    public ButtonTests()
    {
        _button = UiBoxes.ButtonBox("Play", Vector2.Zero, new(200, 60), () => _clicks++);
        _panel = new GameObject("Panel") { rect = { }, Children = { _button } };
        _world.AddCanvas(0, _panel);
        _world.Step();
    }

    private Button button => _button.GetComponent<Button>()!;

    [Fact]
    public void Press_and_release_over_the_button_clicks_once()
    {
        _world.Click(OnButton);
        Assert.Equal(1, _clicks);
        // Idle frames afterwards show that a finished click is not delivered again.
        _world.Steps(3);
        Assert.Equal(1, _clicks);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Press_or_release_elsewhere_does_not_click(bool pressOn, bool releaseOn)
    {
        _world.Press(pressOn ? OnButton : OffButton);
        // Release carries no position, so the pointer has to be moved in a frame before it.
        _world.MoveTo(releaseOn ? OnButton : OffButton);
        _world.Release();
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void Moving_within_the_button_still_clicks()
    {
        _world.Press(OnButton);
        // The pointer ends at (460, 245), still 40 pixels inside the right edge.
        _world.MoveTo(OnButton + new Vector2(60, 5));
        _world.Release();
        Assert.Equal(1, _clicks);
    }

    [Theory]
    [InlineData("button hidden")]
    [InlineData("parent hidden")]
    [InlineData("not interactable")]
    [InlineData("group not interactable")]
    [InlineData("group lets the pointer through")]
    [InlineData("component disabled")]
    public void A_hidden_or_locked_button_never_clicks(string how)
    {
        switch (how)
        {
            case "button hidden": _button.SetActive(false); break;
            case "parent hidden": _panel.SetActive(false); break;
            case "not interactable": button.interactable = false; break;
            case "group not interactable": _panel.AddComponent(new CanvasGroup { interactable = false }); break;
            case "group lets the pointer through": _panel.AddComponent(new CanvasGroup { blocksRaycasts = false }); break;
            case "component disabled": button.enabled = false; break;
        }
        // Each state must stop both routes, the pointer and the call by name.
        _world.Click(OnButton);
        Assert.False(_world.ui.ClickByName("Play"));
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void Hiding_the_button_while_it_is_held_cancels_the_click()
    {
        _world.Press(OnButton);
        _button.SetActive(false);
        _world.Step();
        // The button is visible again under the pointer before the release, so only the hidden
        // frame in between can have cancelled the press.
        _button.SetActive(true);
        _world.Release();
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void Click_by_name_uses_the_shown_button()
    {
        // The twin adds 100 instead of 1, so the final count tells which of the two buttons was
        // clicked.
        var hiddenTwin = UiBoxes.ButtonBox("Play", Vector2.Zero, new(10, 10), () => _clicks += 100);
        hiddenTwin.SetActive(false);
        _panel.Children.Add(hiddenTwin);

        Assert.True(_world.ui.ClickByName("Play"));
        Assert.False(_world.ui.ClickByName("Nothing"));
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void Tint_shows_pressed_and_disabled_states()
    {
        var image = _button.GetComponent<Image>()!;
        Assert.Same(image, button.targetGraphic);
        Assert.Equal(Color.white, image.tint);

        _world.Press(OnButton);
        Assert.True(button.isPressed);
        Assert.Equal(button.pressedColor, image.tint);
        _world.Release();
        Assert.Equal(Color.white, image.tint);

        button.interactable = false;
        // No frame runs after the change, so the tint must follow the state at once, both on the
        // image and in the draw list.
        Assert.Equal(button.disabledColor, image.tint);
        Assert.Equal(button.disabledColor, _world.ui.EnumerateDrawOrder().Single(i => i.graphic == image).tint);
    }

    [Fact]
    public void Toggle_flips_on_click_and_shows_its_check_mark()
    {
        var check = new Image();
        var toggle = new Toggle { graphic = check };
        var seen = new List<bool>();
        toggle.onValueChanged = seen.Add;
        _world.AddCanvas(1, UiBoxes.Box("Sound", new(0, 0), new(50, 50), new(60, 60), new Image(), toggle, check));

        Assert.False(check.enabled);
        // Canvas Y runs upwards and pixel Y downwards, so the box centred 50 above the bottom is
        // at 480-50 = 430.
        _world.Click(new Vector2(50, 430));
        Assert.True(toggle.isOn);
        Assert.True(check.enabled);

        toggle.SetIsOnWithoutNotify(false);
        Assert.False(check.enabled);
        Assert.True(_world.ui.ClickByName("Sound"));
        // The silent reset adds no entry, and it turns the toggle off, so the second click reports
        // true again.
        Assert.Equal(new[] { true, true }, seen);
    }
}
