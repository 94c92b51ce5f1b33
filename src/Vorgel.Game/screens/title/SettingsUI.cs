using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Screens.Common;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Screens.Title;

/// <summary>The settings panel: its window slides in each time the panel shows.</summary>
public sealed class SettingsUI : Component
{
    public Toggle? tgNotification;

    /// <summary>Shows the opponent's field beside a battle; it is read when the next battle starts.</summary>
    public Toggle? tgOpponentInset;

    /// <summary>The settings window that slides in.</summary>
    public GameObject? saveMeWindow;

    /// <summary>The switches show their stored settings.</summary>
    protected override void Start()
    {
        tgNotification?.SetIsOnWithoutNotify(StoredKeys.enableNotification.readFlag());
        tgOpponentInset?.SetIsOnWithoutNotify(StoredKeys.opponentInset.read() != 0);
    }

    protected override void OnEnable()
    {
        SoundHelperGUI.touch();
        if (saveMeWindow == null) return;
        saveMeWindow.SetActive(true);
        PanelSlideIn.slide(saveMeWindow, 0.3f, 0.3f, 0.5f);
    }

    /// <summary>The reminders keep their own switch; this one only answers the touch.</summary>
    public void ClickToggleNotification(bool g)
    {
        _ = g;
        if (Exists(GUISound.instance)) GUISound.instance!.playTouch();
    }

    public void ClickToggleOpponentInset(bool on)
    {
        StoredKeys.opponentInset.writeFlag(on);
        if (Exists(GUISound.instance)) GUISound.instance!.playTouch();
    }
}
