/*
 * Builds the profile plate as one tappable object whose contents are filled in later through
 * ProfileInfoUI. That component gets the avatar loader, the three texts and the experience bar as
 * they are made, and sits on the plate itself beside the button. The texts start empty. The
 * onClick action goes to the button unchanged and may be null.
 */
using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.UI;
using static Vorgel.Game.Scenes.MenuWidgets;
using Vorgel.Game.Screens.Account;
using Vorgel.Game.Services.Online;

namespace Vorgel.Game.Scenes;

/// <summary>
/// The profile plate: avatar, name, level and the bar to the next level, at the upper left; a tap runs
/// <c>onClick</c> (the title opens its account panel).
/// </summary>
internal static class ProfilePanelBuilder
{
    /// <summary>
    /// Shared by the bar and its track so that a full bar covers the track exactly. The track
    /// starts 68 from the plate's left edge and ends at 164, inside the plate's 172; a wider bar
    /// needs a wider plate.
    /// </summary>
    private const float BarWidth = 96;

    public static GameObject build(Action? onClick)
    {
        var profile = new ProfileInfoUI();
        // The same Image is shown by profileAvatar and filled by the loader. It takes no raycasts,
        // so a tap on the picture reaches the plate's button.
        var avatarImage = new Image { preserveAspect = true, raycastTarget = false };
        profile.avatarLoader = new AvatarLoader { avatarImg = avatarImage };
        // Anchor and pivot both lie on the left edge, so a change of width moves only the right
        // end. As built, the bar has its full width.
        var bar = new GameObject("expLine")
        {
            rect = { anchor = new Vector2(0, 0.5f), pivot = new Vector2(0, 0.5f), sizeDelta = new Vector2(BarWidth, 8) },
            Components = { new Image { color = Widgets.Gold, cornerRadius = 4, raycastTarget = false } },
        };
        profile.expLine = bar;
        var plate = new GameObject("profilePanel")
        {
            rect = { anchor = TopLeft, pivot = new Vector2(0, 1), anchoredPosition = new(8, -166), sizeDelta = new(172, 68) },
            Components = { new Image { color = Plate, cornerRadius = 16 }, new Button { onClick = onClick }, profile },
            Children =
            {
                new GameObject("profileAvatar")
                {
                    rect = { anchor = new Vector2(0, 0.5f), anchoredPosition = new(34, 0), sizeDelta = new(56, 56) },
                    Components = { avatarImage, profile.avatarLoader },
                },
                Widgets.label("profileUsernameTxt", profile.usernameTxt = oneLine(Widgets.text("", 15)), new Vector2(0, 0.5f), new(118, 18), new(104, 22)),
                Widgets.label("profileLevelTxt", profile.levelTxt = oneLine(Widgets.text("", 13, color: Widgets.Gold)), new Vector2(0, 0.5f), new(92, 0), new(52, 16)),
                Widgets.label("profileExpTxt", profile.expTxt = oneLine(Widgets.text("", 11, TextAlignment.Right)), new Vector2(0, 0.5f), new(142, 0), new(56, 16)),
                new GameObject("expTrack")
                {
                    rect = { anchor = new Vector2(0, 0.5f), pivot = new Vector2(0, 0.5f), anchoredPosition = new(68, -18), sizeDelta = new(BarWidth, 8) },
                    Components = { new Image { color = new Color(0.16f, 0.1f, 0.06f, 0.9f), cornerRadius = 4, raycastTarget = false } },
                    Children = { bar },
                },
            },
        };
        return plate;
    }

    /// <summary>
    /// Keeps a text on a single line: with wrapping off, a long name shrinks to fit its box, down
    /// to size 9, instead of running onto a second line. It changes the given Text and returns it,
    /// so it can be used inside an assignment.
    /// </summary>
    private static Text oneLine(Text t)
    {
        t.wrap = false;
        t.bestFit = true;
        t.minFontSize = 9;
        return t;
    }
}
