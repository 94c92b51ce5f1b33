/*
 * Builds a grid of language buttons from LanguageCatalog.nativeNames. Each button pairs an engine
 * Button with a LanguageOptionButton that handles its click and controls whether it can be
 * pressed; LanguageOptionUI receives them all as an array in catalogue order.
 */
using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.UI;
using static Vorgel.Game.Scenes.MenuWidgets;
using Vorgel.Game.Screens.Title;

namespace Vorgel.Game.Scenes;

/// <summary>The language panel: one button per language, each labelled with the language's own name.</summary>
internal static class LanguagePanelBuilder
{
    private static readonly (string code, string name)[] Languages = LanguageCatalog.nativeNames;

    /// <summary>
    /// The grid is centred by the (column - 1) in build, which holds for three columns only; change
    /// both together.
    /// </summary>
    private const int Columns = 3;
    private static readonly Vector2 ButtonSize = new(164, 46);

    public static GameObject build()
    {
        var panel = new LanguageOptionUI();
        var window = MenuWidgets.window("languageWindow", new(560, 400),
            Widgets.picture("languageIcon", "ui/language", Top, new(0, -38), new(58, 58)),
            closeButton("languageClose", panel.ClickCloseMe));
        var buttons = new LanguageOptionButton[Languages.Length];
        for (int i = 0; i < Languages.Length; i++)
        {
            var (code, label) = Languages[i];
            int row = i / Columns, column = i % Columns;
            // Steps are 176 across and 56 down. Index 4 falls in row 1, column 1, and so lands at
            // (0, 40).
            var at = new Vector2((column - 1) * (ButtonSize.X + 12), 96 - row * (ButtonSize.Y + 10));
            window.Children.Add(languageButton(code, label, at, out buttons[i]));
        }
        panel.buttons = buttons;
        var go = overlay("languageOptionPanel", window, slides: true, panel);
        // The languages not in use; the one in use is locked.
        go.AddComponent(new DefaultFocus { pick = () => buttons.Select(b => b.GetComponent<Button>()).FirstOrDefault(b => b is { interactable: true }) });
        return go;
    }

    /// <summary>
    /// Returns the object for the tree and passes its controller out, so the caller can fill its
    /// array in the same step.
    /// </summary>
    private static GameObject languageButton(string code, string label, Vector2 at, out LanguageOptionButton option)
    {
        var button = new Button();
        // The two refer to each other: the option locks the button through this callback, and the
        // button's click, set next, calls the option.
        option = new LanguageOptionButton { langcode = code, langTxt = label, onInteractableChanged = on => button.interactable = on };
        button.onClick = option.ClickSelect;
        var caption = Widgets.text(label, 20, TextAlignment.Center);
        return new GameObject("langButton_" + code)
        {
            rect = { anchor = Centre, anchoredPosition = at, sizeDelta = ButtonSize },
            Components = { new Image { spriteName = "ui/button" }, button, option },
            Children = { fill("langButton_" + code + "Caption", caption, new Vector4(10, 8, 10, 10)) },
        };
    }
}
