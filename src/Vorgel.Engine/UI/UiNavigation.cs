using System.Numerics;
using Vorgel.Engine.Devices;

namespace Vorgel.Engine.UI;

/// <summary>
/// Keyboard and gamepad focus over the controls of the topmost panel. The topmost panel is everything drawn above
/// the highest full-screen layer that takes the pointer, so a panel on top traps the focus as it traps the
/// pointer. Arrows, the d-pad and the left stick move to the nearest control that way; Tab and Shift+Tab go in
/// reading order; Enter, Space and the south button press. The east button reads as Escape, the back key.
/// The focus shows only once such a key is used (that first key only shows it, and is left to the game) and
/// hides when the mouse moves.
/// </summary>
public sealed class UiNavigation
{
    private const float StickThreshold = 0.5f;
    private const double StickFirstRepeat = 0.4, StickRepeat = 0.15;

    /// <summary>Seconds a panel that just came to the top ignores presses, so a key mashed for something else does not buy.</summary>
    public const double PressGuardSeconds = 0.4;

    private readonly UiSystem _ui;
    private readonly Dictionary<object, Selectable> _lastInPanel = new(ReferenceEqualityComparer.Instance);
    private readonly object _basePanel = new();
    private object? _panel;
    private Vector2 _lastPointer;
    private bool _pointerSeen;
    private Vector2 _stickDirection;
    private double _stickRepeatAt;
    private double _panelShownAt = double.NegativeInfinity;

    internal UiNavigation(UiSystem ui) => _ui = ui;

    /// <summary>The control the focus is on, shown or not.</summary>
    public Selectable? focused { get; private set; }

    /// <summary>Whether the focus ring is to be drawn.</summary>
    public bool focusVisible { get; private set; }

    /// <summary>Reading order runs right to left (Tab moves leftwards along a row).</summary>
    public bool rightToLeft { get; set; }

    /// <summary>The kind of device the player used last.</summary>
    public InputDeviceKind lastDevice { get; private set; } = InputDeviceKind.Pointer;

    /// <summary>
    /// Where a control sits on the screen: its own rectangle, whatever graphics it is drawn with; null when it is
    /// not on a canvas.
    /// </summary>
    public static ScreenRect? RectOf(Selectable control) =>
        control.transform is RectTransform && Canvas.FindRoot(control.transform) is { } canvas ? canvas.GetScreenRect(control.transform) : null;

    /// <summary>The controls the focus can reach now, in reading order.</summary>
    public IReadOnlyList<Selectable> FocusableControls() =>
        NavigationGeometry.ReadingOrder(Targets(out _), rightToLeft).Select(t => t.control).ToList();

    /// <summary>Puts the focus on a control (shown or not, as it was); false when it cannot be reached now.</summary>
    public bool Select(Selectable control)
    {
        var targets = Targets(out var panel);
        if (!targets.Any(t => t.control == control)) return false;
        _panel = panel;
        Focus(control);
        return true;
    }

    internal void Process(InputFrame input)
    {
        TrackPointer(input);
        if (input.ButtonsPressed.Contains(GamepadButton.East)) input.KeysPressed.Add(KeyCode.Escape);

        var intent = ReadIntent(input);
        if (input.ButtonsPressed.Count > 0 || intent.fromStick) lastDevice = InputDeviceKind.Gamepad;
        else if (input.KeysPressed.Count > 0) lastDevice = InputDeviceKind.Keyboard;

        // A field with the keyboard owns the keys; so does a frame with nothing to do while the ring is hidden.
        if (_ui.focusedInputField != null) return;
        if (!intent.any && !focusVisible) return;

        var targets = Targets(out var panel);
        if (targets.Count == 0) { focused = null; return; }
        if (!ReferenceEquals(panel, _panel) || focused == null || !targets.Any(t => t.control == focused))
        {
            if (!ReferenceEquals(panel, _panel)) _panelShownAt = _ui.unscaledTime;
            _panel = panel;
            Focus(StartingControl(panel, targets));
        }
        if (!intent.any) return;
        if (intent.submit && _ui.unscaledTime - _panelShownAt < PressGuardSeconds) return;

        // The key that only shows the ring stays in the frame: it did nothing here, so the game may use it.
        if (!focusVisible)
        {
            focusVisible = true;
            Reveal(focused!);
            return;
        }
        Consume(input);
        if (intent.submit) Press(focused!);
        else if (intent.tab != 0) Step(targets, intent.tab);
        else if (intent.direction != Vector2.Zero) Move(targets, intent.direction);
    }

    private void TrackPointer(InputFrame input)
    {
        bool moved = _pointerSeen && input.Pointer != _lastPointer;
        _lastPointer = input.Pointer;
        _pointerSeen = true;
        if (!moved && !input.PrimaryPressed && input.Wheel == 0) return;
        focusVisible = false;
        lastDevice = InputDeviceKind.Pointer;
    }

    private readonly record struct Intent(Vector2 direction, int tab, bool submit, bool fromStick)
    {
        public bool any => direction != Vector2.Zero || tab != 0 || submit;
    }

    private Intent ReadIntent(InputFrame input)
    {
        var keys = input.KeysPressed;
        var pad = input.ButtonsPressed;
        bool submit = keys.Contains(KeyCode.Return) || keys.Contains(KeyCode.Space) || pad.Contains(GamepadButton.South);
        int tab = keys.Contains(KeyCode.Tab) ? input.KeysHeld.Contains(KeyCode.Shift) ? -1 : 1 : 0;
        var direction = Vector2.Zero;
        if (keys.Contains(KeyCode.Up) || pad.Contains(GamepadButton.DpadUp)) direction = new(0, -1);
        else if (keys.Contains(KeyCode.Down) || pad.Contains(GamepadButton.DpadDown)) direction = new(0, 1);
        else if (keys.Contains(KeyCode.Left) || pad.Contains(GamepadButton.DpadLeft)) direction = new(-1, 0);
        else if (keys.Contains(KeyCode.Right) || pad.Contains(GamepadButton.DpadRight)) direction = new(1, 0);
        var stick = StickStep(input.LeftStick);
        if (direction == Vector2.Zero && stick != Vector2.Zero) return new Intent(stick, tab, submit, true);
        return new Intent(direction, tab, submit, false);
    }

    // The stick moves once when pushed past the threshold, then repeats while held.
    private Vector2 StickStep(Vector2 stick)
    {
        var direction = Vector2.Zero;
        if (MathF.Max(MathF.Abs(stick.X), MathF.Abs(stick.Y)) >= StickThreshold)
            direction = MathF.Abs(stick.X) >= MathF.Abs(stick.Y) ? new(MathF.Sign(stick.X), 0) : new(0, -MathF.Sign(stick.Y));
        double now = _ui.unscaledTime;
        if (direction == Vector2.Zero) { _stickDirection = direction; return direction; }
        if (direction != _stickDirection)
        {
            _stickDirection = direction;
            _stickRepeatAt = now + StickFirstRepeat;
            return direction;
        }
        if (now < _stickRepeatAt) return Vector2.Zero;
        _stickRepeatAt = now + StickRepeat;
        return direction;
    }

    private static void Consume(InputFrame input)
    {
        foreach (var key in (ReadOnlySpan<KeyCode>)[KeyCode.Return, KeyCode.Space, KeyCode.Tab, KeyCode.Up, KeyCode.Down, KeyCode.Left, KeyCode.Right])
            input.KeysPressed.Remove(key);
        foreach (var button in (ReadOnlySpan<GamepadButton>)[GamepadButton.South, GamepadButton.DpadUp, GamepadButton.DpadDown, GamepadButton.DpadLeft, GamepadButton.DpadRight])
            input.ButtonsPressed.Remove(button);
    }

    private void Press(Selectable control)
    {
        if (control is InputField field) field.ActivateInputField();
        else if (UiSystem.CanClick(control)) control.Click();
    }

    private void Step(List<NavigationTarget> targets, int step)
    {
        var order = NavigationGeometry.ReadingOrder(targets, rightToLeft);
        int at = order.FindIndex(t => t.control == focused);
        Focus(order[((at + step) % order.Count + order.Count) % order.Count].control);
    }

    private void Move(List<NavigationTarget> targets, Vector2 direction)
    {
        var control = focused!;
        if (direction.Y == 0 && Adjust(control, (int)direction.X)) return;
        var from = targets.First(t => t.control == control);
        if (NavigationGeometry.Nearest(from, direction, targets) is { } next) Focus(next.control);
    }

    private static bool Adjust(Selectable control, int step)
    {
        if (control is Toggle toggle)
        {
            if (toggle.isOn == step > 0) return false;
            toggle.isOn = step > 0;
            return true;
        }
        foreach (var c in control.gameObject.components)
            if (c is INavigationAdjustable adjustable && !c.removed && c.enabled) return adjustable.Adjust(step);
        return false;
    }

    private void Focus(Selectable control)
    {
        focused = control;
        // Panels of scenes left behind are forgotten, so the memory does not grow over a long session.
        foreach (var gone in _lastInPanel.Where(p => !p.Value.exists || p.Key is Component { exists: false }).Select(p => p.Key).ToList())
            _lastInPanel.Remove(gone);
        _lastInPanel[_panel ?? _basePanel] = control;
        if (focusVisible) Reveal(control);
    }

    private static void Reveal(Selectable control) => UiSystem.ScrollOf(control.transform)?.Reveal(control.transform);

    private Selectable StartingControl(object? panel, List<NavigationTarget> targets)
    {
        if (_lastInPanel.TryGetValue(panel ?? _basePanel, out var last) && targets.Any(t => t.control == last)) return last;
        foreach (var wanted in Defaults(panel as Graphic, targets))
            if (targets.FirstOrDefault(t => t.control == wanted).control is { } found) return found;
        return NavigationGeometry.ReadingOrder(targets, rightToLeft)[0].control;
    }

    // The panel's own default first, then any default above one of its controls.
    private static IEnumerable<Selectable> Defaults(Graphic? panel, List<NavigationTarget> targets)
    {
        var seen = new HashSet<DefaultFocus>();
        if (panel?.gameObject.GetComponent<DefaultFocus>() is { } own && seen.Add(own) && Resolve(own, targets) is { } first) yield return first;
        foreach (var t in targets)
            for (var tr = t.control.transform; tr != null; tr = tr.parent)
                if (tr.gameObject.GetComponent<DefaultFocus>() is { enabled: true } d && seen.Add(d) && Resolve(d, targets) is { } s)
                    yield return s;
    }

    private static Selectable? Resolve(DefaultFocus d, List<NavigationTarget> targets)
    {
        if (d.pick?.Invoke() is { } picked) return picked;
        return d.target == null ? null : targets.FirstOrDefault(t => t.control.gameObject.name == d.target).control;
    }

    /// <summary>
    /// The shown, clickable controls above the topmost full-screen layer that takes the pointer (the panel, or
    /// null when there is none), each one the pointer would reach at its centre. Controls in a scroll view count
    /// even when scrolled out of sight: moving onto one scrolls it in.
    /// </summary>
    private List<NavigationTarget> Targets(out object? panel)
    {
        var nodes = _ui.Layout();
        var screen = _ui.screenSize;
        int bottom = 0;
        panel = null;
        for (int i = nodes.Count - 1; i >= 0; i--)
        {
            var n = nodes[i];
            if (!n.blocksRaycasts || !n.graphic.raycastTarget || UiSystem.HandlerOf(n.graphic.transform) != null) continue;
            if (n.rect.width < screen.X * 0.95f || n.rect.height < screen.Y * 0.95f) continue;
            panel = n.graphic;
            bottom = i + 1;
            break;
        }
        var targets = new List<NavigationTarget>();
        for (int i = bottom; i < nodes.Count; i++)
        {
            var n = nodes[i];
            if (UiSystem.HandlerOf(n.graphic.transform) is not Selectable s || n.rect.isEmpty) continue;
            if (targets.Any(t => t.control == s) || !UiSystem.CanClick(s) || Skipped(s)) continue;
            var rect = RectOf(s) ?? n.rect;
            var scroll = UiSystem.ScrollOf(s.transform);
            if (scroll == null && TopmostAt(nodes, bottom, rect.center) != s) continue;
            var view = scroll != null && Canvas.FindRoot(scroll.transform) is { } canvas ? canvas.GetScreenRect(scroll.viewport ?? scroll.transform) : default;
            targets.Add(new NavigationTarget(s, rect, scroll, view, i));
        }
        return targets;
    }

    private static Component? TopmostAt(List<UiNode> nodes, int bottom, Vector2 point)
    {
        for (int i = nodes.Count - 1; i >= bottom; i--)
        {
            var n = nodes[i];
            if (!n.Hits(point)) continue;
            var handler = UiSystem.HandlerOf(n.graphic.transform);
            if (handler is Selectable s && !s.IsInteractable()) continue;
            return handler;
        }
        return null;
    }

    private static bool Skipped(Selectable s)
    {
        for (var t = s.transform; t != null; t = t.parent)
            if (t.gameObject.GetComponent<SkipNavigation>() is { enabled: true }) return true;
        return false;
    }
}
