using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Services.Online;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Screens.Title;

/// <summary>
/// The mode choice of the title: Classic starts the current Classic level, Challenge opens the stage map, Battle
/// opens the battle screen or searches an opponent at once. Without an account the account panel opens instead.
/// </summary>
public sealed class SelectModeUI : Component, IMatchingScreen
{
    public static SelectModeUI? instance { get => InstanceSlot.value; set => InstanceSlot.value = value; }
    private static readonly RuntimeSlot<SelectModeUI?> InstanceSlot = new();

    /// <summary>Shown while an opponent is searched.</summary>
    public GameObject? matchingPanel;
    /// <summary>Status line of the matching panel.</summary>
    public Text? infoTxt;
    /// <summary>Closes the matching panel; hidden until a search has run 5 s or failed.</summary>
    public GameObject? closeButton;

    private readonly OpponentSearch<SelectModeUI> _search;
    private bool _isDuplicate;

    public SelectModeUI() => _search = new OpponentSearch<SelectModeUI>(this);

    /// <summary>The opponent of the last successful search.</summary>
    public OpponentInfo opponent => _search.opponent;

    protected override void Awake()
    {
        _isDuplicate = !SceneSingleton.Claim(InstanceSlot, this);
        if (_isDuplicate) return;
    }

    /// <summary>A late search reply must not pull a player who left the title into a battle.</summary>
    protected override void OnDestroy()
    {
        if (_isDuplicate) return;
        SceneSingleton.Release(InstanceSlot, this);
        _search.release();
    }

    protected override void Start()
    {
        if (!_isDuplicate) closeButton?.SetActive(false);
    }

    public void showCloseButton() => closeButton?.SetActive(true);

    public void ClickBack()
    {
        SoundHelperGUI.touch();
        gameObject.SetActive(false);
    }

    public void ClickClassic()
    {
        Config.setClassicMode();
        SoundHelperGUI.touch();
        Config.loadCurrentLevel();
    }

    public void ClickChallenge()
    {
        SoundHelperGUI.touch();
        Config.setChallengeMode();
        Config.loadScene(SceneNames.StageSelect);
    }

    public void ClickLoadBattleDashboard()
    {
        if (!AccountManager.isLogined)
        {
            showAccountPanel();
            return;
        }
        SoundHelperGUI.touch();
        Config.loadScene(SceneNames.Battle);
    }

    /// <summary>Auto-matching: asks the server for an opponent and starts the battle stage as soon as one comes.</summary>
    public void ClickBattle() => _search.searchIfOnline(matchingPanel, infoTxt, SoundHelperGUI.touch, onBattleCallBack);

    /// <summary>Hides the panel only: a pending request still answers.</summary>
    public void ClickCloseMatching()
    {
        SoundHelperGUI.touch();
        matchingPanel?.SetActive(false);
    }

    /// <summary>Any failure shows the generic network text.</summary>
    public void onBattleCallBack(bool isSuccess, string message) =>
        _search.answer(infoTxt, isSuccess, message, _ => Lang.getText("network_error_please_check"));

    private static void showAccountPanel()
    {
        if (Exists(TitleCanvasHandler.instance)) TitleCanvasHandler.instance!.ClickShowAccountPanel();
    }
}
