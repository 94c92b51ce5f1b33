/*
 * Builds the offer panels of the play screen and wires them to their behaviour. Each private
 * builder creates its UI component first, hands that component's click methods and text fields to
 * the widgets while the window is laid out, wraps the window in an overlay and adds the component
 * to the overlay. The public build stores each finished panel in the game manager as it yields it.
 */
using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.UI;
using static Vorgel.Game.Scenes.Widgets;
using Vorgel.Game.Play;
using Vorgel.Game.Screens.Play;

namespace Vorgel.Game.Scenes;

/// <summary>
/// The three offers that slide in over a stage: continue a lost Classic level, continue a lost Challenge stage,
/// and buy more charges of a skill or more dynamite. Each window rises from below the screen.
/// </summary>
internal static class OfferPanelsBuilder
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    /// <summary>
    /// Half this width is 210, and a button pair reaches 92 + 84 = 176 from the middle, which
    /// leaves 34 on each side. Shrinking the window means checking that sum again.
    /// </summary>
    private static readonly Vector2 Size = new(420, 300);
    /// <summary>Two buttons side by side sit this far left and right of the middle, both inside the frame.</summary>
    private const float PairX = 92, PairWidth = 168;
    private static readonly Color Shortfall = Color.FromBytes(0xFF, 0x6A, 0x4A);
    private static readonly Color Caption = Color.FromBytes(0xFF, 0xE8, 0xC8);

    /// <summary>
    /// Being an iterator, this does nothing until it is enumerated: the manager's panel fields are
    /// set one by one as the caller takes each item. Enumerating the result twice would build a
    /// second set and point the fields at it.
    /// </summary>
    public static IEnumerable<GameObject> build(GameManager gm, PlayCanvasHandler controls)
    {
        yield return gm.saveMePanel = saveMe(controls);
        yield return gm.saveMeChallengePanel = saveMeChallenge();
        yield return gm.moreSkillPanel = moreSkill();
    }

    /// <summary>
    /// The video button calls the canvas handler, while the other two call the panel's own
    /// component, so this is the one builder that needs the controls.
    /// </summary>
    private static GameObject saveMe(PlayCanvasHandler controls)
    {
        var ui = new SaveMeUI();
        var notice = label("beginningNotice", text(Lang.getText("if_you_give_up_you_will_start_from_beginning"), 16, TextAlignment.Center, new Color(1, 0.85f, 0.7f)),
            Centre, new(0, -150), new(400, 34));
        // Taller than the shared size because of the notice: centred at -150 and 34 high, it ends
        // at -167, inside this window's lower edge at -170 but outside the -150 of a 300 high one.
        var window = Widgets.window("saveMeWindow", new(420, 340),
            label("saveMeTitle", text(Lang.getText("out_of_time"), 30, TextAlignment.Center, Gold), Centre, new(0, 128), new(380, 44)),
            // What is missing reads as a shortfall against the goal: the target, the amount in red, and a caption.
            picture("saveMeTarget", "ui/target", Centre, new(-72, 84), new(40, 40)),
            label("missingDollarTxt", ui.missingDollarTxt = text("+0", 30, TextAlignment.Left, Shortfall), Centre, new(36, 84), new(170, 44)),
            label("saveMeMissing", text(Lang.getText("missing_to_goal"), 17, TextAlignment.Center, Caption), Centre, new(0, 54), new(380, 26)),
            label("saveMeTime", text(Lang.getText("10_seconds_more"), 20, TextAlignment.Center), Centre, new(0, 22), new(380, 30)),
            priceButton("btnSaveMeContinue", Lang.getText("continue"), ui.rubiesRequiredTxt = priceText("-10"), "rubiesRequiredTxt", new(-PairX, -32), ui.ClickContinue),
            button("btnWatchVideo", "ui/button", Lang.getText("watch_video"), Centre, new(PairX, -32), new(PairWidth, 56), controls.ClickWatchVideo),
            button("btnSaveMeEndGame", "ui/button_red", Lang.getText("end_game"), Centre, new(0, -108), new(170, 44), ui.ClickEndGame),
            notice);
        ui.saveMeWindow = window;
        ui.beginningNotice = notice;
        // The button to focus is given by name, so this string has to change together with the
        // name passed to priceButton above.
        var panel = focusFirst(overlay("saveMePanel", window), "btnSaveMeContinue");
        panel.Components.Add(ui);
        return panel;
    }

    private static GameObject saveMeChallenge()
    {
        var ui = new SaveMeChallengeUI();
        var window = Widgets.window("saveMeChallengeWindow", Size,
            label("saveMeChallengeTitle", text(Lang.getText("out_of_time"), 30, TextAlignment.Center, Gold), Centre, new(0, 100), new(380, 44)),
            picture("saveMeChallengeClock", "ui/clock", Centre, new(0, 40), new(56, 56)),
            label("saveMeChallengeTime", text(Lang.getText("10_seconds_more"), 22, TextAlignment.Center), Centre, new(0, -10), new(380, 32)),
            priceButton("btnSaveMeChallengeContinue", Lang.getText("continue"), ui.rubiesRequiredTxt = priceText("-10"), "rubiesRequiredTxt", new(-PairX, -70), ui.ClickContinue),
            button("btnSaveMeChallengeEndGame", "ui/button_red", Lang.getText("end_game"), Centre, new(PairX, -70), new(PairWidth, 56), ui.ClickEndGame));
        ui.saveMeWindow = window;
        var panel = focusFirst(overlay("saveMeChallengePanel", window), "btnSaveMeChallengeContinue");
        panel.Components.Add(ui);
        return panel;
    }

    private static GameObject moreSkill()
    {
        var ui = new MoreSkillUI();
        // The array order ties each index to a picture: 0 rocks, 1 gold, 2 diamond, 3 dynamite.
        // They share one spot and start inactive, so only one should be shown at a time. ToArray
        // matters because Select is lazy: without it, the window and skillList would each
        // enumerate the query and get different objects.
        var pictures = new[] { "ui/skill_rocks", "ui/skill_gold", "ui/skill_diamond", "ui/item_dynamite" }
            .Select((sprite, i) => picture("skillList" + i, sprite, Centre, new(0, 50), new(96, 96), active: false))
            .ToArray();
        var buy = button("btnBuy", "ui/button_green", "", Centre, new(-PairX, -90), new(PairWidth, 60), ui.ClickBuy);
        // The button is made with an empty caption, and its text is reached through the first
        // child. This depends on the caption staying first, so add any further children after it.
        ui.buynowTxt = buy.Children.First().GetComponent<Text>();
        var window = Widgets.window("moreSkillWindow", Size,
            picture("totalRubyIcon", "ui/ruby", Centre, new(-170, 118), new(28, 28)),
            label("totalRubyTxt", ui.totalRubyTxt = text("0", 20), Centre, new(-110, 118), new(90, 30)),
            picture("rubiesRequiredIcon", "ui/ruby", Centre, new(-20, -28), new(30, 30)),
            label("rubiesRequiredTxt", ui.rubiesRequiredTxt = text("0", 26, TextAlignment.Left, Gold), Centre, new(40, -28), new(90, 36)),
            buy,
            button("btnClose", "ui/button_red", Lang.getText("close"), Centre, new(PairX, -90), new(PairWidth, 60), ui.ClickClose));
        foreach (var p in pictures) window.Children.Add(p);
        ui.skillList = pictures;
        ui.saveMeWindow = window;
        var panel = focusFirst(overlay("moreSkillPanel", window), "btnBuy");
        panel.Components.Add(ui);
        return panel;
    }

    private static Text priceText(string shown) => text(shown, 17, TextAlignment.Center, Gold);

    /// <summary>A green button with its price in rubies written just below it.</summary>
    private static GameObject priceButton(string name, string caption, Text price, string priceName, Vector2 at, Action onClick)
    {
        // The ruby and the price are anchored to the button's bottom edge, centred 12 below it, so
        // the price reaches 23 below the button. In the save-me window that edge is at -32 - 28 =
        // -60 and the price ends at -83, just above the end button's top at -86. Moving either row
        // closer makes them overlap.
        var go = button(name, "ui/button_green", caption, Centre, at, new(PairWidth, 56), onClick);
        go.Children.Add(picture(name + "Ruby", "ui/ruby", new Vector2(0.5f, 0), new(-16, -12), new(20, 20)));
        go.Children.Add(label(priceName, price, new Vector2(0.5f, 0), new(14, -12), new(44, 22)));
        return go;
    }
}
