/*
 * Shows the ruby balance, a status line and the free-ruby tasks. Awake claims the scene slot and,
 * when that succeeds, watches Config.rubies, so a changed balance is redrawn through showRubies;
 * OnDestroy undoes both. A paid FreeRubyBox posts its thanks through instance, then calls
 * checkAllDone.
 */
using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Services.Analytics;
using Vorgel.Game.Services.Gifts;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Screens.Rewards;

/// <summary>The free-rubies panel: the balance, a status line and the task buttons; the rate task comes after the 4th game.</summary>
public sealed class FreeRubyPanelHandler : Component
{
    public static FreeRubyPanelHandler? instance { get => InstanceSlot.value; set => InstanceSlot.value = value; }
    private static readonly RuntimeSlot<FreeRubyPanelHandler?> InstanceSlot = new();

    public Text? infoRubyTxt;
    public Text? infoStatusTxt;
    public GameObject? rateUsObject;

    protected override void Awake()
    {
        // Watching only after a successful claim matches OnDestroy, which unbinds only when
        // Release succeeds.
        if (SceneSingleton.Claim(InstanceSlot, this)) Config.rubies.watch(showRubies);
    }

    protected override void OnDestroy()
    {
        if (SceneSingleton.Release(InstanceSlot, this)) Config.rubies.unbind(showRubies);
    }

    private void showRubies(int _) => updateUIRuby();

    protected override void Start()
    {
        updateUIRuby();
        updateStatusInfo(Lang.getText("welcome_to_our_free_place"));
        // A count of 4 still hides the object; 5 is the first that leaves it alone.
        if (Config.getNumOfPlay() <= 4) rateUsObject?.SetActive(false);
        checkAllDone();
    }

    /// <summary>Shown again: the balance may have changed since.</summary>
    protected override void OnEnable() => updateUIRuby();

    public void ClickCloseMe()
    {
        SoundHelperGUI.touch();
        gameObject.SetActive(false);
    }

    public void updateUIRuby()
    {
        if (infoRubyTxt != null) infoRubyTxt.text = Config.getRuby().ToShownText();
    }

    public void updateStatusInfo(string t)
    {
        if (infoStatusTxt != null) infoStatusTxt.text = t;
    }

    /// <summary>
    /// Static, so a paid box can run the check without a panel; Start runs it too, for tasks
    /// finished earlier.
    /// </summary>
    public static void checkAllDone()
    {
        if (FreeRubyTasks.allDone()) MyGamePlayService.reportArchivement(FreeRubyTasks.ALL_DONE_ACHIEVEMENT);
    }
}
