using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.Animation;
using Vorgel.Engine.UI;
using Vorgel.Engine.Mathematics;
using Vorgel.Game.Screens.Title;

namespace Vorgel.Game.Scenes;

/// <summary>
/// The home tutorial: a dimming layer over the whole title and, exactly over the real mode buttons, the tutorial's
/// own copies of them, one shown per step with a pulsing ring around it.
/// </summary>
internal static class TitleTutorialBuilder
{
    private static readonly (string name, string sprite, string icon, string key)[] Steps =
    [
        ("tutClassic", "ui/button_green", "ui/dollar", "classic"),
        ("tutChallenge", "ui/button", "ui/star", "challenge"),
        ("tutBattle", "ui/button_red", "ui/ruby", "battle"),
    ];

    public static GameObject build(MenuTexts texts)
    {
        var tutorial = new HomeTutorial();
        Action[] clicks = [tutorial.ClickClassic, tutorial.ClickChallenge, tutorial.ClickBattle];
        var buttons = new GameObject[Steps.Length];
        for (int i = 0; i < Steps.Length; i++)
        {
            var (name, sprite, icon, key) = Steps[i];
            var button = TitleModeBuilder.modeButton(name, i, sprite, icon, texts.text(key, 26), clicks[i]);
            button.rect.anchoredPosition += TitleModeBuilder.PanelAt;
            button.AddComponent(new CanvasGroup { alpha = 0 });
            button.SetActive(false);
            buttons[i] = button;
        }
        tutorial.tutButtons = buttons;
        tutorial.focusEffect = focusRing();
        tutorial.hintLabel = hint(texts);

        var panel = new GameObject("tutorialPanel")
        {
            Active = false,
            rect = { anchorMin = Vector2.Zero, anchorMax = Vector2.One, sizeDelta = Vector2.Zero },
            // The dimmed screen takes every press that misses the highlighted button, and refuses it.
            Components = { new Image { color = new Color(0, 0, 0, 0) }, new Button { onClick = tutorial.ClickOutside }, tutorial },
            Children = { tutorial.focusEffect, tutorial.hintLabel },
        };
        foreach (var button in buttons) panel.Children.Add(button);
        return panel;
    }

    /// <summary>"Start here" on a dark plate, faded in beside the button of the step.</summary>
    /// Narrow enough to stand beside a mode button on a 4:3 window; longer translations shrink to fit.
    private static GameObject hint(MenuTexts texts)
    {
        var line = Widgets.oneLine(texts.text("start_here", 26, color: Widgets.Gold));
        line.bestFit = true;
        line.minFontSize = 14;
        return new GameObject("startHere")
        {
            Active = false,
            rect = { anchor = MenuWidgets.Centre, sizeDelta = new(180, 56) },
            Components = { new Image { color = MenuWidgets.Plate, cornerRadius = 18, raycastTarget = false }, new CanvasGroup { alpha = 0 } },
            Children = { Widgets.label("startHereTxt", line, MenuWidgets.Centre, Vector2.Zero, new(168, 48)) },
        };
    }

    /// <summary>A glow behind the active button; "start_anim" sets it pulsing.</summary>
    private static GameObject focusRing() => new("focusEffect")
    {
        Active = false,
        rect = { anchor = MenuWidgets.Centre, sizeDelta = TitleModeBuilder.ButtonSize + new Vector2(120, 110) },
        Components =
        {
            new Image { spriteName = "fx_focus_2", color = new Color(1, 1, 1, 0), raycastTarget = false },
            new Animator { defaultState = "idle" }
                .AddState("idle", new AnimationClip())
                .AddState("pulse", new AnimationClip { duration = 1.1f, effect = pulse })
                .AddTransition("start_anim", "pulse"),
        },
    };

    private static void pulse(Transform t, float time)
    {
        float s = 1 + 0.07f * StableMath.Sin(time / 1.1f * MathF.Tau);
        t.localScale = new Vector3(s, s, 1);
    }
}
