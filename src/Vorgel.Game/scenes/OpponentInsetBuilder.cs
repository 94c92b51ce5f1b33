/*
 * Assembles the small view of the opponent's field, anchored to the lower-left corner of its
 * parent. The frame, picture, texts and group are created first because each is used twice: as a
 * component in the object tree and as a reference held by the OpponentInset component, which can
 * then update them directly.
 */
using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Screens.Watch;

namespace Vorgel.Game.Scenes;

/// <summary>The opponent's field in a battle: a frame, their stage's picture inside it, their name and dollars over it.</summary>
internal static class OpponentInsetBuilder
{
    private const float BORDER = 3f;

    public static GameObject build()
    {
        var frame = new Image { color = OpponentInset.FrameColor, cornerRadius = 4, raycastTarget = false };
        // With the group not blocking raycasts, and the frame image not a target either, presses
        // over the inset go through to what lies beneath.
        var group = new CanvasGroup { blocksRaycasts = false };
        var picture = new RuntimeImage();
        var dollars = Widgets.oneLine(Widgets.text("$ 0", 13, TextAlignment.Left, Widgets.Gold));
        var name = Widgets.oneLine(Widgets.text("", 11, TextAlignment.Right));
        return new GameObject("opponentInset")
        {
            rect = { anchorMin = Vector2.Zero, anchorMax = Vector2.Zero, pivot = Vector2.Zero, sizeDelta = new Vector2(200, 112) },
            Components = { frame, group, new OpponentInset { playScene = ChallengeScene.create, frame = frame, picture = picture, dollarTxt = dollars, usernameTxt = name, group = group } },
            Children =
            {
                new GameObject("opponentField")
                {
                    // With stretched anchors, sizeDelta is added to the parent's size: 200 x 112
                    // less 6 each way gives a 194 x 106 picture, leaving a 3 unit frame visible
                    // all round.
                    rect = { anchorMin = Vector2.Zero, anchorMax = Vector2.One, sizeDelta = new Vector2(-2 * BORDER, -2 * BORDER) },
                    Components = { picture },
                },
                new GameObject("opponentDollars")
                {
                    rect = { anchorMin = new Vector2(0, 1), anchorMax = new Vector2(0.5f, 1), pivot = new Vector2(0, 1), anchoredPosition = new Vector2(7, -4), sizeDelta = new Vector2(-7, 16) },
                    Components = { dollars },
                },
                new GameObject("opponentName")
                {
                    rect = { anchorMin = new Vector2(0.5f, 1), anchorMax = new Vector2(1, 1), pivot = new Vector2(1, 1), anchoredPosition = new Vector2(-7, -4), sizeDelta = new Vector2(-7, 16) },
                    Components = { name },
                },
            },
        };
    }
}
