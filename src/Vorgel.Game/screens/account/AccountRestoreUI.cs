/*
 * Settles which progress is kept: one button restores the server's data and redraws the title,
 * account and profile screens, the other sends this device's data up. Both hide the choice first.
 */
using Vorgel.Engine;
using Vorgel.Game.Screens.Title;
using Vorgel.Game.Services.Online;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Screens.Account;

/// <summary>After a login that finds progress on the server: whose progress wins, the server's or this device's.</summary>
public sealed class AccountRestoreUI : Component
{
    public void ClickUseServer()
    {
        gameObject.SetActive(false);
        SoundHelperGUI.touch();
        // Comes before the refreshes below, which would otherwise redraw the values from before
        // the restore.
        if (Exists(AccountManager.instance)) AccountManager.instance!.restoreUserData();
        if (Exists(TitleCanvasHandler.instance)) TitleCanvasHandler.instance!.updateHighScoreUI();
        if (Exists(AccountGUI.instance))
        {
            AccountGUI.instance!.showAccountInfoBox();
            AccountGUI.instance.reloadAvatar();
        }
        if (Exists(ProfileInfoUI.instance)) ProfileInfoUI.instance!.updateUI();
    }

    public void ClickUserLocal()
    {
        gameObject.SetActive(false);
        SoundHelperGUI.touch();
        // Passes false, where the saves after a login or an avatar pick pass true.
        if (Exists(AccountManager.instance)) AccountManager.instance!.saveDataToServer(false);
    }
}
