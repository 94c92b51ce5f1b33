using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Online;
using Vorgel.Game.State;

namespace Vorgel.Game.Shell;

/// <summary>
/// The mode choice of the title: Classic starts the current Classic level, Challenge opens the stage map, Battle
/// opens the battle screen or searches an opponent at once. Without an account the account panel opens instead.
/// </summary>
public sealed class SelectModeUI : Component
{
    public const float CLOSE_BUTTON_DELAY = 5f;

    public static SelectModeUI? instance { get => InstanceSlot.value; set => InstanceSlot.value = value; }
    private static readonly RuntimeSlot<SelectModeUI?> InstanceSlot = new();

    /// <summary>Shown while an opponent is searched.</summary>
    public GameObject? matchingPanel;
    /// <summary>Status line of the matching panel.</summary>
    public Text? infoTxt;
    /// <summary>Closes the matching panel; hidden until a search has run 5 s or failed.</summary>
    public GameObject? closeButton;

    private OpponentInfo _opponent = new();
    private bool _isDuplicate;
    private Action<bool, string>? _battleHandler;

    /// <summary>The opponent of the last successful search.</summary>
    public OpponentInfo opponent => _opponent;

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
        if (_battleHandler != null && Exists(AccountManager.instance)) HandlerSlot.release(ref AccountManager.instance!.onGetBattleInfo, _battleHandler);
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
        Config.loadScene("stageselect");
    }

    public void ClickLoadBattleDashboard()
    {
        if (!AccountManager.isLogined)
        {
            showAccountPanel();
            return;
        }
        SoundHelperGUI.touch();
        Config.loadScene("Battle");
    }

    /// <summary>Auto-matching: asks the server for an opponent and starts the battle stage as soon as one comes.</summary>
    public void ClickBattle()
    {
        if (!AccountManager.isLogined)
        {
            showAccountPanel();
            return;
        }
        if (!Config.isConnectedInternet())
        {
            matchingPanel?.SetActive(true);
            setInfo(Lang.getText("netowrk_not_found"));
            showCloseButton();
            return;
        }
        SoundHelperGUI.touch();
        matchingPanel?.SetActive(true);
        setInfo(Lang.getText("auto_matching"));
        Invoke(nameof(showCloseButton), CLOSE_BUTTON_DELAY);
        if (Exists(AccountManager.instance))
        {
            AccountManager.instance!.onGetBattleInfo = _battleHandler = onBattleCallBack;
            AccountManager.instance.sendBattleRequest();
        }
    }

    /// <summary>Hides the panel only: a pending request still answers.</summary>
    public void ClickCloseMatching()
    {
        SoundHelperGUI.touch();
        matchingPanel?.SetActive(false);
    }

    public void onBattleCallBack(bool isSuccess, string message)
    {
        if (!isSuccess)
        {
            showCloseButton();
            setInfo(Lang.getText("network_error_please_check"));
            return;
        }
        _opponent = Exists(AccountManager.instance) ? AccountManager.instance!.getOpponentInfo() : new OpponentInfo();
        setInfo(MarkupText.escape(_opponent.username));
        if (BattleSearch.startBattle(_opponent)) return;
        showCloseButton();
        setInfo(Lang.getText("network_error_please_check"));
    }

    private void setInfo(string text)
    {
        if (infoTxt != null) infoTxt.text = text;
    }

    private static void showAccountPanel()
    {
        if (Exists(TitleCanvasHandler.instance)) TitleCanvasHandler.instance!.ClickShowAccountPanel();
    }
}
