using System.Numerics;
using Vorgel.Engine.Devices;

namespace Vorgel.Engine.UI;

/// <summary>
/// Routes pointer, wheel and typed input to the topmost interactable widget, and tells the renderer what to
/// draw in which order. Runs once a frame before the components' updates.
/// </summary>
public sealed class UiSystem
{
    private readonly GameRuntime _runtime;
    private readonly List<Canvas> _canvases = new();
    private readonly UiPointer _pointer;

    internal UiSystem(GameRuntime runtime)
    {
        _runtime = runtime;
        _pointer = new UiPointer(this);
        navigation = new UiNavigation(this);
    }

    /// <summary>Keyboard and gamepad focus.</summary>
    public UiNavigation navigation { get; }

    /// <summary>Shown canvases in draw order (lowest sorting order first).</summary>
    public IReadOnlyList<Canvas> canvases
    {
        get
        {
            _canvases.Sort(static (a, b) => a.sortingOrder != b.sortingOrder
                ? a.sortingOrder.CompareTo(b.sortingOrder)
                : a.gameObject.creationIndex.CompareTo(b.gameObject.creationIndex));
            return _canvases;
        }
    }

    /// <summary>Pointer travel in screen pixels after which a press on a scroll view becomes a drag.</summary>
    public float dragThreshold { get; set; } = 10f;

    /// <summary>The input field that has the keyboard, if any.</summary>
    public InputField? focusedInputField { get; private set; }

    internal float screenHeight => _runtime.screenSize.Y;

    internal float unscaledDeltaTime => _runtime.clock.unscaledDeltaTime;

    internal double unscaledTime => _runtime.clock.unscaledTime;

    internal Vector2 screenSize => _runtime.screenSize;

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    // Queries --------------------------------------------------------------------------------

    /// <summary>
    /// Every graphic to draw this frame, bottom first. The list is refilled by the next call (the renderer asks
    /// once a frame, and a fresh one would be tens of kilobytes of garbage a frame): copy it to keep it.
    /// </summary>
    public IReadOnlyList<UiDrawItem> EnumerateDrawOrder()
    {
        var nodes = Layout();
        _drawOrder.Clear();
        for (int i = 0; i < nodes.Count; i++)
        {
            var n = nodes[i];
            var tint = n.graphic.tint;
            _drawOrder.Add(new UiDrawItem(n.canvas, n.graphic, n.rect, tint with { a = tint.a * n.groupAlpha }, n.clip));
        }
        return _drawOrder;
    }

    private readonly List<UiDrawItem> _drawOrder = new();

    /// <summary>
    /// A hidden panel the scene will show shortly (on a timer): until it shows, <see cref="EnumerateShownSoon"/>
    /// tells the renderer what it will draw, so its pictures can be prepared ahead instead of in the frame it opens.
    /// </summary>
    public void ShowSoon(GameObject panel)
    {
        if (!_shownSoon.Contains(panel)) _shownSoon.Add(panel);
    }

    /// <summary>
    /// What the panels announced with <see cref="ShowSoon"/> would draw if shown now, bottom first; a panel leaves
    /// the list once it shows or is destroyed. Refilled by the next call, like <see cref="EnumerateDrawOrder"/>.
    /// </summary>
    public IReadOnlyList<UiDrawItem> EnumerateShownSoon()
    {
        ForgetShownSoon();
        _soonItems.Clear();
        if (_shownSoon.Count == 0) return _soonItems;
        _soonLayout.Clear();
        foreach (var go in _shownSoon) UiLayout.CollectAsShown(go, screenHeight, _soonLayout);
        foreach (var n in _soonLayout) _soonItems.Add(new UiDrawItem(n.canvas, n.graphic, n.rect, n.graphic.tint with { a = n.graphic.tint.a * n.groupAlpha }, n.clip));
        return _soonItems;
    }

    /// <summary>Each frame as well: a panel shown for a frame and hidden again has had its pictures drawn.</summary>
    private void ForgetShownSoon()
    {
        if (_shownSoon.Count > 0) _shownSoon.RemoveAll(static go => !go.exists || go.activeInHierarchy);
    }

    private readonly List<GameObject> _shownSoon = new();
    private readonly List<UiNode> _soonLayout = new();
    private readonly List<UiDrawItem> _soonItems = new();

    /// <summary>
    /// The interactable widget (a <see cref="Selectable"/> or a <see cref="ScrollRect"/>) that a press at the
    /// pixel would reach, or null when nothing is there or a plain graphic (a panel) is on top.
    /// Disabled controls let the pointer through to what lies below them.
    /// </summary>
    public Component? RaycastTopmost(Vector2 screenPixel) => Raycast(screenPixel).handler;

    /// <summary>True when any pointer-catching graphic is under the pixel, disabled controls included.</summary>
    public bool IsPointerOverUi(Vector2 screenPixel)
    {
        foreach (var n in Layout())
            if (n.Hits(screenPixel)) return true;
        return false;
    }

    /// <summary>Whether this frame's pointer is over the UI.</summary>
    public bool IsPointerOverUi() => IsPointerOverUi(_runtime.inputFrame.Pointer);

    /// <summary>
    /// Clicks the first shown, clickable button (or toggle) of an object with this name, as a pointer click
    /// would: hidden, disabled or group-locked controls are refused. Geometry is not checked.
    /// </summary>
    public bool ClickByName(string objectName)
    {
        foreach (var go in _runtime.objects.ToArray())
        {
            if (go.name != objectName || !go.activeInHierarchy) continue;
            Selectable? control = go.GetComponent<Button>();
            control ??= go.GetComponent<Toggle>();
            if (control != null && CanClick(control))
            {
                control.Click();
                return true;
            }
        }
        return false;
    }

    /// <summary>What the Text or InputField on the named object shows (mark-up removed, passwords masked), or null.</summary>
    public string? TextOf(string objectName)
    {
        var go = _runtime.Find(objectName) ?? _runtime.FindIncludingInactive(objectName);
        if (go == null) return null;
        if (go.GetComponent<InputField>() is { } field) return field.displayText;
        return go.GetComponent<Text>()?.visibleText;
    }

    /// <summary>
    /// This frame's layout, in one list kept for the next call: it is asked for several times a frame, and a
    /// scene of many widgets would otherwise leave a few hundred kilobytes of garbage each frame. Valid until the
    /// next call; no caller holds it across one.
    /// </summary>
    internal List<UiNode> Layout()
    {
        UiLayout.Collect(canvases, screenHeight, _layout);
        return _layout;
    }

    private readonly List<UiNode> _layout = new();

    /// <summary>The topmost hit graphic (skipping disabled controls) and its widget.</summary>
    internal (Graphic? graphic, Component? handler) Raycast(Vector2 point)
    {
        var nodes = Layout();
        for (int i = nodes.Count - 1; i >= 0; i--)
        {
            var n = nodes[i];
            if (!n.Hits(point)) continue;
            var handler = HandlerOf(n.graphic.transform);
            if (handler is Selectable s && !s.IsInteractable()) continue;
            return (n.graphic, handler);
        }
        return (null, null);
    }

    internal static Component? HandlerOf(Transform from)
    {
        for (var t = from; t != null; t = t.parent)
            foreach (var c in t.gameObject.components)
                if (!c.removed && c.enabled && c is Selectable or ScrollRect) return c;
        return null;
    }

    internal static ScrollRect? ScrollOf(Transform? from)
    {
        for (var t = from; t != null; t = t.parent)
            if (t.gameObject.GetComponent<ScrollRect>() is { enabled: true } s) return s;
        return null;
    }

    internal static bool CanClick(Selectable control)
    {
        if (!control.isActiveAndEnabled || !control.IsInteractable()) return false;
        if (Canvas.FindRoot(control.transform) is not { isActiveAndEnabled: true }) return false;
        return !CanvasGroup.AnyAbove(control.transform, static g => !g.blocksRaycasts);
    }

    // Keyboard focus -------------------------------------------------------------------------

    internal void Focus(InputField field)
    {
        if (focusedInputField == field || !field.acceptsFocus || !field.isActiveAndEnabled) return;
        if (focusedInputField != null) EndEdit(focusedInputField, notify: true);
        focusedInputField = field;
        field.OnFocused();
    }

    internal void EndEdit(InputField field, bool notify)
    {
        if (focusedInputField != field) return;
        focusedInputField = null;
        field.OnUnfocused();
        if (notify) field.RaiseEndEdit();
    }

    // Frame ----------------------------------------------------------------------------------

    internal void ProcessInput(InputFrame input)
    {
        ForgetShownSoon();
        _pointer.Process(input);
        TypeIntoField(input);
        navigation.Process(input);
    }

    private void TypeIntoField(InputFrame input)
    {
        var field = focusedInputField;
        if (field == null) return;
        if (!field.exists || !field.isActiveAndEnabled || !field.acceptsFocus) { EndEdit(field, notify: false); return; }
        bool finished = field.ApplyKeys(input);
        KeyboardCapture.Consume(input);
        if (finished) EndEdit(field, notify: true);
    }
}
