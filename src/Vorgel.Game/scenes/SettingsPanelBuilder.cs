using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.UI;
using static Vorgel.Game.Scenes.MenuWidgets;
using Vorgel.Game.Screens.Title;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Scenes;

/// <summary>
/// The settings: a switch and a level slider for the sound effects and for the music, the reminders switch and
/// the switch for the opponent's field beside a battle.
/// Each row is marked by its picture; the game's version sits in the top row.
/// </summary>
internal static class SettingsPanelBuilder
{
    public static GameObject build(TitleCanvasHandler title, MenuTexts texts)
    {
        var settings = new SettingsUI();
        var window = MenuWidgets.window("saveMeWindow", new(440, 370),
            Widgets.picture("settingsIcon", "ui/settings", Top, new(0, -38), new(58, 58)),
            closeButton("settingsClose", title.ClickCloseSettingPanel),
            Widgets.picture("soundIcon", "ui/sound", Centre, new(-168, 82), new(48, 48)),
            toggleSwitch("tgSound", new(-100, 82), out var tgSound, title.ClickToggleSound),
            slider("soundVolume", new(60, 82), 200, () => SoundVolumes.sound, v => GUISound.instance?.setSoundVolume(v)),
            Widgets.picture("musicIcon", "ui/music", Centre, new(-168, 20), new(48, 48)),
            toggleSwitch("tgMusic", new(-100, 20), out var tgMusic, title.ClickToggleMusic),
            slider("musicVolume", new(60, 20), 200, () => SoundVolumes.music, v => GUISound.instance?.setMusicVolume(v)),
            Widgets.label("captionNotification", texts.text("push_enable_notification", 20, TextAlignment.Left), Centre, new(-60, -52), new(240, 36)),
            toggleSwitch("tgNotification", new(110, -52), out var tgNotification, settings.ClickToggleNotification),
            Widgets.label("captionOpponentInset", texts.text("opponent_inset", 20, TextAlignment.Left), Centre, new(-60, -110), new(240, 36)),
            toggleSwitch("tgOpponentInset", new(110, -110), out var tgOpponentInset, settings.ClickToggleOpponentInset),
            Widgets.label("versionText", Widgets.text($"Vorgel {GameVersion.text}", 16, TextAlignment.Right), Centre, new(70, 129), new(180, 22)));
        title.tgSound = tgSound;
        title.tgMusic = tgMusic;
        settings.tgNotification = tgNotification;
        settings.tgOpponentInset = tgOpponentInset;
        settings.saveMeWindow = window;
        return Widgets.focusFirst(overlay("settingPanel", window, slides: false, settings), "tgSound");
    }
}
