using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Screens.Common;

namespace Vorgel.Game.Scenes;

/// <summary>The few widget looks the play screen uses, so the builders can say what goes where.</summary>
internal static class Widgets
{
    public static readonly Color Gold = Color.FromBytes(0xFF, 0xD8, 0x40);
    public static readonly Color Ink = Color.FromBytes(0x3A, 0x22, 0x10);

    public static Text text(string shown, float size, TextAlignment alignment = TextAlignment.Left, Color? color = null) => new()
    {
        text = shown,
        fontSize = size,
        alignment = alignment,
        verticalAlignment = TextVerticalAlignment.Middle,
        bold = true,
        outline = true,
        outlineColor = Ink,
        color = color ?? Color.white,
        raycastTarget = false,
    };

    /// <summary>A centred text that shrinks, down to <paramref name="minSize"/>, until it fits its rectangle.</summary>
    public static Text fittedText(string shown, float size, float minSize)
    {
        var t = text(shown, size, TextAlignment.Center);
        t.bestFit = true;
        t.minFontSize = minSize;
        return t;
    }

    /// <summary>The text kept on one line: a long translation shrinks to the widget's width instead of breaking.</summary>
    public static Text oneLine(Text t)
    {
        t.wrap = false;
        return t;
    }

    public static Image image(string sprite, Color? color = null) => new() { spriteName = sprite, color = color ?? Color.white, raycastTarget = false };

    /// <summary>
    /// A button: its picture, its caption as a child, and what it does. The caption stays on one line inside the
    /// pill's rounded ends and shrinks when a translation is long.
    /// </summary>
    public static GameObject button(string name, string sprite, string caption, Vector2 anchor, Vector2 at, Vector2 size, Action onClick)
    {
        var label = oneLine(text(caption, size.Y * 0.45f, TextAlignment.Center));
        var captionGo = new GameObject(name + "Caption") { Components = { label } };
        float inset = MathF.Min(size.Y * 0.2f, size.X * 0.1f);
        captionGo.rect.Stretch(inset, 0, inset, 0);
        return new GameObject(name)
        {
            rect = { anchor = anchor, anchoredPosition = at, sizeDelta = size },
            Components = { new Image { spriteName = sprite }, new Button { onClick = onClick } },
            Children = { captionGo },
        };
    }

    /// <summary>
    /// Adds the desktop key of a button as a small caption in its upper-left corner, named after the button
    /// followed by "Key"; once a gamepad is used it shows the gamepad button instead.
    /// </summary>
    public static GameObject withKey(GameObject button, string key, string gamepadButton)
    {
        var caption = text(key, 12, TextAlignment.Center);
        var plate = new GameObject(button.name + "Key")
        {
            rect = { anchor = new Vector2(0, 1), pivot = new Vector2(0, 1), anchoredPosition = new(-7, 6), sizeDelta = new(18, 16) },
            Components = { new Image { color = new Color(0, 0, 0, 0.6f), cornerRadius = 4, raycastTarget = false } },
            Children =
            {
                new GameObject(button.name + "KeyText")
                {
                    rect = { anchorMin = Vector2.Zero, anchorMax = Vector2.One, sizeDelta = Vector2.Zero },
                    Components = { caption },
                },
            },
        };
        plate.AddComponent(new Vorgel.Game.Screens.Common.KeyHint { key = key, gamepadButton = gamepadButton, caption = caption });
        button.Children.Add(plate);
        return button;
    }

    /// <summary>The control keyboard and gamepad focus starts on when this panel comes to the top.</summary>
    public static GameObject focusFirst(GameObject panel, string target)
    {
        panel.AddComponent(new DefaultFocus { target = target });
        return panel;
    }

    /// <summary>
    /// A panel over the whole screen, hidden until the game shows it: a dimming layer that takes every press, so
    /// nothing behind it can be used, and on it the window that slides in.
    /// </summary>
    public static GameObject overlay(string name, GameObject window) => new(name)
    {
        Active = false,
        rect = { anchorMin = Vector2.Zero, anchorMax = Vector2.One, sizeDelta = Vector2.Zero },
        Components = { new Image { color = new Color(0, 0, 0, 0.45f) } },
        Children = { window },
    };

    /// <summary>The framed window of an overlay, centred.</summary>
    public static GameObject window(string name, Vector2 size, params GameObject[] content)
    {
        var go = new GameObject(name)
        {
            rect = { anchor = new Vector2(0.5f, 0.5f), sizeDelta = size },
            Components = { new Image { spriteName = "ui/panel" } },
        };
        foreach (var child in content) go.Children.Add(child);
        return go;
    }

    /// <summary>A panel centred on the canvas, hidden until the game shows it.</summary>
    public static GameObject panel(string name, Vector2 size, params GameObject[] content)
    {
        var go = new GameObject(name)
        {
            Active = false,
            rect = { anchor = new Vector2(0.5f, 0.5f), sizeDelta = size },
            Components = { new Image { spriteName = "ui/panel" } },
        };
        foreach (var child in content) go.Children.Add(child);
        return go;
    }

    /// <summary>A text at a point of its parent.</summary>
    public static GameObject label(string name, Text text, Vector2 anchor, Vector2 at, Vector2 size, bool active = true) => new(name)
    {
        Active = active,
        rect = { anchor = anchor, anchoredPosition = at, sizeDelta = size },
        Components = { text },
    };

    /// <summary>A picture at a point of its parent.</summary>
    public static GameObject picture(string name, string sprite, Vector2 anchor, Vector2 at, Vector2 size, bool active = true) => new(name)
    {
        Active = active,
        rect = { anchor = anchor, anchoredPosition = at, sizeDelta = size },
        Components = { image(sprite) },
    };
}
