using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Screens.Common;

namespace Vorgel.Game.Scenes;

/// <summary>The looks of the menu screens: full-screen panels with a sliding window, icon buttons, switches, sliders.</summary>
internal static class MenuWidgets
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 Bottom = new(0.5f, 0);
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 BottomRight = new(1, 0);
    public static readonly Color Dim = new(0, 0, 0, 0.55f);
    public static readonly Color Plate = new(0.1f, 0.06f, 0.03f, 0.6f);

    /// <summary>
    /// A hidden panel over the whole screen: a dimming layer that takes every press, and on it the window.
    /// With <paramref name="slides"/> the window slides in each time the panel shows.
    /// </summary>
    public static GameObject overlay(string name, GameObject window, bool slides = true, params Component[] behaviour)
    {
        var go = new GameObject(name)
        {
            Active = false,
            rect = { anchorMin = Vector2.Zero, anchorMax = Vector2.One, sizeDelta = Vector2.Zero },
            Components = { new Image { color = Dim } },
            Children = { window },
        };
        foreach (var c in behaviour) go.AddComponent(c);
        if (slides) go.AddComponent(new PanelSlideIn { window = window });
        return go;
    }

    /// <summary>The framed window of a panel, centred: the same frame as the play screen's.</summary>
    public static GameObject window(string name, Vector2 size, params GameObject[] content) => Widgets.window(name, size, content);

    /// <summary>A round picture button.</summary>
    public static GameObject iconButton(string name, string sprite, Vector2 anchor, Vector2 at, float size, Action onClick, bool active = true) => new(name)
    {
        Active = active,
        rect = { anchor = anchor, anchoredPosition = at, sizeDelta = new Vector2(size, size) },
        Components = { new Image { spriteName = sprite, preserveAspect = true }, new Button { onClick = onClick } },
    };

    /// <summary>A pill button with its caption on one line, shrunk to fit when it is long.</summary>
    public static GameObject textButton(string name, string sprite, Text caption, Vector2 anchor, Vector2 at, Vector2 size, Action onClick)
    {
        caption.wrap = false;
        return new GameObject(name)
        {
            rect = { anchor = anchor, anchoredPosition = at, sizeDelta = size },
            Components = { new Image { spriteName = sprite }, new Button { onClick = onClick } },
            Children = { fill(name + "Caption", caption, new Vector4(14, 6, 14, 10)) },
        };
    }

    /// <summary>The close button in a window's upper-right corner.</summary>
    public static GameObject closeButton(string name, Action onClick) =>
        iconButton(name, "ui/close", TopRight, new Vector2(-16, -16), 46, onClick);

    /// <summary>A child filling its parent less the insets (left, bottom, right, top).</summary>
    public static GameObject fill(string name, Component content, Vector4 insets = default)
    {
        var go = new GameObject(name) { rect = { } };
        go.rect.Stretch(insets.X, insets.Y, insets.Z, insets.W);
        go.AddComponent(content);
        return go;
    }

    /// <summary>A translucent rounded plate, behind counters.</summary>
    public static GameObject plate(string name, Vector2 anchor, Vector2 at, Vector2 size, params GameObject[] content)
    {
        var go = new GameObject(name)
        {
            rect = { anchor = anchor, anchoredPosition = at, sizeDelta = size },
            Components = { new Image { color = Plate, cornerRadius = size.Y / 2, raycastTarget = false } },
        };
        foreach (var child in content) go.Children.Add(child);
        return go;
    }

    /// <summary>An on/off switch: a rounded track with a knob that moves to the right when on.</summary>
    public static GameObject toggleSwitch(string name, Vector2 at, out Toggle toggle, Action<bool> onValueChanged)
    {
        var track = new Image { cornerRadius = 17 };
        var knob = new GameObject(name + "Knob")
        {
            rect = { anchor = new Vector2(0, 0.5f), pivot = new Vector2(0, 0.5f), sizeDelta = new Vector2(30, 30) },
            Components = { new Image { color = Color.white, cornerRadius = 15, raycastTarget = false } },
        };
        toggle = new Toggle { isOn = true, onValueChanged = onValueChanged };
        return new GameObject(name)
        {
            rect = { anchor = Centre, anchoredPosition = at, sizeDelta = new Vector2(72, 34) },
            Components = { track, toggle, new SwitchLook { toggle = toggle, track = track, knob = knob.rect } },
            Children = { knob },
        };
    }

    /// <summary>
    /// A level slider: a dark track with a gold fill and a knob, set by pressing or dragging along it. The press
    /// area is taller than the track, so a finger finds it.
    /// </summary>
    public static GameObject slider(string name, Vector2 at, float width, Func<float> read, Action<float> write)
    {
        var fillImage = new Image { color = Widgets.Gold, cornerRadius = 7, raycastTarget = false };
        var knob = new GameObject(name + "Knob")
        {
            rect = { anchor = new Vector2(0, 0.5f), sizeDelta = new Vector2(26, 26) },
            Components = { new Image { color = Color.white, cornerRadius = 13, raycastTarget = false } },
        };
        var track = new GameObject(name + "Track")
        {
            rect = { anchorMin = new Vector2(0, 0.5f), anchorMax = new Vector2(1, 0.5f), sizeDelta = new Vector2(0, 14) },
            Components = { new Image { color = new Color(0.16f, 0.1f, 0.06f, 0.85f), cornerRadius = 7, raycastTarget = false } },
            Children = { fill(name + "Fill", fillImage) },
        };
        var button = new Button();
        var go = new GameObject(name)
        {
            rect = { anchor = Centre, anchoredPosition = at, sizeDelta = new Vector2(width, 36) },
            Components = { new Image { color = new Color(0, 0, 0, 0) }, button },
            Children = { track, knob },
        };
        go.AddComponent(new VolumeSlider { track = button, fill = fillImage, knob = knob.rect, readValue = read, onValueChanged = write });
        return go;
    }
}
