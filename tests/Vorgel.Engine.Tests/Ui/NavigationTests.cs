/*
 * Drives the UI navigation with keys, gamepad and mouse, and checks which control holds the focus
 * and which clicks come out. xUnit makes a new instance for each test case, so the constructor
 * gives each one a fresh screen, switch and click list. Buttons log their name in _clicks, and
 * focused reads the name of the object that has the focus. While the focus is hidden, the first
 * key only shows it, which is why many tests spend one Tab before the key they are about.
 */
using System.Numerics;
using Vorgel.Engine.Devices;
using Vorgel.Engine.UI;

namespace Vorgel.Engine.Tests.Ui;

/// <summary>
/// A screen of six buttons in two rows (A B C over D E F; B locked, E hidden), a switch under them, and a
/// full-screen panel with two buttons that shows on demand.
/// </summary>
public class NavigationTests
{
    private readonly TestWorld _world = new(TestWorld.DisplayFrame);
    private readonly List<string> _clicks = new();
    private readonly GameObject _panel;
    private readonly Toggle _switch;

    public NavigationTests()
    {
        GameObject button(string name, float x, float y) => UiBoxes.ButtonBox(name, new(x, y), new(100, 40), () => _clicks.Add(name));
        var screen = new GameObject("screen") { rect = { }, Components = { new DefaultFocus { target = "A" } } };
        screen.rect.Stretch();
        // Canvas y points up, so y 100 is the upper row and y 0 the lower one; the switch at (0,
        // -100) is below both.
        foreach (var (name, x, y) in new[] { ("A", -200f, 100f), ("B", 0f, 100f), ("C", 200f, 100f), ("D", -200f, 0f), ("E", 0f, 0f), ("F", 200f, 0f) })
            screen.Children.Add(button(name, x, y));
        _switch = new Toggle();
        screen.Children.Add(UiBoxes.Box("Switch", new(0.5f, 0.5f), new(0, -100), new(80, 40), new Image(), _switch));
        // The default is Yes although No stands first in reading order, so a test can tell the
        // default focus from the first control.
        _panel = new GameObject("panel")
        {
            Active = false,
            rect = { anchorMin = Vector2.Zero, anchorMax = Vector2.One, sizeDelta = Vector2.Zero },
            Components = { new Image(), new DefaultFocus { target = "Yes" } },
            Children = { button("No", -100, 0), button("Yes", 100, 0) },
        };
        _world.AddCanvas(0, screen, _panel);
        // Find needs the tree in the runtime, so this follows AddCanvas. B stays active but not
        // interactable and E becomes inactive: two separate reasons for navigation to skip a
        // control.
        _world.runtime.Find("B")!.GetComponent<Button>()!.interactable = false;
        _world.runtime.Find("E")!.SetActive(false);
        _world.Step();
    }

    private UiNavigation nav => _world.ui.navigation;
    private string? focused => nav.focused?.gameObject.name;

    /// <summary>
    /// Sends the keys one after another, not as a chord.
    /// </summary>
    private void keys(params KeyCode[] keys)
    {
        foreach (var k in keys) _world.Key(k);
    }

    /// <summary>
    /// Right lands on A, not on C: it was spent on showing the focus. Once the mouse has hidden the
    /// focus again, Return clicks nothing, yet still counts as keyboard input for lastDevice.
    /// </summary>
    [Fact]
    public void The_first_key_only_shows_the_focus_on_the_default_and_the_mouse_hides_it()
    {
        Assert.False(nav.focusVisible);
        _world.Key(KeyCode.Right);
        Assert.True(nav.focusVisible);
        Assert.Equal("A", focused);

        _world.MoveTo(new Vector2(5, 5));
        Assert.False(nav.focusVisible);
        _world.Key(KeyCode.Return);
        Assert.Empty(_clicks);
        Assert.Equal(InputDeviceKind.Keyboard, nav.lastDevice);
    }

    /// <summary>
    /// Positions decide the target. Right from A at x -200 passes B at 0 and reaches C at 200. Down
    /// from D finds nothing straight below, so the switch, lower and to the right, is taken.
    /// </summary>
    [Theory]
    [InlineData("A", KeyCode.Right, "C")] // B is locked
    [InlineData("A", KeyCode.Down, "D")]
    [InlineData("D", KeyCode.Right, "F")] // E is hidden
    [InlineData("C", KeyCode.Left, "A")]
    [InlineData("F", KeyCode.Up, "C")]
    [InlineData("D", KeyCode.Down, "Switch")]
    [InlineData("A", KeyCode.Up, "A")] // nothing above: stays
    public void Arrows_move_to_the_nearest_reachable_control_that_way(string from, KeyCode key, string to)
    {
        // Uses up the key that only shows the focus, so that the arrow under test really moves it.
        _world.Key(KeyCode.Tab);
        Assert.True(nav.Select(_world.runtime.Find(from)!.GetComponent<Selectable>()!));
        _world.Key(key);
        Assert.Equal(to, focused);
    }

    /// <summary>
    /// Rows keep their top-to-bottom order in both directions; only the order inside a row flips.
    /// Right to left the ring is C A, F D, Switch, so from A the next stop is F. The sixth Tab
    /// shows the wrap, as it repeats the first stop.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "C", "D", "F", "Switch", "A", "C" })]
    [InlineData(true, new[] { "F", "D", "Switch", "C", "A", "F" })]
    public void Tab_walks_rows_in_reading_order_and_wraps(bool rightToLeft, string[] expected)
    {
        nav.rightToLeft = rightToLeft;
        _world.Key(KeyCode.Tab);
        Assert.Equal("A", focused);
        var seen = new List<string>();
        foreach (var _ in expected) { _world.Key(KeyCode.Tab); seen.Add(focused!); }
        Assert.Equal(expected, seen);
    }

    /// <summary>
    /// The first Tab shows A, the first stop in the ring, so one step back wraps to the switch at
    /// its end.
    /// </summary>
    [Fact]
    public void Shift_tab_goes_back()
    {
        _world.Key(KeyCode.Tab);
        _world.input.HoldKey(KeyCode.Shift, true);
        _world.Key(KeyCode.Tab);
        Assert.Equal("Switch", focused);
    }

    [Fact]
    public void A_panel_on_top_traps_the_focus_from_its_default_and_gives_it_back_when_it_closes()
    {
        // The first Tab shows A and the second moves to C, a place other than the screen's
        // default, so the return at the end proves that the old focus was remembered.
        keys(KeyCode.Tab, KeyCode.Tab);
        Assert.Equal("C", focused);
        _panel.SetActive(true);
        _world.Step();
        Assert.Equal("Yes", focused);
        var seen = new HashSet<string>();
        // Four Tabs go round the two buttons more than once, so a control of the screen below
        // would turn up in the set if the focus could escape.
        for (int i = 0; i < 4; i++) { _world.Key(KeyCode.Tab); seen.Add(focused!); }
        Assert.Equal(["No", "Yes"], seen.Order());
        // Arrows must stay inside too, although A, C, D and F are still active under the panel.
        foreach (var k in new[] { KeyCode.Up, KeyCode.Down, KeyCode.Left, KeyCode.Left })
        {
            _world.Key(k);
            Assert.Contains(focused!, seen);
        }

        _panel.SetActive(false);
        _world.Step();
        Assert.Equal("C", focused);
    }

    /// <summary>
    /// The same key is sent twice: one step after the panel appears it is ignored, and 30 steps
    /// later it clicks Yes. Without the delay, a press meant for the old screen could hit the
    /// panel.
    /// </summary>
    [Fact]
    public void A_panel_that_just_came_up_takes_no_press_for_a_moment()
    {
        _world.Key(KeyCode.Tab);
        _panel.SetActive(true);
        _world.Step();
        _world.Key(KeyCode.Return);
        Assert.Empty(_clicks);
        _world.Steps(30);
        _world.Key(KeyCode.Return);
        Assert.Equal(["Yes"], _clicks);
    }

    [Theory]
    [InlineData(KeyCode.Return)]
    [InlineData(KeyCode.Space)]
    public void Enter_and_space_press_the_focused_button_and_are_not_seen_by_the_game(KeyCode key)
    {
        _world.Key(KeyCode.Tab);
        _world.input.PressKey(key);
        _world.Step();
        Assert.Equal(["A"], _clicks);
        // The click happens in the same step in which the key is taken out of the frame, so game
        // code reading KeysPressed does not react to it as well.
        Assert.DoesNotContain(key, _world.runtime.inputFrame.KeysPressed);
    }

    [Fact]
    public void The_gamepad_moves_presses_and_goes_back()
    {
        // As with keys, the first press only shows the focus on A; the stick then makes the first
        // real move, to D.
        _world.input.PressButton(GamepadButton.DpadDown);
        _world.Step();
        Assert.Equal(InputDeviceKind.Gamepad, nav.lastDevice);
        _world.input.SetLeftStick(new Vector2(0, -0.9f));
        _world.Step();
        Assert.Equal("D", focused);
        // Held, the stick repeats only after a pause.
        _world.Steps(10);
        Assert.Equal("D", focused);
        // By now the stick has been held for 40 more steps, enough for a repeat from D to the
        // switch. Nothing lies below it, so further repeats would stay there.
        _world.Steps(30);
        Assert.Equal("Switch", focused);
        // Centred before the button presses, so that a held direction does not mix with them.
        _world.input.SetLeftStick(Vector2.Zero);

        _world.input.PressButton(GamepadButton.South);
        _world.Step();
        Assert.True(_switch.isOn);
        // East reaches the game as Escape, so code that handles going back needs to look for just
        // that key.
        _world.input.PressButton(GamepadButton.East);
        _world.Step();
        Assert.Contains(KeyCode.Escape, _world.runtime.inputFrame.KeysPressed);
    }

    /// <summary>
    /// An arrow first changes the value and keeps the focus. When the switch is already at that
    /// end, the arrow moves on: the first Left turns it off, the second goes to D.
    /// </summary>
    [Fact]
    public void Left_and_right_set_a_switch_and_move_on_from_its_end()
    {
        _world.Key(KeyCode.Tab);
        nav.Select(_switch);
        _world.Key(KeyCode.Right);
        Assert.True(_switch.isOn);
        Assert.Equal("Switch", focused);
        _world.Key(KeyCode.Left);
        Assert.False(_switch.isOn);
        _world.Key(KeyCode.Left);
        Assert.Equal("D", focused);
    }

    /// <summary>
    /// Selecting the field is not enough; Return gives it the keyboard. Then Left moves the caret
    /// between a and b instead of moving the focus, and Up leaves both alone, so X lands in the
    /// middle.
    /// </summary>
    [Fact]
    public void Keys_go_to_an_input_field_while_it_has_the_keyboard()
    {
        var text = new Text();
        var field = new InputField { textComponent = text };
        var go = UiBoxes.Box("Field", new(0.5f, 0.5f), new(0, -180), new(200, 40), new Image(), field);
        go.Children.Add(new GameObject("FieldText") { rect = { sizeDelta = new(200, 40) }, Components = { text } });
        _world.AddCanvas(1, go);
        _world.Step();
        _world.Key(KeyCode.Tab);
        Assert.True(nav.Select(field));
        _world.Key(KeyCode.Return);
        Assert.True(field.isFocused);
        _world.Type("ab");
        keys(KeyCode.Left, KeyCode.Up);
        _world.Type("X");
        Assert.Equal("aXb", field.text);
        Assert.Equal("Field", focused);
    }
}
