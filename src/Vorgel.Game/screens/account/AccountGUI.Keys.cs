using Vorgel.Engine.Devices;
using Vorgel.Engine.UI;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Screens.Account;

public sealed partial class AccountGUI
{
    /// <summary>Tab goes to the box's next field, Enter sends the box; the name field's edit ends as a name change.</summary>
    private void wireKeys()
    {
        chain(ClickLogin, loginUsernameInput, loginPasswordInput);
        chain(ClickRegister, registerUsernameInput, registerPasswordInput, registerEmailInput);
        if (usernameInput != null) usernameInput.onEndEdit = _ => onUsernameEditChanged(usernameInput);
    }

    private static void chain(Action submit, params InputField?[] fields)
    {
        for (int i = 0; i < fields.Length; i++)
        {
            var field = fields[i];
            var next = fields[(i + 1) % fields.Length];
            if (field == null) continue;
            field.onEndEdit = _ =>
            {
                if (field.endKey == KeyCode.Tab) next?.ActivateInputField();
                else if (field.endKey == KeyCode.Return) submit();
            };
        }
    }

    /// <summary>
    /// The back key while the panel shows: closes the avatar choice, else the panel. The restore choice waits for
    /// its answer. False when the panel is hidden, so the title handles the key.
    /// </summary>
    public bool onBackKey()
    {
        if (!gameObject.activeInHierarchy) return false;
        if (avatarOptionPanel is { activeSelf: true })
        {
            SoundHelperGUI.touch();
            avatarOptionPanel.SetActive(false);
        }
        else if (optionBox is { activeSelf: true })
        {
            if (Exists(GUISound.instance)) GUISound.instance!.playCatchedRock();
        }
        else
        {
            ClickCloseMe();
        }
        return true;
    }
}
