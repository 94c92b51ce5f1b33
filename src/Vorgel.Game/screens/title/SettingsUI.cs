using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Screens.Common;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Screens.Title;

/// <summary>The settings panel: its window slides in each time the panel shows.</summary>
public sealed class SettingsUI : Component
{
    public Toggle? tgNotification;

    /// <summary>The settings window that slides in.</summary>
    public GameObject? saveMeWindow;

    /// <summary>The switch shows the reminders' stored flag.</summary>
    protected override void Start() => tgNotification?.SetIsOnWithoutNotify(StoredKeys.enableNotification.readFlag());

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
}
