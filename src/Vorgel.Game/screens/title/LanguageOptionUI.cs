using Vorgel.Engine;

namespace Vorgel.Game.Screens.Title;

/// <summary>The language panel of the title screen.</summary>
public sealed class LanguageOptionUI : Component
{
    public static LanguageOptionUI? instance { get => InstanceSlot.value; set => InstanceSlot.value = value; }
    private static readonly RuntimeSlot<LanguageOptionUI?> InstanceSlot = new();

    // Single handler slots of the screens around the panel, per running game; each owner sets its slot when it starts.

    /// <summary>The menu sound's touch cue; skipped while no sound service is there.</summary>
    public static Action? playTouchSound { get => PlayTouchSoundSlot.value; set => PlayTouchSoundSlot.value = value; }
    private static readonly RuntimeSlot<Action?> PlayTouchSoundSlot = new();

    /// <summary>The title's refresh of its best-score text and language name after a choice.</summary>
    public static Action? onLanguageChosen { get => OnLanguageChosenSlot.value; set => OnLanguageChosenSlot.value = value; }
    private static readonly RuntimeSlot<Action?> OnLanguageChosenSlot = new();

    /// <summary>The title's tutorial, shown when the panel is closed without a choice.</summary>
    public static Action? onClosedWithoutChoice { get => OnClosedWithoutChoiceSlot.value; set => OnClosedWithoutChoiceSlot.value = value; }
    private static readonly RuntimeSlot<Action?> OnClosedWithoutChoiceSlot = new();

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

    protected override void OnDestroy() => SceneSingleton.Release(InstanceSlot, this);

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
