using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.UI;
using static Vorgel.Game.Scenes.MenuWidgets;
using Vorgel.Game.Screens.Title;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Scenes;

/// <summary>
/// The settings: a switch and a level slider for the sound effects and for the music, and the reminders switch.
/// Each row is marked by its picture; the game's version sits in the top row.
/// </summary>
internal static class SettingsPanelBuilder
{
    public static GameObject build(TitleCanvasHandler title, MenuTexts texts)
    {
        var settings = new SettingsUI();
        var window = MenuWidgets.window("saveMeWindow", new(440, 310),
            Widgets.picture("settingsIcon", "ui/settings", Top, new(0, -38), new(58, 58)),
            closeButton("settingsClose", title.ClickCloseSettingPanel),
            Widgets.picture("soundIcon", "ui/sound", Centre, new(-168, 52), new(48, 48)),
            toggleSwitch("tgSound", new(-100, 52), out var tgSound, title.ClickToggleSound),
            slider("soundVolume", new(60, 52), 200, () => SoundVolumes.sound, v => GUISound.instance?.setSoundVolume(v)),
            Widgets.picture("musicIcon", "ui/music", Centre, new(-168, -10), new(48, 48)),
            toggleSwitch("tgMusic", new(-100, -10), out var tgMusic, title.ClickToggleMusic),
            slider("musicVolume", new(60, -10), 200, () => SoundVolumes.music, v => GUISound.instance?.setMusicVolume(v)),
            Widgets.label("captionNotification", texts.text("push_enable_notification", 20, TextAlignment.Left), Centre, new(-60, -82), new(240, 36)),
            toggleSwitch("tgNotification", new(110, -82), out var tgNotification, settings.ClickToggleNotification),
            Widgets.label("versionText", Widgets.text($"Vorgel {GameVersion.text}", 16, TextAlignment.Right), Centre, new(70, 99), new(180, 22)));
        title.tgSound = tgSound;
        title.tgMusic = tgMusic;
        settings.tgNotification = tgNotification;
        settings.saveMeWindow = window;
        return Widgets.focusFirst(overlay("settingPanel", window, slides: false, settings), "tgSound");
    }
}
