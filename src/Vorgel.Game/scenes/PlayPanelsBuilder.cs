/*
 * Builds the panels that lie over a running stage and wires their buttons to the handlers of
 * PlayCanvasHandler. The build method yields them one at a time and, for most, stores the object
 * in a field of gm or controls on the way, so those two can reach the panels later. The pause,
 * leave and game over panels are put together here, while the offers, free rubies and link panels
 * come from builders of their own. PlaySceneBuilder adds the results to the canvas in the order
 * they are yielded.
 */
using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.UI;
using static Vorgel.Game.Scenes.Widgets;
using Vorgel.Game.Play;
using Vorgel.Game.Screens.Play;

namespace Vorgel.Game.Scenes;

/// <summary>The panels that open over a stage: pause, game over, the continue and skill offers, free rubies.</summary>
internal static class PlayPanelsBuilder
{
    /// <summary>
    /// Used as an anchor, this makes the offsets count from the middle of the parent, with positive
    /// y upwards: the pause title at 112 stands above the buttons at -80.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Shadow = new(0.15f, 0.08f, 0.03f, 0.8f);

    /// <summary>
    /// An iterator: nothing is built and no field of gm or controls is set until the caller
    /// enumerates it, and stopping early leaves the later fields unset. Enumerating it a second
    /// time would build a second set and point the fields at that one.
    /// </summary>
    public static IEnumerable<GameObject> build(GameManager gm, PlayCanvasHandler controls)
    {
        yield return gm.pausedPanel = pausePanel(gm, controls);
        yield return gm.gameOverBtnPanel = gameOverButtons(controls);
        foreach (var offer in OfferPanelsBuilder.build(gm, controls)) yield return offer;
        yield return gm.freeRubyPanel = FreeRubyPanelBuilder.build(new MenuTexts());
        yield return LinkPanelBuilder.build(new MenuTexts());
        yield return controls.leaveBattlePanel = leaveBattlePanel(controls);
    }

    /// <summary>The question the battle's X asks: leaving counts as a loss. Play goes on behind it.</summary>
    private static GameObject leaveBattlePanel(PlayCanvasHandler controls)
    {
        // The two buttons are 180 wide and centred at -100 and 100, which leaves 20 between them
        // and 20 to each side of the 420 wide window.
        var panel = overlay("leaveBattlePanel", window("leaveBattleWindow", new(420, 220),
            label("leaveBattleTxt", text(Lang.getText("leave_battle_counts_as_loss"), 22, TextAlignment.Center), Centre, new(0, 40), new(380, 90)),
            button("btnStayInBattle", "ui/button_green", Lang.getText("play_on"), Centre, new(-100, -60), new(180, 56), controls.ClickStayInBattle),
            button("btnLeaveBattle", "ui/button_red", Lang.getText("end_game"), Centre, new(100, -60), new(180, 56), controls.ClickConfirmLeaveBattle)));
        // The name has to match the one given to the button above; the button picked is the one
        // that keeps the battle going.
        return Widgets.focusFirst(panel, "btnStayInBattle");
    }

    private static GameObject pausePanel(GameManager gm, PlayCanvasHandler controls)
    {
        // The button and its handler need each other, so the button starts with an empty action,
        // goes into PausedPanelUI, and only then gets ClickReload.
        var reloadBtn = button("reloadBtn", "ui/retry", "", Centre, new(150, -80), new(56, 56), () => { });
        var ui = new PausedPanelUI { reloadBtn = reloadBtn };
        reloadBtn.GetComponent<Button>()!.onClick = ui.ClickReload;
        // Both level captions start empty and go to gm. The dark one is added first, so it is
        // drawn behind, 2 to the right and 3 below the gold one; the two need equal text to look
        // like one shadowed caption.
        var panel = overlay("pausedPanel", window("pausedWindow", new(400, 300),
            label("pausedTitle", text(Lang.getText("paused"), 22, TextAlignment.Center), Centre, new(0, 112), new(360, 34)),
            // The second caption is the first one's shadow.
            label("pausedTxtLevel1", gm.pausedTxtLevel1 = text("", 34, TextAlignment.Center, Shadow), Centre, new(2, 69), new(360, 50)),
            label("pausedTxtLevel0", gm.pausedTxtLevel0 = text("", 34, TextAlignment.Center, Gold), Centre, new(0, 72), new(360, 50)),
            withKey(button("btnContinue", "ui/button_green", Lang.getText("continue"), Centre, new(0, 8), new(240, 60), controls.ClickContinue), "P", "START"),
            tryAgainButton(controls),
            button("btnBack", "ui/home", "", Centre, new(86, -80), new(56, 56), controls.ClickBack),
            reloadBtn));
        panel.Components.Add(ui);
        return Widgets.focusFirst(panel, "btnContinue");
    }

    /// <summary>Try again shows its price in rubies beside its caption, so the caption keeps clear of that corner.</summary>
    private static GameObject tryAgainButton(PlayCanvasHandler controls)
    {
        var go = button("btnTryAgain", "ui/button", Lang.getText("try_again"), Centre, new(-70, -80), new(190, 56), controls.ClickTryAgain);
        // Takes the caption to be the button's first child. The ruby and the price are appended
        // after it, so it keeps that place.
        go.Children.First().rect.Stretch(12, 0, 32, 0);
        go.Children.Add(picture("tryAgainRuby", "ui/ruby", new Vector2(1, 1), new(-16, 2), new(22, 22)));
        // The 10 is plain text fixed here, so a change of price has to be made here too.
        go.Children.Add(label("tryAgainPrice", text("10", 14, TextAlignment.Center), new Vector2(1, 1), new(-16, -14), new(30, 18)));
        return go;
    }

    /// <summary>Below the Classic end texts: a new run, or the title.</summary>
    private static GameObject gameOverButtons(PlayCanvasHandler controls) => new("gameOverBtnPanel")
    {
        Active = false,
        Components = { new DefaultFocus { target = "btnRestart" } },
        rect = { anchor = Centre, anchoredPosition = new(0, -170), sizeDelta = new(260, 80) },
        Children =
        {
            button("btnRestart", "ui/retry", "", Centre, new(-60, 0), new(72, 72), controls.ClickRestart),
            button("btnHome", "ui/home", "", Centre, new(60, 0), new(72, 72), controls.ClickResetStageAndBack),
        },
    };
}
