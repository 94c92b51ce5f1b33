using Vorgel.Engine;
using Vorgel.Engine.Tweens;
using Vorgel.Engine.UI;
using Vorgel.Game.State;

namespace Vorgel.Game.Shell;

/// <summary>
/// The title's three-step tutorial: each visit dims the screen and points at one mode button; using it counts
/// the step, whichever button it is.
/// </summary>
public sealed class HomeTutorial : Component
{
    /// <summary>The tutorial's own mode buttons, one per step: Classic, Challenge, Battle.</summary>
    public GameObject[] tutButtons = [];

    /// <summary>The highlight ring around the active button, with the animator trigger "start_anim".</summary>
    public GameObject? focusEffect;

    private GameObject? _activeButton;

    public GameObject? activeButton => _activeButton;

    protected override void Start() => Invoke(nameof(_processTutorial), 0.5f);

    protected override void OnDestroy() => Config.isHomeTutorial = false;

    private void _processTutorial()
    {
        int step = Config.homeTutIndex;
        if (step >= tutButtons.Length)
        {
            gameObject.SetActive(false);
            return;
        }
        Config.isHomeTutorial = true;
        _activeButton = tutButtons[step];
        _activeButton.SetActive(true);

        if (GetComponent<Image>() is { } dim) Tween.Alpha(dim, 0.4f, 1f);
        if (alphaOf(_activeButton) is { } button) Tween.Alpha(button, 1f, 1f).SetDelay(1f);
        if (focusEffect == null) return;
        if (alphaOf(focusEffect) is { } ring) Tween.Alpha(ring, 1f, 1f).SetDelay(1f);
        FocusPulse.start(focusEffect);
        focusEffect.rect.anchoredPosition = _activeButton.rect.anchoredPosition;
    }

    // A whole button fades through its group; a plain picture through its own colour.
    private static IHasAlpha? alphaOf(GameObject go) => (IHasAlpha?)go.GetComponent<CanvasGroup>() ?? go.GetComponent<Graphic>();

    public void ClickClassic()
    {
        finishStep();
        if (Exists(SelectModeUI.instance)) SelectModeUI.instance!.ClickClassic();
        gameObject.SetActive(false);
    }

    public void ClickChallenge()
    {
        finishStep();
        if (Exists(SelectModeUI.instance)) SelectModeUI.instance!.ClickChallenge();
        gameObject.SetActive(false);
    }

    public void ClickBattle()
    {
        finishStep();
        if (Exists(SelectModeUI.instance)) SelectModeUI.instance!.ClickLoadBattleDashboard();
        gameObject.SetActive(false);
    }

    private void finishStep()
    {
        Config.homeTutIndex += 1;
        Config.isHomeTutorial = false;
    }
}
