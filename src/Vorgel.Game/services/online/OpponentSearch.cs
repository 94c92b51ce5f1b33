using Vorgel.Engine;
using Vorgel.Engine.UI;

namespace Vorgel.Game.Services.Online;

/// <summary>
/// The opponent search of a screen: opens its matching panel, sends the battle request and starts the battle stage
/// as soon as an opponent comes. The screen keeps its panel, status line and close button, and chooses what a
/// failed search says.
/// </summary>
public sealed class OpponentSearch<TScreen>(TScreen screen) where TScreen : Component, IMatchingScreen
{
    public const float CLOSE_BUTTON_DELAY = 5f;

    private Action<bool, string>? _handler;

    /// <summary>The opponent of the last successful search.</summary>
    public OpponentInfo opponent { get; private set; } = new();

    /// <summary>
    /// The battle button of a menu: without an account the account panel opens, without a network the panel opens
    /// saying so; otherwise the touch cue plays and the search starts.
    /// </summary>
    public void searchIfOnline(GameObject? panel, Text? info, Action touch, Action<bool, string> onReply)
    {
        if (!AccountManager.isLogined)
        {
            ScreenRequests.request(ScreenRequest.Account);
            return;
        }
        if (!Config.isConnectedInternet())
        {
            // The panel opens, so the player sees why nothing happens.
            panel?.SetActive(true);
            setInfo(info, Lang.getText("netowrk_not_found"));
            screen.showCloseButton();
            return;
        }
        touch();
        search(panel, info, onReply);
    }

    /// <summary>Opens the panel and sends the request; <paramref name="onReply"/> takes the answer.</summary>
    public void search(GameObject? panel, Text? info, Action<bool, string> onReply)
    {
        panel?.SetActive(true);
        setInfo(info, Lang.getText("auto_matching"));
        screen.Invoke(nameof(IMatchingScreen.showCloseButton), CLOSE_BUTTON_DELAY);
        if (!Component.Exists(AccountManager.instance)) return;
        AccountManager.instance!.onGetBattleInfo = _handler = onReply;
        AccountManager.instance.sendBattleRequest();
    }

    /// <summary>
    /// A found opponent starts the battle; a failure shows the close button and <paramref name="failureText"/> of
    /// the service's message, or of the generic network text when the battle stage cannot start.
    /// </summary>
    public void answer(Text? info, bool isSuccess, string message, Func<string, string> failureText)
    {
        if (isSuccess)
        {
            opponent = Component.Exists(AccountManager.instance) ? AccountManager.instance!.getOpponentInfo() : new OpponentInfo();
            setInfo(info, MarkupText.escape(opponent.username));
            if (BattleSearch.startBattle(opponent)) return;
            message = Lang.getText("network_error_please_check");
        }
        screen.showCloseButton();
        setInfo(info, failureText(message));
    }

    /// <summary>A late reply must not reach a screen that is gone.</summary>
    public void release()
    {
        if (_handler != null && Component.Exists(AccountManager.instance)) HandlerSlot.release(ref AccountManager.instance!.onGetBattleInfo, _handler);
    }

    private static void setInfo(Text? info, string text)
    {
        if (info != null) info.text = text;
    }
}
