using System.Numerics;
using Vorgel.Engine;
using static Vorgel.Game.Scenes.Widgets;
using Vorgel.Game.Play;
using Vorgel.Game.Screens.Common;
using Vorgel.Game.Screens.Play;

namespace Vorgel.Game.Scenes;

/// <summary>
/// The strip across the top of the play screen, above the line below which taps shoot: dollars and target on
/// the left, rubies and dynamite beside them, the three skills right of the miner, time and level on the right
/// with the pause (or close) button.
/// </summary>
internal static class PlayHudBuilder
{
    private static readonly Vector2 TopLeft = new(0, 1);
    private static readonly Vector2 TopCentre = new(0.5f, 1);
    private static readonly Vector2 TopRight = new(1, 1);
    private const float Row1 = -24, Row2 = -66;
    /// <summary>The pause and close buttons sit a little lower than the first row so the key plate on the pause button's corner stays on the screen.</summary>
    private const float CornerRow = Row1 - 6;

    /// <summary>
    /// The skills sit right of the miner (1.35 world units, 65 canvas units right of the centre) and clear of the
    /// right-hand plate on a 16:9 screen.
    /// </summary>
    public const float SKILL_PLATE_X = 160;
    public const float SKILL_ROW_Y = -36;
    public const float SKILL_SPACING = 44;

    /// <summary>
    /// Narrower than 16:9 (16:10, 4:3) the miner stands further right on the scaled strip and leaves no room
    /// before the right-hand plate, so the skills take a second row under that plate, clear of his face.
    /// </summary>
    public static bool skillsUnderRightPlate => Camera.main.aspect < 1.7f;

    private const float DesignWidth = 854, UnderRightPlateX = 326, SecondRowDrop = -90;

    private static Vector2 skillPlateAt => skillsUnderRightPlate ? new(UnderRightPlateX, -4 + SecondRowDrop) : new(SKILL_PLATE_X, -4);

    private static Vector2 skillAt(int slot) =>
        new(skillPlateAt.X + slot * SKILL_SPACING, SKILL_ROW_Y + (skillsUnderRightPlate ? SecondRowDrop : 0));

    public static GameObject build(GameManager gm, PlayCanvasHandler controls) => new("hud")
    {
        rect = { anchorMin = new Vector2(0, 1), anchorMax = new Vector2(1, 1), pivot = new Vector2(0.5f, 1), sizeDelta = new Vector2(0, 92) },
        // Laid out for 16:9 (854 canvas units wide); narrower windows get the same strip, smaller. Its buttons have
        // keys of their own, and Space shoots here, so focus never lands on them.
        Components = { new Vorgel.Engine.UI.WidthFitter { designWidth = DesignWidth }, new Vorgel.Engine.UI.SkipNavigation() },
        Children =
        {
            // Translucent plates leave the middle clear, where the miner works his winch.
            plate("hudPlateLeft", TopLeft, new(6, -4), new(330, 84)),
            plate("hudPlateSkills", TopCentre, skillPlateAt, new(138, 84)),
            plate("hudPlateRight", TopRight, new(-6, -4), new(190, 84)),
            picture("iconDollar", "ui/dollar", TopLeft, new(22, Row1), new(30, 30)),
            label("txtDollar", gm.txtDollar = text("0", 24, color: Gold), TopLeft, new(100, Row1), new(130, 36)),
            picture("iconTarget", "ui/target", TopLeft, new(22, Row2), new(28, 28)),
            label("txtTarget", gm.txtTarget = text("0", 20), TopLeft, new(100, Row2), new(130, 32)),

            picture("iconRuby", "ui/ruby", TopLeft, new(190, Row1), new(28, 28)),
            label("txtRuby", gm.txtRuby = text("0", 20), TopLeft, new(245, Row1), new(70, 32)),
            withKey(button("btnItemBomb", "ui/item_dynamite", "", TopLeft, new(190, Row2), new(34, 34), controls.ClickItemBomb), "D", "Y"),
            label("txtBombNumber", gm.txtBombNumber = text("0", 20), TopLeft, new(245, Row2), new(70, 32)),
            (gm.bombIcon1 = label("bombIcon1", text("+1", 22, color: Gold), TopLeft, new(290, Row2), new(50, 32), active: false)),
            (gm.bombIcon2 = label("bombIcon2", text("+2", 22, color: Gold), TopLeft, new(290, Row2), new(50, 32), active: false)),
            (gm.superStrongIcon = picture("superStrongIcon", "ui/star", TopLeft, new(300, Row1), new(34, 34), active: false)),

            (gm.skillButtons[0] = skill("btnDestroyAllRock", "ui/skill_rocks", -1, "1", controls.rockNumPriceTxt = skillCount(), "rockNumPriceTxt", controls.ClickDestroyAllRock)),
            (gm.skillButtons[1] = skill("btnCollectAllGold", "ui/skill_gold", 0, "2", controls.goldNumPriceTxt = skillCount(), "goldNumPriceTxt", controls.ClickCollectAllGold)),
            (gm.skillButtons[2] = skill("btnCollectAllDiamond", "ui/skill_diamond", 1, "3", controls.diamondNumPriceTxt = skillCount(), "diamondNumPriceTxt", controls.ClickCollectAllDiamond)),

            picture("iconClock", "ui/clock", TopRight, new(-150, Row1), new(28, 28)),
            label("txtTimer", gm.txtTimer = text("0", 24), TopRight, new(-95, Row1), new(70, 36)),
            label("captionLevel", oneLine(text(Lang.getText("level"), 18)), TopRight, new(-150, Row2), new(80, 30)),
            label("txtLevel", gm.txtLevel = text("0", 20), TopRight, new(-82, Row2), new(60, 32)),

            (gm.pauseButton = withKey(button("pauseButton", "ui/pause", "", TopRight, new(-30, CornerRow), new(40, 40), controls.ClickPause), "P", "START")),
            (gm.closeButton = button("closeButton", "ui/button_round", "X", TopRight, new(-30, CornerRow), new(40, 40), controls.ClickLeaveBattle)),
        },
    };

    /// <summary>
    /// Where the destroy-rocks button sits on the canvas (anchored to the top centre), with the strip's shrinking
    /// on narrow windows (the canvas is 480 units tall).
    /// </summary>
    public static Vector2 rockSkillPosition => skillAt(-1) * MathF.Min(1, 480 * Camera.main.aspect / DesignWidth);

    /// <summary>The gamepad buttons of the three skills, left to right.</summary>
    private static readonly string[] GamepadGlyphs = ["LB", "RB", "LT"];

    private static Engine.UI.Text skillCount() => text("0", 15, TextAlignment.Center);

    /// <summary>A skill button with its charges held below it and its desktop key in the corner.</summary>
    private static GameObject skill(string name, string sprite, int slot, string key, Engine.UI.Text count, string countName, Action onClick)
    {
        var at = skillAt(slot);
        var go = withKey(button(name, sprite, "", TopCentre, at, new(40, 40), onClick), key, GamepadGlyphs[slot + 1]);
        go.Children.Add(label(countName, count, new Vector2(0.5f, 0), new(0, -12), new(44, 20)));
        go.AddComponent(new RefusalShake());
        return go;
    }

    private static GameObject plate(string name, Vector2 anchor, Vector2 at, Vector2 size) => new(name)
    {
        rect = { anchor = anchor, pivot = anchor, anchoredPosition = at, sizeDelta = size },
        Components = { new Vorgel.Engine.UI.Image { color = new Color(0.1f, 0.06f, 0.03f, 0.55f), cornerRadius = 14, raycastTarget = false } },
    };

}
