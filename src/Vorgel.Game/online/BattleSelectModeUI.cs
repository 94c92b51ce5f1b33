/*
 * Runs the opponent search from the click to its outcome. ClickBattle turns away a player who is
 * logged out or offline; otherwise it opens the panel, puts onBattleCallBack in the account
 * manager's reply slot and sends the request. The reply then either starts the battle through
 * BattleSearch or ends in an error message with the close button shown.
 */
using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Shell;
using Vorgel.Game.State;

namespace Vorgel.Game.Online;

/// <summary>The dashboard's opponent search: its matching panel, status line and close button.</summary>
public sealed class BattleSelectModeUI : Component
{
    public const float CLOSE_BUTTON_DELAY = 5f;

    public GameObject? matchingPanel;
    public Text? infoTxt;
    public GameObject? closeButton;

    private OpponentInfo _opponent = new();
    /// <summary>
    /// The handler last put in the reply slot, kept so that OnDestroy releases that one; null until
    /// a request has been prepared.
    /// </summary>
    private Action<bool, string>? _battleHandler;

    public OpponentInfo opponent => _opponent;

    protected override void Start() => closeButton?.SetActive(false);

    /// <summary>A late search reply must not reach a dashboard that is gone.</summary>
    protected override void OnDestroy()
    {
        if (_battleHandler != null && Exists(AccountManager.instance)) HandlerSlot.release(ref AccountManager.instance!.onGetBattleInfo, _battleHandler);
    }

    public void ClickBattle()
    {
        if (!AccountManager.isLogined)
        {
            if (Exists(TitleCanvasHandler.instance)) TitleCanvasHandler.instance!.ClickShowAccountPanel();
            return;
        }
        if (!Config.isConnectedInternet())
        {
            // The panel opens, so the player sees why nothing happens.
            matchingPanel?.SetActive(true);
            setInfo(Lang.getText("netowrk_not_found"));
            showCloseButton();
            return;
        }
        touch();
        matchingPanel?.SetActive(true);
        setInfo(Lang.getText("auto_matching"));
        // The button comes after 5 seconds even if no reply does, so a search left unanswered can
        // still be closed.
        Invoke(nameof(showCloseButton), CLOSE_BUTTON_DELAY);
        if (!Exists(AccountManager.instance)) return;
        // The slot is filled before the request goes out, so even an immediate reply finds its
        // handler.
        AccountManager.instance!.onGetBattleInfo = _battleHandler = onBattleCallBack;
        AccountManager.instance.sendBattleRequest();
    }

    public void showCloseButton() => closeButton?.SetActive(true);

    public void onBattleCallBack(bool isSuccess, string message)
    {
        _ = message;
        if (isSuccess)
        {
            _opponent = Exists(AccountManager.instance) ? AccountManager.instance!.getOpponentInfo() : new OpponentInfo();
            setInfo(MarkupText.escape(_opponent.username));
            // A battle that does not start falls through to the failure path, where the error
            // replaces the opponent's name.
            if (BattleSearch.startBattle(_opponent)) return;
        }
        showCloseButton();
        setInfo(Lang.getText("network_error_please_check"));
    }

    /// <summary>Hides the panel only: the request still answers, and a success still starts the battle.</summary>
    public void ClickCloseMatching()
    {
        touch();
        matchingPanel?.SetActive(false);
    }

    private void setInfo(string text)
    {
        if (infoTxt != null) infoTxt.text = text;
    }

    private static void touch()
    {
        if (Exists(GUISound.instance)) GUISound.instance!.playTouch();
    }
}
