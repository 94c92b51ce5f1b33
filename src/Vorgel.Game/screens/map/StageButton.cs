/*
 * Compares stageIndex with Config.maxLevel once, in Start, and sets the button's look from it;
 * _isAvailable is set along with the look and decides whether ClickPlay does anything. The button
 * at maxLevel also registers with StageCanvasHandler, which can then scroll to it. ClickPlay
 * stores the mode and the stage in Config before it loads the item shop scene.
 */
using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Screens.Map;

/// <summary>One stage on the challenge map: locked, won (with its stars) or the current one.</summary>
public sealed class StageButton : Component
{
    public GameObject? availableIcon;
    public GameObject? lockedIcon;
    public GameObject? focusEffect;
    public int stageIndex;
    public Text? stageText;
    public GameObject? starIcon;
    public GameObject?[] stars = [];
    private bool _isAvailable;

    public bool isAvailable => _isAvailable;

    protected override void Start()
    {
        if (stageText != null) stageText.text = stageIndex.ToShownText();
        int maxLevel = Config.maxLevel;
        // With maxLevel 5, stages 1 to 4 show as won, 5 as current and 6 onward as locked.
        if (stageIndex > maxLevel)
        {
            showLocked();
            return;
        }
        showAvailable(Config.getChallengeStar(stageIndex));
        if (stageIndex != maxLevel) return;
        // Has to follow showAvailable, which has just switched the star icon on.
        starIcon?.SetActive(false);
        focusEffect?.SetActive(true);
        if (Exists(StageCanvasHandler.instance)) StageCanvasHandler.instance!.setCurrentStageRectButton(this);
    }

    /// <summary>
    /// A stored count outside 0..3 (a restored or edited store) is drawn as the nearest count there is.
    /// </summary>
    private void showAvailable(int numOfStar)
    {
        starIcon?.SetActive(true);
        availableIcon?.SetActive(true);
        lockedIcon?.SetActive(false);
        _isAvailable = true;
        for (int i = 0; i < stars.Length; i++) stars[i]?.SetActive(i < numOfStar);
    }

    private void showLocked()
    {
        availableIcon?.SetActive(false);
        lockedIcon?.SetActive(true);
        starIcon?.SetActive(false);
        _isAvailable = false;
    }

    public void ClickPlay()
    {
        if (!_isAvailable) return;
        // Set only for a stage below the highest; the map then restores its saved scroll position
        // instead of centring on the current stage.
        if (stageIndex < Config.maxLevel) Config.isMapsBacktoLastPos = true;
        Config.setChallengeMode();
        GUISound.instance?.playTouch();
        Config.setCurrentLevel(stageIndex);
        Config.loadScene(SceneNames.ItemShopChallenge);
    }
}
