using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.UI;
using static Vorgel.Game.Scenes.MenuWidgets;
using Vorgel.Game.Screens.Title;

namespace Vorgel.Game.Scenes;

/// <summary>
/// A scene's loading screen: an invisible holder with the loading component and, hidden until a load starts, a
/// full-screen overlay with one of the loading pictures and the loading text. The last child of a canvas, so it
/// covers everything. A hidden holder takes over the scene changes when it is first shown.
/// </summary>
internal static class LoadingScreenBuilder
{
    private static readonly string[] Pictures = ["gold_1000", "diamond", "mouse_0", "barrel", "mysterybag"];

    public static GameObject build(MenuTexts texts, bool active)
    {
        var loading = new ULoadingUI();
        var pictures = Pictures.Select(sprite => new GameObject("loading_" + sprite)
        {
            Active = false,
            rect = { anchor = Centre, anchoredPosition = new(0, 30), sizeDelta = new(150, 150) },
            Components = { new Image { spriteName = sprite, preserveAspect = true, raycastTarget = false } },
        }).ToArray();
        var window = new GameObject("loadingWindow")
        {
            Active = false,
            rect = { anchorMin = Vector2.Zero, anchorMax = Vector2.One, sizeDelta = Vector2.Zero },
            Components = { new Image { color = Color.FromBytes(0x2A, 0x1A, 0x10) } },
            Children =
            {
                new GameObject("loadingGlow")
                {
                    rect = { anchor = Centre, anchoredPosition = new(0, 30), sizeDelta = new(230, 230) },
                    Components = { new Image { color = Color.FromBytes(0x4A, 0x30, 0x1C), cornerRadius = 115, raycastTarget = false } },
                },
                Widgets.label("loadingText", texts.text("loading_dot", 28, color: Widgets.Gold), Centre, new(0, -120), new(360, 44)),
            },
        };
        foreach (var picture in pictures) window.Children.Add(picture);
        loading.itemList = pictures;
        loading.loadingWindow = window;
        var holder = new GameObject("loadingPanel")
        {
            Active = active,
            rect = { anchorMin = Vector2.Zero, anchorMax = Vector2.One, sizeDelta = Vector2.Zero },
            Components = { loading },
            Children = { window },
        };
        return holder;
    }
}
