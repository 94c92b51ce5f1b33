using System.Numerics;
using Vorgel.Engine.Devices;

namespace Vorgel.Engine.UI;

/// <summary>
/// The primary button's press, drag and release. A click needs the release over the control that took the
/// press; moving past the drag threshold inside a scroll view turns the press into a drag and drops the click.
/// </summary>
internal sealed class UiPointer
{
    private readonly UiSystem _ui;
    private Selectable? _pressed;
    private ScrollRect? _scroll;
    private Vector2 _pressAt;
    private Vector2 _last;
    private bool _dragging;

    public UiPointer(UiSystem ui) => _ui = ui;

    public void Process(InputFrame input)
    {
        var p = input.Pointer;
        // A control hidden while held loses the press for good, even if it comes back before the release.
        if (_pressed != null && (!_pressed.exists || !_pressed.isActiveAndEnabled)) _pressed = null;
        if (input.PrimaryPressed) Press(p);
        if (_scroll != null && (input.PrimaryHeld || input.PrimaryReleased)) Move(p);
        if (input.PrimaryReleased) Release(p);
        if (input.Wheel != 0) Wheel(p, input.Wheel);
    }

    private void Press(Vector2 p)
    {
        Reset();
        var (graphic, handler) = _ui.Raycast(p);
        if (_ui.focusedInputField is { } focused && handler != focused) _ui.EndEdit(focused, notify: true);
        if (handler is InputField field) _ui.Focus(field);
        _pressed = handler as Selectable;
        if (_pressed != null) _pressed.isPressed = true;
        _scroll = UiSystem.ScrollOf(graphic?.transform);
        _pressAt = _last = p;
    }

    private void Move(Vector2 p)
    {
        var scroll = _scroll!;
        if (!scroll.exists || !scroll.isActiveAndEnabled) { _scroll = null; _dragging = false; return; }
        if (!_dragging)
        {
            if (Vector2.Distance(p, _pressAt) <= _ui.dragThreshold) return;
            _dragging = true;
            if (_pressed != null) { _pressed.isPressed = false; _pressed = null; }
            scroll.BeginDrag();
        }
        if (Canvas.FindRoot(scroll.transform) is not { } canvas) return;
        float dx = (p.X - _last.X) / canvas.scaleFactor;
        _last = p;
        scroll.DragBy(dx, _ui.unscaledDeltaTime);
    }

    private void Release(Vector2 p)
    {
        var pressed = _pressed;
        Reset();
        if (pressed == null) return;
        if (UiSystem.CanClick(pressed) && _ui.Raycast(p).handler == pressed) pressed.Click();
    }

    private void Wheel(Vector2 p, float wheel)
    {
        var (graphic, _) = _ui.Raycast(p);
        UiSystem.ScrollOf(graphic?.transform)?.Scroll(wheel);
    }

    private void Reset()
    {
        if (_pressed != null) _pressed.isPressed = false;
        if (_dragging && _scroll is { } s && s.exists) s.EndDrag();
        _pressed = null;
        _scroll = null;
        _dragging = false;
    }
}
