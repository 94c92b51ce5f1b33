using Vorgel.Engine;

namespace Vorgel.Game.State;

/// <summary>The language panel of the title screen.</summary>
public sealed class LanguageOptionUI : Component
{
    public static LanguageOptionUI? instance;

    // Single handler slots of the screens around the panel; each owner sets its slot when it starts.

    /// <summary>The menu sound's touch cue; skipped while no sound service is there.</summary>
    public static Action? playTouchSound;

    /// <summary>The title's refresh of its best-score text and language name after a choice.</summary>
    public static Action? onLanguageChosen;

    /// <summary>The title's tutorial, shown when the panel is closed without a choice.</summary>
    public static Action? onClosedWithoutChoice;

    public LanguageOptionButton[] buttons = [];

    /// <summary>Stored "is_shown_select_lang": the panel has opened by itself once.</summary>
    public static bool isShownSelectLanguage
    {
        get => StoredKeys.isShownSelectLang.readFlag();
        set => StoredKeys.isShownSelectLang.writeFlag(value);
    }

    protected override void Awake()
    {
        if (!Exists(instance)) instance = this;
    }

    protected override void OnDestroy() => SceneSingleton.Release(ref instance, this);

    public void ClickCloseMe()
    {
        playTouchSound?.Invoke();
        gameObject.SetActive(false);
        onClosedWithoutChoice?.Invoke();
    }

    public void enableAllButtons()
    {
        foreach (var button in buttons)
        {
            if (Exists(button)) button.interactable = true;
        }
    }
}
