using Vorgel.Engine;
using Vorgel.Engine.Tweens;
using Vorgel.Engine.UI;
using Vorgel.Game.Screens.Common;
using Vorgel.Game.Services.Sound;
using Vorgel.Game.Play;

namespace Vorgel.Game.Screens.Title;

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

    /// <summary>The "Start here" line beside the active button.</summary>
    public GameObject? hintLabel;

    /// <summary>What the line must not cover; it moves to the button's other side when its usual place would.</summary>
    public GameObject[] hintKeepsClearOf = [];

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
        showHint();
    }

    /// <summary>
    /// The line stands just left of the active button, or right of it where the left would leave the screen or
    /// cover something it must keep clear of.
    /// </summary>
    private void showHint()
    {
        if (hintLabel == null || _activeButton == null) return;
        hintLabel.SetActive(true);
        var at = _activeButton.rect.anchoredPosition;
        float offset = (_activeButton.rect.sizeDelta.X + hintLabel.rect.sizeDelta.X) / 2 + HintGap;
        hintLabel.rect.anchoredPosition = new System.Numerics.Vector2(at.X - offset, at.Y);
        if (!hintFits()) hintLabel.rect.anchoredPosition = new System.Numerics.Vector2(at.X + offset, at.Y);
        if (alphaOf(hintLabel) is { } hint) Tween.Alpha(hint, 1f, 0.6f).SetDelay(1.2f);
    }

    private const float HintGap = 4;

    private bool hintFits()
    {
        if (hintLabel == null || hintLabel.rect.canvas is not { } canvas) return true;
        var line = hintLabel.rect.GetScreenRect();
        if (line.x < 0 || line.xMax > canvas.GetScreenRect(canvas.transform).xMax) return false;
        foreach (var other in hintKeepsClearOf)
        {
            if (other == null || !other.activeInHierarchy || other.rect.canvas == null) continue;
            if (!line.Intersect(other.rect.GetScreenRect()).isEmpty) return false;
        }
        return true;
    }

    /// <summary>
    /// A press anywhere but on the highlighted button is refused: the refusal cue, and the hint jumps so the
    /// player sees where to press instead.
    /// </summary>
    public void ClickOutside()
    {
        if (_activeButton == null) return;
        GUISound.instance?.playCatchedRock();
        if (hintLabel == null) return;
        var scale = hintLabel.transform;
        Tween.Scale(scale, new System.Numerics.Vector3(1.25f, 1.25f, 1), 0.1f).SetEase(Ease.OutQuad);
        Tween.Scale(scale, System.Numerics.Vector3.One, 0.25f).SetDelay(0.1f).SetEase(Ease.OutBack);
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
