/*
 * Runs the dashboard as a claimed single instance: Awake takes the slot and subscribes, Start
 * fills the texts and sends the weekly result request, and OnDestroy undoes both. The reply
 * reaches _onBattleWeeklyCupsCallback, which pays the rewards and ends by opening the reward value
 * panel through ClickShowRewardValuePanel. A copy that fails to claim the slot stays inert, since
 * Start, Update and OnDestroy all test the same flag. Button handlers go through show and hide,
 * which pair the touch sound with switching a panel, while the back key walks the panels in a
 * fixed order.
 */
using Vorgel.Engine;
using Vorgel.Engine.Devices;
using Vorgel.Engine.UI;
using Vorgel.Game.Services.Ads;
using Vorgel.Game.Services.Online;
using Vorgel.Game.Services.Sound;
using Vorgel.Game.Services;
using Vorgel.Game.Screens.Rewards;

namespace Vorgel.Game.Screens.Battle;

/// <summary>
/// The battle dashboard: weekly cups, ruby balance, network state and the last battles; on entry it asks for last
/// week's result and pays its rewards. It opens the weekly panels and offers a rewarded video.
/// </summary>
public sealed partial class BattleCanvasHandler : Component
{
    public static BattleCanvasHandler? instance { get => InstanceSlot.value; set => InstanceSlot.value = value; }
    private static readonly RuntimeSlot<BattleCanvasHandler?> InstanceSlot = new();

    /// <summary>
    /// Every text and panel here may be left unset; each use tests for null, so a missing one only
    /// drops its part of the display.
    /// </summary>
    public Text? totalCupsTxt;
    public GameObject? introTextOb;
    public GameObject? weekcupPanel;
    public GameObject? rewardInfoPanel;
    public GameObject? weeklyRewardPanel;
    public GameObject? rewardValuePanel;
    public GameObject? legendaryPanel;
    public GameObject? mycupsPanel;
    public GameObject? previousTopCupsPanel;
    public GameObject? loadingPanel;
    public Text? gemsAwardTxt;
    public Text? rankAwardTxt;
    public Text? weekIdAwardTxt;
    public Text? onlineTxt;
    public Text? rubyTxt;
    /// <summary>The screen's rewarded-video offer, a component beside this one.</summary>
    public RewardedVideoOffer rewardedVideo { get; } = new();

    /// <summary>
    /// Set once in Awake, which must run before the other lifecycle methods read it.
    /// </summary>
    private bool _isDuplicate;
    /// <summary>
    /// The delegate this screen put on the account manager, kept so OnDestroy can release that same
    /// one; null when no account manager existed at Start.
    /// </summary>
    private Action<bool, string>? _resultHandler;

    protected override void Awake()
    {
        // Claim first, subscribe after: a duplicate returns with no subscriptions, so it has none
        // to undo.
        _isDuplicate = !SceneSingleton.Claim(InstanceSlot, this);
        if (_isDuplicate) return;
        Config.rubies.watch(showRubies);
        Config.cups.watch(showCups);
        ScreenRequests.requested += openRequested;
    }

    private void showCups((int weekly, int lifetime) cups)
    {
        if (totalCupsTxt != null) totalCupsTxt.text = cups.weekly.ToShownText();
    }

    /// <summary>
    /// The passed value is ignored; updateRuby reads the balance from Config, so Start and change
    /// notices share one path.
    /// </summary>
    private void showRubies(int _) => updateRuby();

    private void openRequested(ScreenRequest panel)
    {
        // Requests for other screens are ignored here.
        if (panel == ScreenRequest.WeeklyCups) ClickShowWeeklyCupsPanel();
    }

    protected override void OnDestroy()
    {
        // A duplicate must not release the slot or touch the handlers, because they belong to the
        // instance that claimed it.
        if (_isDuplicate) return;
        SceneSingleton.Release(InstanceSlot, this);
        Config.rubies.unbind(showRubies);
        Config.cups.unbind(showCups);
        ScreenRequests.requested -= openRequested;
        if (_resultHandler != null && Exists(AccountManager.instance)) HandlerSlot.release(ref AccountManager.instance!.onGetBattleResult, _resultHandler);
    }

    protected override void Start()
    {
        if (_isDuplicate) return;
        if (totalCupsTxt != null) totalCupsTxt.text = Config.weeklyCups.ToShownText();
        if (Exists(GUISound.instance)) GUISound.instance!.playBattleMusic();
        // An empty entry 0 is taken to mean that no battle is stored yet, so the intro text
        // appears.
        if (BattleList.getBattle(0) == null) introTextOb?.SetActive(true);
        if (Exists(AccountManager.instance))
        {
            // The handler is in place before the request goes out, so even an immediate reply
            // finds it.
            AccountManager.instance!.onGetBattleResult = _resultHandler = _onBattleWeeklyCupsCallback;
            AccountManager.instance.sendBattleWeeklyCupsResultRequest();
        }
        if (onlineTxt != null)
        {
            bool online = Config.isConnectedInternet();
            onlineTxt.text = Lang.getText(online ? "online" : "offline");
            onlineTxt.color = online ? new Color(0, 1, 0) : new Color(1, 0, 0);
        }
        loadingPanel?.SetActive(true);
        updateRuby();
    }

    protected override void Update()
    {
        // Escape is left alone while a promo is showing, so one key press does not also close a
        // panel beneath it.
        if (_isDuplicate || !Input.GetKeyDown(KeyCode.Escape) || AdmobAds.isShowingPromo) return;
        onBackKey();
    }

    /// <summary>The back key closes the first shown panel in this order, else leaves for the title.</summary>
    private void onBackKey()
    {
        touch();
        // The rubies announcement lies over everything else of the dashboard.
        GameObject?[] order = [rewardedVideo.rewardNotificationPanel, weekcupPanel, rewardInfoPanel, weeklyRewardPanel, legendaryPanel, rewardValuePanel, mycupsPanel, previousTopCupsPanel];
        foreach (var panel in order)
        {
            // One press closes one panel: with weekcupPanel and rewardInfoPanel both open, the
            // first press hides weekcupPanel and the second rewardInfoPanel.
            if (panel == null || !panel.activeSelf) continue;
            panel.SetActive(false);
            return;
        }
        ClickBack();
    }

    public void updateRuby()
    {
        if (rubyTxt != null) rubyTxt.text = Config.getRuby().ToShownText();
    }

    public void ClickBack()
    {
        touch();
        Config.loadScene(SceneNames.Title);
    }

    /// <summary>The cue only: the search itself is the dashboard's <see cref="BattleSelectModeUI"/>.</summary>
    public void ClickBattle() => touch();

    public void ClickShowWeeklyCupsPanel() => show(weekcupPanel);
    public void ClickShowRewardInfoPanel() => show(rewardInfoPanel);
    public void ClickShowWeeklyRewardPanel() => show(weeklyRewardPanel);
    public void ClickShowLegendPanel() => show(legendaryPanel);
    public void ClickShowMyCupsPanel() => show(mycupsPanel);

    public void ClickShowPreviousTopCupsPanel()
    {
        previousTopCupsPanel?.SetActive(true);
        touch();
    }

    public void ClickCloseRewardInfoPanel() => hide(rewardInfoPanel);
    public void ClickCloseWeeklyRewardPanel() => hide(weeklyRewardPanel);
    public void ClickCloseLegendPanel() => hide(legendaryPanel);
    public void ClickCloseRewardValuePanel() => hide(rewardValuePanel);

    /// <summary>
    /// Also called after weekly rewards are paid, hence the diamond sound in place of the touch
    /// sound that show plays.
    /// </summary>
    public void ClickShowRewardValuePanel()
    {
        SoundHelperGUI.diamond();
        rewardValuePanel?.SetActive(true);
    }

    private static void show(GameObject? panel)
    {
        touch();
        panel?.SetActive(true);
    }

    private static void hide(GameObject? panel)
    {
        touch();
        panel?.SetActive(false);
    }

    private static void touch()
    {
        if (Exists(GUISound.instance)) GUISound.instance!.playTouch();
    }
}
