using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Core;
using Vorgel.Game.Online;
using Vorgel.Game.State;
using static Vorgel.Game.Scenes.Widgets;

namespace Vorgel.Game.Scenes;

/// <summary>
/// The Challenge and Battle widgets: the start panels whose play button begins the stage, the end panels, the
/// battle score bar and the tutorial hints.
/// </summary>
internal sealed class ChallengePanelsBuilder
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private GameObject _challengeStart = null!, _battleStart = null!, _challengeEnd = null!, _battleEnd = null!;
    private GameObject _battleScore = null!, _tutorial = null!, _focus = null!, _priceList = null!;

    public GameObject[] all => [_battleScore, _challengeStart, _battleStart, _challengeEnd, _battleEnd, _tutorial, _priceList, _focus];

    public static ChallengePanelsBuilder build()
    {
        var b = new ChallengePanelsBuilder();
        b._challengeStart = startPanel("ChallengeGUIStart");
        b._battleStart = startPanel("BattleGUIStart");
        b._challengeEnd = challengeEndPanel();
        b._battleEnd = panel("BattleGUIEnd", new(400, 280));
        b._battleEnd.Components.Add(new BattleEndGUI());
        b._battleScore = new GameObject("BattleScoreObject")
        {
            Active = false,
            rect = { anchorMin = new Vector2(0, 1), anchorMax = new Vector2(1, 1), pivot = new Vector2(0.5f, 1), anchoredPosition = new(0, -92), sizeDelta = new(0, 30) },
            Components = { image("ui/hud_bar") },
        };
        b._tutorial = panel("challengeTutorialPanel", new(420, 120),
            label("tutorialText", text("Tap to shoot the claw!", 26, TextAlignment.Center), Centre, Vector2.Zero, new(400, 100)));
        b._priceList = panel("priceListPanel0", new(420, 260));
        b._focus = picture("focusEffect", "fx_focus_0", new Vector2(0.5f, 1), PlayHudBuilder.rockSkillPosition, new(80, 80), active: false);
        return b;
    }

    /// <summary>The result of the stage with replay, next (after a win) and back.</summary>
    private static GameObject challengeEndPanel()
    {
        var end = new ChallengeEndPanel();
        var next = button("nextButton", "ui/play", "", Centre, new(100, -70), new(72, 72), end.ClickNext);
        var go = panel("ChallengeGUIEnd", new(400, 280),
            label("infoTitle", end.infoTitle = text("", 40, TextAlignment.Center, Gold), Centre, new(0, 60), new(380, 60)),
            button("replayButton", "ui/retry", "", Centre, new(0, -70), new(72, 72), end.ClickReplay),
            button("backButton", "ui/home", "", Centre, new(-100, -70), new(72, 72), end.ClickBack),
            next);
        end.nextButton = next;
        go.Components.Add(end);
        return go;
    }

    private static GameObject startPanel(string name)
    {
        GameObject? shown = null;
        shown = panel(name, new(400, 280),
            label(name + "Title", text("READY?", 40, TextAlignment.Center, Gold), Centre, new(0, 70), new(360, 60)),
            Widgets.button(name + "Play", "ui/button_green", "PLAY", Centre, new(0, -60), new(200, 64), () =>
            {
                shown!.SetActive(false);
                GameManager.instance?._initGame();
            }));
        return shown;
    }

    public void bind(GameManager gm)
    {
        gm.ChallengeGUIStart = _challengeStart;
        gm.BattleGUIStart = _battleStart;
        gm.ChallengeGUIEnd = _challengeEnd;
        gm.BattleGUIEnd = _battleEnd;
        gm.BattleScoreObject = _battleScore;
        gm.challengeTutorialPanel = _tutorial;
        gm.priceListPanels = [_priceList];
        gm.focusEffect = _focus;
    }
}
