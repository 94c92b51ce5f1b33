namespace Vorgel.Engine.UI;

/// <summary>A control the pointer can press: tints its <see cref="targetGraphic"/> when pressed or disabled.</summary>
public abstract class Selectable : Component
{
    private Graphic? _targetGraphic;

    public bool interactable = true;

    public Color normalColor = Color.white;
    public Color pressedColor = new(0.78f, 0.78f, 0.78f);
    /// <summary>Greyed and a little see-through, so a locked control reads as such.</summary>
    public Color disabledColor = new(0.55f, 0.55f, 0.55f, 0.8f);

    /// <summary>The graphic tinted by the control's state; defaults to a graphic on the same object.</summary>
    public Graphic? targetGraphic
    {
        get => _targetGraphic;
        set
        {
            if (_targetGraphic?.tintSource == this) _targetGraphic.tintSource = null;
            _targetGraphic = value;
            if (value != null) value.tintSource = this;
        }
    }

    /// <summary>Held down by the pointer right now.</summary>
    public bool isPressed { get; internal set; }

    /// <summary>Interactable itself and not locked by a canvas group above it.</summary>
    public bool IsInteractable() =>
        interactable && !CanvasGroup.AnyAbove(transform, static g => !g.interactable);

    internal Color currentTint => !IsInteractable() ? disabledColor : isPressed ? pressedColor : normalColor;

    /// <summary>A completed click: pressed and released over this control.</summary>
    internal abstract void Click();

    protected internal override void Awake()
    {
        if (_targetGraphic == null) targetGraphic = GetComponent<Graphic>();
    }

    protected internal override void OnDisable() => isPressed = false;
}
