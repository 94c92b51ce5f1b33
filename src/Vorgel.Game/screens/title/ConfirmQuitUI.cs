using Vorgel.Engine;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Screens.Title;

/// <summary>The panel that asks whether to leave the game.</summary>
public sealed class ConfirmQuitUI : Component
{
    public Vorgel.Engine.UI.Text? infoTxt;

    /// <summary>Shows the question, worded for a key press or for the quit button.</summary>
    public void show(bool fromKey)
    {
        if (infoTxt != null) infoTxt.text = Lang.getText(fromKey ? "do_you_want_to_quit" : "you_pressed_the_quit_button");
        gameObject.SetActive(true);
    }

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
