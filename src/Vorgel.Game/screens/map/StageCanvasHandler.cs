using Vorgel.Engine;
using Vorgel.Engine.Devices;
using Vorgel.Engine.UI;
using Vorgel.Game.Screens.Common;
using Vorgel.Game.Services.Ads;
using Vorgel.Game.Services.Sound;
using Vorgel.Game.Play;
using Vorgel.Game.Screens.Rewards;

namespace Vorgel.Game.Screens.Map;

/// <summary>
/// The challenge map: a horizontal strip of stage buttons that opens on the current stage (or where the player
/// left it), the ruby balance, the first-visit pointer and the rewarded-video offer.
/// </summary>
public sealed partial class StageCanvasHandler : Component
{
    /// <summary>Stages on the map, one per Challenge layout.</summary>
    public const int STAGE_COUNT = Config.CHALLENGE_STAGES;

    /// <summary>Up to this highest stage the map opens at its left end without centring.</summary>
    public const int SNAP_FROM_MAX_LEVEL = 9;

    public static StageCanvasHandler? instance { get => InstanceSlot.value; set => InstanceSlot.value = value; }
    private static readonly RuntimeSlot<StageCanvasHandler?> InstanceSlot = new();
    /// <summary>The loading screen, which takes over the scene changes once shown.</summary>
    public GameObject? loadingPanel;

    public ScrollRect? stageScrollRect;
    public Text? rubyTxt;
    public RectTransform? contentRect;
    private StageButton? _moveTo;
    public GameObject? focusEffect;
    /// <summary>The screen's rewarded-video offer, a component beside this one.</summary>
    public RewardedVideoOffer rewardedVideo { get; } = new();

    /// <summary>The current stage's button once it has registered.</summary>
    public StageButton? currentStageButton => _moveTo;

    protected override void Awake()
    {
        if (!SceneSingleton.Claim(InstanceSlot, this)) return;
        Config.rubies.watch(showRubies);
    }

    protected override void OnDestroy()
    {
        if (!SceneSingleton.Release(InstanceSlot, this)) return;
        Config.rubies.unbind(showRubies);
    }

    private void showRubies(int _) => updateRuby();

    protected override void Start()
    {
        GUISound.instance?.playBgMusic();
        if (Config.isMapsBacktoLastPos) scrollRestorePos();
        updateRuby();
        Config.setChallengeMode();
        if (Config.maxLevel == 1) FocusPulse.start(focusEffect);
        loadingPanel?.SetActive(true);
    }

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape) || AdmobAds.isShowingPromo) return;
        // The rubies announcement closes first; the key leaves the map only when nothing lies over it.
        var rubiesPanel = rewardedVideo.rewardNotificationPanel;
        if (rubiesPanel != null && rubiesPanel.activeSelf) rubiesPanel.SetActive(false);
        else ClickBack();
    }

    /// <summary>
    /// The current stage's button registers here. Past the first screenful of stages the map centres on it, unless
    /// the player is coming back from a replayed stage and the saved position is to be kept.
    /// </summary>
    public void setCurrentStageRectButton(StageButton currentButton)
    {
        _moveTo = currentButton;
        if (Config.isMapsBacktoLastPos || Config.maxLevel < SNAP_FROM_MAX_LEVEL) return;
        snapTo(currentButton);
    }

    /// <summary>
    /// Places the content so that the button sits where the content's own origin was, both taken in the scroll
    /// view's space: the view's pivot is its centre, so the button ends up centred.
    /// </summary>
    private void snapTo(StageButton button)
    {
        if (stageScrollRect == null || contentRect == null || Canvas.FindRoot(contentRect) is not { } canvas) return;
        var view = canvas.GetScreenRect(stageScrollRect.viewport ?? stageScrollRect.transform);
        var content = canvas.GetScreenRect(contentRect);
        var target = canvas.GetScreenRect(button.transform);
        float range = content.width - view.width;
        if (range <= 0) return;
        float buttonInContent = target.x + target.width / 2f - content.x;
        float position = (buttonInContent - view.width / 2f) / range;
        stageScrollRect.horizontalNormalizedPosition = Math.Clamp(position, 0f, 1f);
        scrollSavePos();
    }

    /// <summary>Bound to the scroll view's change event, so the stored position follows the player's scrolling.</summary>
    public void scrollSavePos()
    {
        if (stageScrollRect != null) StoredKeys.stagePosSelection.write(stageScrollRect.horizontalNormalizedPosition);
    }

    /// <summary>The stored position is applied as it is; the scroll view clamps it only for drawing.</summary>
    public void scrollRestorePos()
    {
        if (stageScrollRect != null) stageScrollRect.horizontalNormalizedPosition = StoredKeys.stagePosSelection.read();
    }

    public void updateRuby()
    {
        if (rubyTxt != null) rubyTxt.text = Config.getRuby().ToFittingText(CounterDigits.Rubies);
    }

    public void ClickBack()
    {
        GUISound.instance?.playTouch();
        Config.loadScene(SceneNames.Title);
    }
}
