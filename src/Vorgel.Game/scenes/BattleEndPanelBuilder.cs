/*
 * Builds the widget tree of the battle end screen and ties it to one BattleEndGUI component. build
 * makes that component first; each widget the component has to change later is then stored in one
 * of its fields in the same expression that adds it to the tree, and the buttons call its Click
 * methods. change makes the hidden reward boxes and matching the hidden search overlay. Nothing
 * here fills in results: names start empty, dollars show "?", and stars, rewards and the
 * next-battle button start inactive.
 */
using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.UI;
using static Vorgel.Game.Scenes.Widgets;
using Vorgel.Game.Screens.Battle;

namespace Vorgel.Game.Scenes;

/// <summary>
/// The battle end screen: both players side by side with their avatars, names and final dollars and a winner's
/// star, then the ruby, experience and cups changes, the next-battle and back buttons, and the search panel.
/// </summary>
internal static class BattleEndPanelBuilder
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    /// <summary>
    /// Used for the end panel and again for the search overlay, so the overlay keeps covering the
    /// panel exactly when this changes.
    /// </summary>
    private static readonly Vector2 Size = new(540, 360);

    public static GameObject build()
    {
        // Made before the widgets because they write into its arrays and take its methods as click
        // handlers. The arrays are filled by index below, so they must already have two slots once
        // the constructor returns.
        var end = new BattleEndGUI();
        var go = panel("BattleGUIEnd", Size,
            label("endVs", text("VS", 30, TextAlignment.Center, Color.FromBytes(0xFF, 0x8A, 0x3A)), Centre, new(0, 84), new(60, 40)));
        go.Components.Add(end);
        for (int i = 0; i < 2; i++)
        {
            // Player 0 stands on the left, player 1 on the right. The offsets are added to x with
            // the same sign on both sides, so the halves are shifted copies and not mirrored: the
            // dollar icon (x - 62) lands at -202 and 78, the star (x + 44) at -96 and 184.
            float x = i == 0 ? -140 : 140;
            go.Children.Add(AvatarWidget.build("endAvatar" + i, Centre, new(x, 118), 72, out end.avatarImgs[i]));
            go.Children.Add(end.winners[i] = picture("endWinner" + i, "ui/star", Centre, new(x + 44, 146), new(40, 40), active: false));
            go.Children.Add(label("endName" + i, end.usernameTxts[i] = oneLine(text("", 18, TextAlignment.Center)), Centre, new(x, 66), new(200, 28)));
            go.Children.Add(picture("endDollarIcon" + i, "ui/dollar", Centre, new(x - 62, 28), new(30, 30)));
            go.Children.Add(label("endDollar" + i, end.dollarTxts[i] = oneLine(text("?", 32, TextAlignment.Left, Gold)), Centre, new(x + 18, 28), new(120, 40)));
        }
        // The three boxes are 150 wide and 170 apart, which leaves gaps of 20 and reaches from
        // -245 to 245 inside the 540 wide panel. A null sprite gives the experience box a caption
        // in place of a picture.
        go.Children.Add(end.moreRubyObject = change("moreRubyObject", -170, "ui/ruby", out end.moreRubyTxt));
        go.Children.Add(end.expObject = change("expObject", 0, null, out end.moreExpTxt));
        go.Children.Add(end.cupsObject = change("cupsObject", 170, "ui/cup", out end.moreCupsTxt));
        // Hidden from the start: the end screen shows before its own start-up runs.
        end.replayButton = button("battleReplayButton", "ui/button_green", Lang.getText("next_battle"), Centre, new(80, -128), new(220, 60), end.ClickReplay);
        end.replayButton.SetActive(false);
        go.Children.Add(end.replayButton);
        // The target is given by name, so this string has to change together with the button's
        // name above.
        go.AddComponent(new DefaultFocus { target = "battleReplayButton" });
        go.Children.Add(button("endBackButton", "ui/home", "", Centre, new(-120, -128), new(60, 60), end.ClickBack));
        // Comes after the other children, since the search has to cover them.
        go.Children.Add(end.matchingPanel = matching(end));
        return go;
    }

    /// <summary>One reward change: its picture (or the experience caption) and the amount.</summary>
    private static GameObject change(string name, float x, string? sprite, out Text amount)
    {
        // The box is returned and its amount text handed out separately, so the caller can switch
        // the one and write the other.
        var go = new GameObject(name)
        {
            Active = false,
            rect = { anchor = Centre, anchoredPosition = new(x, -50), sizeDelta = new(150, 44) },
            Components = { new Image { color = new Color(0.1f, 0.06f, 0.03f, 0.35f), cornerRadius = 14, raycastTarget = false } },
        };
        // Contents are placed from the box's left edge: the picture spans 12 to 44, the caption 3
        // to 57, and the amount 58 to 142 of the 150 width, so the amount clears either one.
        var left = new Vector2(0, 0.5f);
        go.Children.Add(sprite != null
            ? picture(name + "Icon", sprite, left, new(28, 0), new(32, 32))
            : label(name + "Caption", oneLine(text(Lang.getText("exp_short"), 16, TextAlignment.Center, Color.FromBytes(0x9A, 0xE0, 0xFF))), left, new(30, 0), new(54, 28)));
        go.Children.Add(label(name + "Txt", amount = oneLine(text("", 24, TextAlignment.Left, Gold)), left, new(100, 0), new(84, 32)));
        return go;
    }

    /// <summary>The search for the next opponent, over the whole end screen.</summary>
    private static GameObject matching(BattleEndGUI end)
    {
        // Widgets must be spelled out here, because the local variable of the same name hides the
        // imported method.
        var window = Widgets.window("endMatchingWindow", new(420, 240),
            label("endMatchingTitle", text(Lang.getText("battle"), 30, TextAlignment.Center, Gold), new Vector2(0.5f, 1), new(0, -40), new(330, 44)),
            label("endInfoTxt", end.infoTxt = fittedText("", 20, 12), Centre, new(0, 4), new(360, 70)),
            end.closeButton = button("endCloseButton", "ui/button", Lang.getText("close"), new Vector2(0.5f, 0), new(0, 46), new(170, 54), end.ClickCloseMatching));
        // Carries its own DefaultFocus on the close button, apart from the end panel's, which
        // points at a button underneath this overlay.
        return new GameObject("endMatchingPanel")
        {
            Active = false,
            rect = { anchor = Centre, sizeDelta = Size },
            Components = { new Image { color = new Color(0, 0, 0, 0.55f), cornerRadius = 20 }, new DefaultFocus { target = "endCloseButton" } },
            Children = { window },
        };
    }
}
