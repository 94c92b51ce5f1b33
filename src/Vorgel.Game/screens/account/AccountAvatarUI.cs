/*
 * Stores the picked avatar's number as text in the user data, asks the account manager to save,
 * has the account and profile panels reload their picture, then hides the choice.
 */
using Vorgel.Engine;
using Vorgel.Game.Services.Online;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Screens.Account;

/// <summary>The avatar choice: one button per built-in avatar, each passing its number.</summary>
public sealed class AccountAvatarUI : Component
{
    public void ClickAvatar(int aIndex)
    {
        Config.needUpdateAvatar = true;
        UserData.avatar_url = aIndex.ToDecimalText();
        if (Exists(AccountManager.instance)) AccountManager.instance!.saveDataToServer(true);
        if (Exists(AccountGUI.instance)) AccountGUI.instance!.reloadAvatar();
        if (Exists(ProfileInfoUI.instance)) ProfileInfoUI.instance!.reloadAvatar();
        // Closing through the shared method gives a pick the same touch sound as a plain close.
        ClickCloseMe();
    }

    public void ClickCloseMe()
    {
        gameObject.SetActive(false);
        SoundHelperGUI.touch();
    }
}
