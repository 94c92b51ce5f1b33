using Vorgel.Engine;
using Vorgel.Game.Screens.Common;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Screens.Play;

/// <summary>
/// The window of an offer panel: it rises from below the screen each time the offer opens, over the offer's own
/// cue in place of the stage music.
/// </summary>
internal static class OfferWindow
{
    public static void open(GameObject? window)
    {
        PlaySound.instance?.stopBgMusic();
        PlaySound.instance?.playBgIntroFirst();
        if (window == null) return;
        window.SetActive(true);
        PanelSlideIn.slide(window);
    }

    /// <summary>The stage music comes back when the offer closes, unless the offer led away from the stage.</summary>
    public static void closed(bool keepsMusicStopped)
    {
        if (!keepsMusicStopped) PlaySound.instance?.continueBgMusic();
    }
}
