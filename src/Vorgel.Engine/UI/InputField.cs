using System.Text;
using Vorgel.Engine.Devices;

namespace Vorgel.Engine.UI;

/// <summary>
/// A one-line text input. A press on it gives it the keyboard; typed characters go in at the caret.
/// Enter, Tab, a press elsewhere or <see cref="DeactivateInputField"/> end the edit and raise
/// <see cref="onEndEdit"/> once. Hiding a focused field drops the focus silently.
/// </summary>
public sealed class InputField : Selectable
{
    private string _text = "";
    private int _characterLimit;
    private InputContentType _contentType;
    private Text? _textComponent;
    private Text? _placeholder;
    private int _caret;
    private double _blinkStart;

    public Action<string>? onValueChanged;
    public Action<string>? onEndEdit;

    /// <summary>True refuses the keyboard: the field only shows its text.</summary>
    public bool readOnly;

    /// <summary>Seconds the caret stays shown, then hidden.</summary>
    public float caretBlinkInterval = 0.5f;

    public string text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Most characters the text may hold; 0 means no limit. Lowering it cuts the text.</summary>
    public int characterLimit
    {
        get => _characterLimit;
        set { _characterLimit = Math.Max(0, value); SetText(_text, notify: true); }
    }

    public InputContentType contentType
    {
        get => _contentType;
        set { _contentType = value; Refresh(); }
    }

    /// <summary>The label the field writes its shown text into (mark-up off, so typed tags stay literal).</summary>
    public Text? textComponent
    {
        get => _textComponent;
        set
        {
            if (_textComponent?.inputField == this) _textComponent.inputField = null;
            _textComponent = value;
            if (value != null) { value.richText = false; value.inputField = this; }
            Refresh();
        }
    }

    /// <summary>Shown instead of the text while the text is empty.</summary>
    public Text? placeholder
    {
        get => _placeholder;
        set { _placeholder = value; Refresh(); }
    }

    /// <summary>The text as drawn: one '*' per character for passwords.</summary>
    public string displayText => _contentType == InputContentType.Password ? new string('*', _text.Length) : _text;

    public bool isFocused { get; internal set; }

    /// <summary>Return or Tab when that key ended the last edit; null when it ended otherwise (a press elsewhere).</summary>
    public KeyCode? endKey { get; private set; }

    /// <summary>Caret index into the text (and into <see cref="displayText"/>).</summary>
    public int caretPosition
    {
        get => _caret;
        set { _caret = Math.Clamp(value, 0, _text.Length); RestartBlink(); }
    }

    /// <summary>Whether the renderer draws the caret this frame.</summary>
    public bool caretVisible
    {
        get
        {
            if (!isFocused || !isActiveAndEnabled) return false;
            double period = Math.Max(0.01, caretBlinkInterval);
            return (now - _blinkStart) % (2 * period) < period;
        }
    }

    public void ActivateInputField() => runtime.ui.Focus(this);

    public void DeactivateInputField() => runtime.ui.EndEdit(this, notify: true);

    internal bool acceptsFocus => IsInteractable() && !readOnly;

    internal override void Click() { }

    internal void OnFocused()
    {
        isFocused = true;
        endKey = null;
        _caret = _text.Length;
        RestartBlink();
        Refresh();
    }

    internal void OnUnfocused()
    {
        isFocused = false;
        Refresh();
    }

    /// <summary>Applies this frame's typing and editing keys. Returns true when Enter or Tab ends the edit.</summary>
    internal bool ApplyKeys(InputFrame frame)
    {
        if (frame.TypedText.Length > 0) Insert(frame.TypedText);
        var keys = frame.KeysPressed;
        if (keys.Contains(KeyCode.Backspace) && _caret > 0) Remove(_caret - 1);
        if (keys.Contains(KeyCode.Delete) && _caret < _text.Length) Remove(_caret);
        if (keys.Contains(KeyCode.Left)) caretPosition = _caret - 1;
        if (keys.Contains(KeyCode.Right)) caretPosition = _caret + 1;
        if (keys.Contains(KeyCode.Home)) caretPosition = 0;
        if (keys.Contains(KeyCode.End)) caretPosition = _text.Length;
        if (keys.Contains(KeyCode.Return)) endKey = KeyCode.Return;
        else if (keys.Contains(KeyCode.Tab)) endKey = KeyCode.Tab;
        return endKey != null;
    }

    private void Insert(string typed)
    {
        var add = new StringBuilder();
        foreach (char c in typed)
            if (!char.IsControl(c)) add.Append(c);
        int room = _characterLimit > 0 ? _characterLimit - _text.Length : int.MaxValue;
        if (room <= 0 || add.Length == 0) return;
        string piece = add.Length > room ? add.ToString(0, room) : add.ToString();
        int at = _caret;
        SetText(_text.Insert(at, piece), notify: true);
        caretPosition = at + piece.Length;
    }

    private void Remove(int index)
    {
        SetText(_text.Remove(index, 1), notify: true);
        caretPosition = index;
    }

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        if (_characterLimit > 0 && value.Length > _characterLimit) value = value[.._characterLimit];
        bool changed = value != _text;
        _text = value;
        _caret = Math.Min(_caret, _text.Length);
        Refresh();
        if (changed && notify) UiEvents.Raise(this, onValueChanged, _text, nameof(onValueChanged));
    }

    internal void RaiseEndEdit() => UiEvents.Raise(this, onEndEdit, _text, nameof(onEndEdit));

    private void Refresh()
    {
        if (_textComponent != null) _textComponent.text = displayText;
        if (_placeholder != null) _placeholder.enabled = _text.Length == 0;
    }

    private void RestartBlink() => _blinkStart = now;

    private double now => gameObjectOrNull?.runtime?.clock.unscaledTime ?? 0;

    protected internal override void Awake()
    {
        base.Awake();
        Refresh();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        if (isFocused) runtime.ui.EndEdit(this, notify: false);
    }
}
