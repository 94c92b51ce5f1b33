/*
 * Builds the object tree for one map stage and hands the parts that change to a StageButton
 * component. build creates the stars, the glow and both medallions, storing them in that
 * component's fields as it goes. The star group and the medallions start inactive, and nothing
 * here chooses between the golden and the grey one; that is left to code holding the fields.
 */
using System.Globalization;
using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.UI;
using static Vorgel.Game.Scenes.Widgets;
using Vorgel.Game.Screens.Map;

namespace Vorgel.Game.Scenes;

/// <summary>
/// One stage of the map: a golden medallion with its number (or a grey one with a padlock), three star sockets
/// over it and a glow behind the current stage. The parts carry the stage number in their names.
/// </summary>
internal static class StageButtonBuilder
{
    public static readonly Vector2 Size = new(78, 78);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Medallion = Color.FromBytes(0xF2, 0xA6, 0x2A);
    private static readonly Color Stone = Color.FromBytes(0x7C, 0x80, 0x84);
    /// <summary>
    /// Offsets from the button's centre, left to right, the middle one 10 units higher. The loop in
    /// build uses the same index for StageButton.stars, so reordering these reorders the stars.
    /// </summary>
    private static readonly Vector2[] StarSpots = [new(-26, 42), new(0, 52), new(26, 42)];

    public static GameObject build(int stage, Vector2 at)
    {
        string n = stage.ToString(CultureInfo.InvariantCulture);
        var button = new StageButton { stageIndex = stage };
        var starIcon = new GameObject("starIcon" + n) { Active = false, rect = { anchor = Centre, sizeDelta = new(90, 40) } };
        var stars = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            float size = i == 1 ? 30 : 26;
            starIcon.Children.Add(picture("starEmpty" + n + "_" + i, "ui/star_empty", Centre, StarSpots[i], new(size, size)));
            // The lit star shares its socket's spot and size and starts inactive, so switching it
            // on covers the socket without moving anything.
            starIcon.Children.Add(stars[i] = picture("star" + n + "_" + i, "ui/star", Centre, StarSpots[i], new(size, size), active: false));
        }
        button.stars = stars;
        button.starIcon = starIcon;
        button.focusEffect = FocusMarker.create("focusEffect" + n, Centre, Vector2.Zero, new(170, 170), pulsing: true);
        button.availableIcon = medallion("availableIcon" + n, Medallion, label("stageText" + n, button.stageText = text(n, 30, TextAlignment.Center), Centre, new(0, 1), Size));
        button.lockedIcon = medallion("lockedIcon" + n, Stone, picture("lock" + n, "ui/lock", Centre, Vector2.Zero, new(40, 40)));
        // The glow comes first and the stars last, so the medallions lie over the one and under
        // the other.
        return new GameObject("stageButton" + n)
        {
            rect = { anchor = new Vector2(0, 0.5f), anchoredPosition = at, sizeDelta = Size },
            Components = { button, new Button { onClick = button.ClickPlay } },
            Children = { button.focusEffect, button.availableIcon, button.lockedIcon, starIcon },
        };
    }

    /// <summary>A round face with a darker rim; it is what the pointer presses.</summary>
    private static GameObject medallion(string name, Color face, GameObject content) => new(name)
    {
        Active = false,
        rect = { anchor = Centre, sizeDelta = Size },
        Components = { new Image { color = new Color(face.r * 0.62f, face.g * 0.62f, face.b * 0.62f), cornerRadius = Size.X / 2 } },
        Children =
        {
            new GameObject(name + "Face")
            {
                // The face is 78 - 10 = 68 units wide with radius 34 inside a disc of radius 39,
                // which leaves a 5-unit rim.
                rect = { anchor = Centre, sizeDelta = Size - new Vector2(10, 10) },
                Components = { new Image { color = face, cornerRadius = (Size.X - 10) / 2 } },
            },
            content,
        },
    };
}
