using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Screens.Common;
using Vorgel.Game.Services.Analytics;
using Vorgel.Game.Services.Gifts;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Screens.Rewards;

/// <summary>
/// One task of the free-rubies panel: its stored key names it. The task opens its link in the browser and pays
/// once the page was offered (an address to copy when no browser answered); a task whose link is not set, or
/// whose service is gone, is not offered.
/// </summary>
public sealed class FreeRubyBox : Component
{
    public string saveKey = "";
    public Button? btnClick;
    /// <summary>The task's link; null for the build's link of the task, empty for a task not offered.</summary>
    public string? url;

    protected override void Start()
    {
        if (link().Length == 0)
        {
            gameObject.SetActive(false);
            return;
        }
        if (btnClick != null && new IntKey(saveKey, 0).readFlag()) btnClick.interactable = false;
    }

    public void ClickAction()
    {
        var key = new IntKey(saveKey, 0);
        if (key.readFlag()) return;
        string url = link();
        if (url.Length == 0) return;
        MyFacebookService.logEvent(eventName(), Config.getCurrentLevel());
        // Paid once the page was offered: in the browser, or as an address to copy when no browser answered.
        if (LinkFallbackUI.offer(url)) pay(key);
    }

    private void pay(IntKey key)
    {
        key.write(1);
        if (btnClick != null) btnClick.interactable = false;
        Config.addRuby(FreeRubyTasks.REWARD_RUBIES);
        var panel = FreeRubyPanelHandler.instance;
        if (Exists(panel)) panel!.updateStatusInfo(Lang.getCounted("thank_you_got_x_rubies", FreeRubyTasks.REWARD_RUBIES));
        if (Exists(PlaySound.instance)) PlaySound.instance!.playCatchedDiamond();
        else if (Exists(GUISound.instance)) GUISound.instance!.playCatchedDiamond();
        FreeRubyPanelHandler.checkAllDone();
    }

    /// <summary>The share task has no dialog here: the web share link stands for it.</summary>
    public string link() => url ?? saveKey switch
    {
        "free_facebook_share" => Config.facebookShareURL,
        "free_facebook_like" => Config.facebookPageURL,
        "free_gplus_share" => Config.googlePlusShareURL,
        "free_rate_game" => Config.rateURL,
        _ => "",
    };

    private string eventName() => saveKey switch
    {
        "free_facebook_share" => "free_share_fb",
        "free_facebook_like" => "free_like_fb",
        "free_gplus_share" => "free_plus",
        _ => "free_rate",
    };
}
