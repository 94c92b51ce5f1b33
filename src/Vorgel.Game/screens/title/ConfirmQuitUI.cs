using Vorgel.Engine;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Screens.Title;

/// <summary>The panel that asks whether to leave the game.</summary>
public sealed class ConfirmQuitUI : Component
{
    public void ClickCloseMe()
    {
        SoundHelperGUI.touch();
        gameObject.SetActive(false);
    }

    public void ClickContinue() => ClickCloseMe();

    public void ClickQuit()
    {
        SoundHelperGUI.touch();
        gameObject.SetActive(false);
        Application.Quit();
    }
}
