/*
 * Holds an on/off state that changes only through Set, which stores the value, updates the check
 * mark and then optionally raises onValueChanged, so a handler already reads the new state.
 */
namespace Vorgel.Engine.UI;

/// <summary>An on/off switch; a click flips it. Its <see cref="graphic"/> (the check mark) is drawn only while on.</summary>
public sealed class Toggle : Selectable
{
    private bool _isOn;
    private Graphic? _graphic;

    public Action<bool>? onValueChanged;

    public bool isOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public Graphic? graphic
    {
        get => _graphic;
        set { _graphic = value; ShowState(); }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    private void Set(bool value, bool notify)
    {
        // Setting the value it already has raises nothing, so a handler can write the same value
        // back without looping.
        if (_isOn == value) return;
        _isOn = value;
        ShowState();
        if (notify) UiEvents.Raise(this, onValueChanged, value, nameof(onValueChanged));
    }

    private void ShowState()
    {
        if (_graphic != null) _graphic.enabled = _isOn;
    }

    internal override void Click() => isOn = !_isOn;

    protected internal override void Awake()
    {
        base.Awake();
        ShowState();
    }
}
