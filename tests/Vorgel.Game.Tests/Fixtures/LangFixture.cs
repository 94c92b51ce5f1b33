using Vorgel.Engine;
using Vorgel.Game.Screens.Title;

namespace Vorgel.Game.Tests.Fixtures;

/// <summary>A fresh install with no Lang or language panel alive yet, and helpers to create them the way a scene does.</summary>
internal sealed class LangFixture
{
    public LangFixture(string systemLanguage = "English")
    {
        config.platform.SystemLanguage = systemLanguage;
    }

    public ConfigFixture config { get; } = new();

    /// <summary>A scene's Lang, created (Awake) at once; <see cref="ConfigFixture.step"/> starts it.</summary>
    public Lang createLang(Action<Lang>? setUp = null)
    {
        var go = new GameObject("lang");
        var lang = go.AddComponent<Lang>();
        setUp?.Invoke(lang);
        config.runtime.Adopt(go);
        return lang;
    }

    /// <summary>A later launch: the scene's Lang goes and a new one is created from what is stored.</summary>
    public Lang relaunch(string systemLanguage)
    {
        if (Component.Exists(Lang.instance)) GameObject.Destroy(Lang.instance!.gameObject);
        config.step();
        config.platform.SystemLanguage = systemLanguage;
        return createLang();
    }

    /// <summary>A language panel holding one button per (code, label), all created and started.</summary>
    public (LanguageOptionUI panel, LanguageOptionButton[] buttons) createPanel(params (string code, string label)[] languages)
    {
        var root = new GameObject("language panel");
        var panel = root.AddComponent<LanguageOptionUI>();
        var buttons = languages.Select(l =>
        {
            var go = new GameObject("button " + l.code);
            root.Children.Add(go);
            var b = go.AddComponent<LanguageOptionButton>();
            b.langcode = l.code;
            b.langTxt = l.label;
            return b;
        }).ToArray();
        panel.buttons = buttons;
        config.runtime.Adopt(root);
        config.step();
        return (panel, buttons);
    }
}
