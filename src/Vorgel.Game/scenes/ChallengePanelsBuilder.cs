/*
 * Gathers the stage and battle widgets of the play screen in one object. The static build creates
 * them, all lists them so a caller can place them in the scene, and bind hands the same objects to
 * the GameManager. Both only read the fields, so build has to come first, and a new widget needs a
 * place in all three.
 */
using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.UI;
using static Vorgel.Game.Scenes.Widgets;
using Vorgel.Game.Play;
using Vorgel.Game.Screens.Map;

namespace Vorgel.Game.Scenes;

/// <summary>
/// The Challenge and Battle widgets: the start panels whose play button begins the stage, the end panels, the
/// battle score bar and the tutorial hints.
/// </summary>
internal sealed class ChallengePanelsBuilder
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// Filled only by build; an instance made with new alone would hold nulls here despite the
    /// non-nullable types.
    /// </summary>
    private GameObject _challengeStart = null!, _battleStart = null!, _challengeEnd = null!, _battleEnd = null!;
    private GameObject _battleScore = null!, _tutorial = null!, _focus = null!;
    private GameObject[] _priceLists = [];

    /// <summary>
    /// Each read makes a new array around the same objects, so changing the array does not change
    /// the builder. The focus marker comes last, after the price lists.
    /// </summary>
    public GameObject[] all => [_battleScore, _challengeStart, _battleStart, _challengeEnd, _battleEnd, _tutorial, .. _priceLists, _focus];

    public static ChallengePanelsBuilder build()
    {
        var b = new ChallengePanelsBuilder();
        b._challengeStart = ChallengeStartPanelBuilder.build("ChallengeGUIStart", battle: false);
        b._battleStart = ChallengeStartPanelBuilder.build("BattleGUIStart", battle: true);
        b._challengeEnd = ChallengeEndPanelBuilder.build();
        b._battleEnd = BattleEndPanelBuilder.build();
        b._battleScore = BattleScoreBarBuilder.build();
        b._tutorial = panel("challengeTutorialPanel", new(420, 120),
            label("tutorialText", text(Lang.getText("click_to_shoot_claw"), 24, TextAlignment.Center), Centre, Vector2.Zero, new(400, 100)));
        b._tutorial.Components.Add(new ChallengeTutorial());
        b._priceLists = [PriceListPanelBuilder.build(0), PriceListPanelBuilder.build(1)];
        // Shares the rock skill's position constant, so the marker follows when that button moves.
        b._focus = picture("focusEffect", "fx_focus_0", new Vector2(0.5f, 1), PlayHudBuilder.rockSkillPosition, new(80, 80), active: false);
        return b;
    }

    /// <summary>
    /// Only assigns references: the manager gets the very objects that all returns, not copies.
    /// </summary>
    public void bind(GameManager gm)
    {
        gm.ChallengeGUIStart = _challengeStart;
        gm.BattleGUIStart = _battleStart;
        gm.ChallengeGUIEnd = _challengeEnd;
        gm.BattleGUIEnd = _battleEnd;
        gm.BattleScoreObject = _battleScore;
        gm.challengeTutorialPanel = _tutorial;
        gm.priceListPanels = _priceLists;
        gm.focusEffect = _focus;
    }
}
