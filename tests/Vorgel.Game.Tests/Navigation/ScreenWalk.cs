using Vorgel.Engine;
using Vorgel.Engine.Devices;
using Vorgel.Engine.Hosting;
using Vorgel.Engine.UI;

namespace Vorgel.Game.Tests.Navigation;

/// <summary>
/// Walks a screen from the keyboard alone: the focus starts on the screen's default, Tab and the arrows each
/// reach every control of the top panel and nothing outside it, and Enter presses each one. The controls' own
/// actions are swapped for a recorder, so a press shows it landed without leaving the screen.
/// </summary>
internal sealed class ScreenWalk(HeadlessHost host)
{
    private readonly List<string> _pressed = new();

    private UiNavigation nav => host.runtime.ui.navigation;
    private string? focused => nav.focused?.gameObject.name;

    private void key(KeyCode k)
    {
        GameRuntime.Current = host.runtime;
        host.PressKey(k);
    }

    /// <param name="panel">The panel on top, or null for a screen without one.</param>
    public void walk(string? panel, string focusFirst)
    {
        GameRuntime.Current = host.runtime;
        var all = expected(panel);
        Assert.NotEmpty(all);
        var names = all.Select(s => s.gameObject.name).Order().ToList();
        record(all);

        key(KeyCode.Tab);
        Assert.True(nav.focusVisible);
        Assert.Equal(focusFirst, focused);
        var start = nav.focused!;

        // Tab: each control once, then round to the start.
        var tabbed = new List<string>();
        for (int i = 0; i < all.Count; i++)
        {
            tabbed.Add(focused!);
            Assert.True(inPanel(nav.focused!, panel), $"{focused} is outside {panel}");
            key(KeyCode.Tab);
        }
        Assert.Equal(names, tabbed.Order().ToList());
        Assert.Same(start, nav.focused);

        // Arrows: everything is reachable by moving from control to control.
        var reached = new HashSet<Selectable> { start };
        var queue = new Queue<Selectable>([start]);
        while (queue.Count > 0)
        {
            var from = queue.Dequeue();
            foreach (var k in new[] { KeyCode.Up, KeyCode.Down, KeyCode.Left, KeyCode.Right })
            {
                Assert.True(nav.Select(from));
                // A switch or slider takes left and right until it reaches its end.
                for (int n = 0; n < 12 && nav.focused == from; n++) key(k);
                var to = nav.focused!;
                Assert.True(inPanel(to, panel), $"{to.gameObject.name} is outside {panel}");
                if (reached.Add(to)) queue.Enqueue(to);
            }
        }
        Assert.Equal(names, reached.Select(s => s.gameObject.name).Order().ToList());

        foreach (var s in all)
        {
            Assert.True(nav.Select(s), s.gameObject.name);
            _pressed.Clear();
            key(KeyCode.Return);
            if (s is InputField field)
            {
                Assert.True(field.isFocused, s.gameObject.name);
                field.DeactivateInputField();
            }
            else Assert.Equal([s.gameObject.name], _pressed);
        }
    }

    /// <summary>Every shown, usable control of the panel (or of the whole screen), found by walking the objects.</summary>
    private List<Selectable> expected(string? panel)
    {
        var roots = panel != null
            ? [host.Object(panel) ?? throw new InvalidOperationException($"no '{panel}'")]
            : host.runtime.objects.Where(o => o.GetComponent<Canvas>() != null && o.transform.parent == null).ToList();
        var found = new List<Selectable>();
        foreach (var root in roots)
            foreach (var s in root.GetComponentsInChildren<Selectable>())
                if (s.isActiveAndEnabled && s.IsInteractable() && !under<SkipNavigation>(s.transform)) found.Add(s);
        return found;
    }

    private static bool under<T>(Transform t) where T : Component
    {
        for (var p = t; p != null; p = p.parent)
            if (p.gameObject.GetComponent<T>() != null) return true;
        return false;
    }

    private void record(IEnumerable<Selectable> controls)
    {
        foreach (var s in controls)
        {
            string name = s.gameObject.name;
            switch (s)
            {
                case Button b: b.onClick = () => _pressed.Add(name); break;
                case Toggle t: t.onValueChanged = _ => _pressed.Add(name); break;
            }
        }
    }

    private bool inPanel(Selectable s, string? panel)
    {
        if (panel == null) return true;
        var root = host.Object(panel)!.transform;
        for (var p = s.transform; p != null; p = p.parent)
            if (p == root) return true;
        return false;
    }
}
