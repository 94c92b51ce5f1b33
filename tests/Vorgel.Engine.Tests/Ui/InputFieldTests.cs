/*
 * Tests a text input field through simulated clicks, typing and keys: focus, editing, limits, the
 * end-of-edit event and the caret. The constructor builds one field with a label and a
 * placeholder, records each onEndEdit text in a list and runs one frame. Most tests call Focus
 * first, because typed text reaches the field only while it has focus. They then read the field,
 * its label, the UI system's focused field or the recorded list.
 */
using System.Numerics;
using Vorgel.Engine.Devices;
using Vorgel.Engine.UI;

namespace Vorgel.Engine.Tests.Ui;

public class InputFieldTests
{
    private static readonly Vector2 OnField = new(400, 240);
    private static readonly Vector2 Elsewhere = new(40, 40);

    private readonly TestWorld _world = new(TestWorld.DisplayFrame);
    private readonly InputField _field;
    private readonly Text _label = new();
    private readonly Text _hint = new() { text = "name" };
    private readonly List<string> _ended = new();

    public InputFieldTests()
    {
        // The field only refers to the two texts; they are mounted on child objects of their own
        // below.
        _field = new InputField { textComponent = _label, placeholder = _hint };
        _field.onEndEdit = _ended.Add;
        _world.AddCanvas(0,
            new GameObject("Name")
            {
                rect = { sizeDelta = new(200, 40) },
                Components = { new Image(), _field },
                Children =
                {
                    new GameObject("Label") { rect = { }, Components = { _label } },
                    new GameObject("Hint") { rect = { }, Components = { _hint } },
                },
            });
        _world.Step();
    }

    /// <summary>
    /// A full click on the middle of the field, so it takes two frames.
    /// </summary>
    private void Focus() => _world.Click(OnField);

    [Fact]
    public void Typing_needs_focus_and_stops_at_the_limit()
    {
        _field.characterLimit = 5;
        _world.Type("abc");
        Assert.Equal("", _field.text);

        Focus();
        Assert.True(_field.isFocused);
        Assert.Same(_field, _world.ui.focusedInputField);
        // Eight characters against a limit of 5 keep the first five, rather than the whole input
        // being refused.
        _world.Type("abcdefgh");
        Assert.Equal("abcde", _field.text);
        _world.Type("x");
        Assert.Equal("abcde", _field.text);
        Assert.Equal(5, _field.caretPosition);

        // Lowering the limit cuts text that is already there, without a frame or further typing.
        _field.characterLimit = 3;
        Assert.Equal("abc", _field.text);
    }

    [Fact]
    public void Password_shows_one_star_per_character()
    {
        _field.contentType = InputContentType.Password;
        Focus();
        _world.Type("secret");
        Assert.Equal("secret", _field.text);
        // Only the displayed text is masked. TextOf reads what is shown, so it gives the stars as
        // well.
        Assert.Equal("******", _label.text);
        Assert.Equal("******", _world.ui.TextOf("Name"));
    }

    [Fact]
    public void Editing_keys_work_at_the_caret()
    {
        Focus();
        _world.Type("abcd");
        // Two steps left put the caret between b and c. Backspace then removes b and leaves the
        // caret at 1, and Delete removes c.
        _world.Key(KeyCode.Left);
        _world.Key(KeyCode.Left);
        _world.Key(KeyCode.Backspace);
        Assert.Equal("acd", _field.text);
        Assert.Equal(1, _field.caretPosition);
        _world.Key(KeyCode.Delete);
        Assert.Equal("ad", _field.text);
        _world.Key(KeyCode.Home);
        // Backspace at the start and Delete at the end, further down, must change nothing. The
        // line break typed after "y" is not added to the text.
        _world.Key(KeyCode.Backspace);
        _world.Type("x");
        _world.Key(KeyCode.End);
        _world.Key(KeyCode.Delete);
        _world.Type("y\n");
        Assert.Equal("xady", _field.text);
        Assert.Equal("xady", _label.text);
    }

    [Fact]
    public void Typed_mark_up_stays_literal_and_the_placeholder_goes_away()
    {
        Assert.True(_hint.enabled);
        Focus();
        _world.Type("<color=red>x");
        Assert.False(_hint.enabled);
        // The tag must come out as typed characters and not be taken as a colour command.
        Assert.Equal("<color=red>x", _label.visibleText);
    }

    [Theory]
    [InlineData("enter")]
    [InlineData("tab")]
    [InlineData("click elsewhere")]
    [InlineData("deactivate")]
    public void End_of_edit_fires_once(string how)
    {
        Focus();
        _world.Type("bob");
        switch (how)
        {
            case "enter": _world.Key(KeyCode.Return); break;
            case "tab": _world.Key(KeyCode.Tab); break;
            case "click elsewhere": _world.Click(Elsewhere); break;
            case "deactivate": _field.DeactivateInputField(); break;
        }
        // The edit is already over here. Ending it again by call, key and click must not add a
        // second "bob".
        _field.DeactivateInputField();
        _world.Key(KeyCode.Return);
        _world.Click(Elsewhere);
        Assert.Equal(new[] { "bob" }, _ended);
        Assert.False(_field.isFocused);
        Assert.Null(_world.ui.focusedInputField);
    }

    [Fact]
    public void Clicking_the_focused_field_keeps_the_edit_going()
    {
        Focus();
        // The second click hits the field itself, so it must not count as a click elsewhere, which
        // would end the edit.
        Focus();
        Assert.True(_field.isFocused);
        Assert.Empty(_ended);
    }

    [Fact]
    public void Hiding_the_field_drops_focus_without_the_event()
    {
        Focus();
        _field.gameObject.SetActive(false);
        // Focus is checked after a frame with the field hidden. Unlike the other ways of losing
        // it, this one must record nothing.
        _world.Step();
        Assert.Null(_world.ui.focusedInputField);
        Assert.Empty(_ended);
    }

    [Fact]
    public void Keys_used_by_the_field_do_not_reach_the_game()
    {
        Focus();
        // Keys go straight to the input device so that both fall in the same frame; Key would step
        // after each one. The field keeps Space for itself, while Escape still gets through.
        _world.input.PressKey(KeyCode.Space);
        _world.input.PressKey(KeyCode.Escape);
        _world.Step();
        Assert.DoesNotContain(KeyCode.Space, _world.runtime.inputFrame.KeysPressed);
        Assert.Contains(KeyCode.Escape, _world.runtime.inputFrame.KeysPressed);
    }

    [Fact]
    public void Caret_blinks_on_real_time_while_focused()
    {
        Assert.False(_field.caretVisible);
        Focus();
        Assert.True(_field.caretVisible);
        // Forty frames of 1/60 s are about 0.67 s, when the caret is hidden; thirty more make
        // about 1.17 s, when it shows again.
        _world.Steps(40);
        Assert.False(_field.caretVisible);
        _world.Steps(30);
        Assert.True(_field.caretVisible);
    }

    [Fact]
    public void Locked_field_takes_no_focus()
    {
        _field.interactable = false;
        Focus();
        Assert.False(_field.isFocused);
        // Interaction is restored first, so that only readOnly can be what refuses the focus.
        _field.interactable = true;
        _field.readOnly = true;
        Focus();
        Assert.False(_field.isFocused);
    }
}
