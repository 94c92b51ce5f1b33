using Vorgel.Engine;
using Vorgel.Engine.Devices;
using Vorgel.Engine.UI;
using Vorgel.Game.Core;
using Vorgel.Game.Tests.Title;

namespace Vorgel.Game.Tests.Navigation;

/// <summary>
/// Every screen walked from the keyboard alone: the focus starts on the screen's default, Tab and the arrows
/// each reach every control of the top panel and nothing outside it, and Enter presses each one. The controls'
/// own actions are swapped for a recorder, so a press shows it landed without leaving the screen.
/// </summary>
public sealed class ScreenWalkTests : IDisposable
{
    private sealed record Screen(string? panel, string focusFirst, Action<TitleHost> open);

    private static Action<TitleHost> titlePanel(Action<Vorgel.Game.Shell.TitleCanvasHandler> show) => h =>
    {
        h.start();
        show(h.title);
        h.stepSeconds(1);
    };

    private static readonly Dictionary<string, Screen> Table = new()
    {
        ["title"] = new(null, "btnClassic", h => h.start()),
        ["settings"] = new("settingPanel", "tgSound", titlePanel(t => t.ClickShowSettingPanel())),
        ["language"] = new("languageOptionPanel", "langButton_de", titlePanel(t => t.ClickShowLanguageOptionPanel())),
        ["quit"] = new("quitPanel", "btnContinue", titlePanel(t => t.ClickShowQuitPanel())),
        ["free rubies"] = new("freeRubyPanel", "task_free_facebook_share", titlePanel(t => t.ClickShowFreeRubyPanel())),
        ["achievements"] = new("achievementsPanel", "achievementsClose", titlePanel(t => t.ClickShowAchievementsPanel())),
        ["account"] = new("accountPanel", "loginUsernameInput", titlePanel(t => t.ClickShowAccountPanel())),
        ["map"] = new(null, "stageButton1", h => { h.start(); h.open("stageselect"); h.stepSeconds(1); }),
        ["daily rewards"] = new("dailyRewardPanel", "btnClaim", titlePanel(t => t.ClickShowDailyRewardPanel())),
        ["Classic shop"] = new(null, "nextBtn", h => { h.start(); h.open("ItemShop"); h.stepSeconds(3); }),
        ["Challenge shop"] = new(null, "nextBtn", h => { h.start(); h.open("ItemShopChallenge"); h.stepSeconds(3); }),
        ["pause"] = new("pausedPanel", "btnContinue", h =>
        {
            h.start();
            h.open("Classic");
            h.stepUntil("the claw swings", () => Pod.instance?.getIsWorkingStatus() == true, 20);
            h.host.PressKey(KeyCode.P);
            h.stepSeconds(1);
        }),
        ["Challenge start"] = new(null, "playButton", h => { h.start(); h.open("Challenge"); h.stepSeconds(1); }),
    };

    public static TheoryData<string> Screens => new(Table.Keys);

    private readonly TitleHost _host = new();
    private readonly List<string> _pressed = new();

    public ScreenWalkTests()
    {
        _host.setInt("is_shown_select_lang", 1);
        _host.setInt("home_tut_index", 3);
    }

    public void Dispose() => _host.Dispose();

    private UiNavigation nav => _host.runtime.ui.navigation;
    private string? focused => nav.focused?.gameObject.name;

    private void key(KeyCode k)
    {
        _host.host.input.PressKey(k);
        _host.step();
    }

    /// <summary>Every shown, usable control of the panel (or of the whole screen), found by walking the objects.</summary>
    private List<Selectable> expected(string? panel)
    {
        var roots = panel != null ? [_host.obj(panel)] : _host.runtime.objects.Where(o => o.GetComponent<Canvas>() != null && o.transform.parent == null).ToList();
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

    private bool inPanel(Selectable s, string? panel) => panel == null || under(s.transform, _host.obj(panel).transform);

    private static bool under(Transform t, Transform root)
    {
        for (var p = t; p != null; p = p.parent)
            if (p == root) return true;
        return false;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_control_is_reached_from_the_default_and_pressed(string name)
    {
        var screen = Table[name];
        screen.open(_host);
        var all = expected(screen.panel);
        Assert.NotEmpty(all);
        var names = all.Select(s => s.gameObject.name).Order().ToList();
        record(all);

        key(KeyCode.Tab);
        Assert.True(nav.focusVisible);
        Assert.Equal(screen.focusFirst, focused);
        var start = nav.focused!;

        // Tab: each control once, then round to the start.
        var tabbed = new List<string>();
        for (int i = 0; i < all.Count; i++)
        {
            tabbed.Add(focused!);
            Assert.True(inPanel(nav.focused!, screen.panel), $"{focused} is outside {screen.panel}");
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
                Assert.True(inPanel(to, screen.panel), $"{to.gameObject.name} is outside {screen.panel}");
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
}
