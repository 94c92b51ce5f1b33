using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Services.Online;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Screens.Battle;

/// <summary>The dashboard's opponent search: its matching panel, status line and close button.</summary>
public sealed class BattleSelectModeUI : Component, IMatchingScreen
{
    public GameObject? matchingPanel;
    public Text? infoTxt;
    public GameObject? closeButton;

    private readonly OpponentSearch<BattleSelectModeUI> _search;

    public BattleSelectModeUI() => _search = new OpponentSearch<BattleSelectModeUI>(this);

    public OpponentInfo opponent => _search.opponent;

    protected override void Start() => closeButton?.SetActive(false);

    /// <summary>A late search reply must not reach a dashboard that is gone.</summary>
    protected override void OnDestroy() => _search.release();

    public void ClickBattle() => _search.searchIfOnline(matchingPanel, infoTxt, touch, onBattleCallBack);

    public void showCloseButton() => closeButton?.SetActive(true);

    /// <summary>Any failure shows the generic network text.</summary>
    public void onBattleCallBack(bool isSuccess, string message) =>
        _search.answer(infoTxt, isSuccess, message, _ => Lang.getText("network_error_please_check"));

    /// <summary>Hides the panel only: the request still answers, and a success still starts the battle.</summary>
    public void ClickCloseMatching()
    {
        touch();
        matchingPanel?.SetActive(false);
    }

    private static void touch()
    {
        if (Exists(GUISound.instance)) GUISound.instance!.playTouch();
    }
}
