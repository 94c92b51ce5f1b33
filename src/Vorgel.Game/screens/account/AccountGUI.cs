/*
 * Drives the account panel from button clicks to server replies. Start hangs this panel's handlers
 * on the account manager and picks the first box; clicks check their input and call the manager,
 * whose answers come back through those handlers and switch boxes or set the status line. One live
 * panel owns the static instance: Awake claims it and OnDestroy gives it up together with the
 * handlers. The boxes replace each other through showBox, while the restore and avatar choices are
 * switched on separately above them.
 */
using System.Text.Json.Nodes;
using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Services.Online;
using Vorgel.Game.Services.Sound;
using Vorgel.Game.Services.Online.Api;

namespace Vorgel.Game.Screens.Account;

/// <summary>
/// The title's account panel: the login box for a guest, the account box when logged in, the registration box,
/// and above them the restore choice and the avatar choice.
/// </summary>
public sealed partial class AccountGUI : Component
{
    /// <summary>
    /// Serves for passwords as well as names: five characters are refused, six pass.
    /// </summary>
    public const int MIN_NAME_LENGTH = 6;
    public const int BOX_ACCOUNT = 0;
    public const int BOX_LOGIN = 1;
    public const int BOX_REGISTER = 2;
    /// <summary>The name a logout stores; screens show a guest the localized "guest" text instead.</summary>
    public const string GUEST_NAME = "[ Guest ]";

    public static AccountGUI? instance { get => InstanceSlot.value; set => InstanceSlot.value = value; }
    private static readonly RuntimeSlot<AccountGUI?> InstanceSlot = new();

    /// <summary>The terms-of-service page, opened in the system browser.</summary>
    public const string termsOfServiceURL = "https://vorgel.example/terms";

    public Text? titleTxt;
    public Text? statusTxt;
    public Text? usernameTxt;
    public InputField? usernameInput;
    public InputField? loginUsernameInput;
    public InputField? loginPasswordInput;
    public InputField? registerUsernameInput;
    public InputField? registerPasswordInput;
    /// <summary>Shown in the registration box; nothing reads it.</summary>
    public InputField? registerEmailInput;
    public GameObject? loginBox;
    public GameObject? registerBox;
    public GameObject? accountInfoBox;
    /// <summary>The restore choice.</summary>
    public GameObject? optionBox;
    public AvatarLoader? avatarLoader;
    public GameObject? avatarOptionPanel;
    public Button? facebookConnectBtn;
    public Text? facebookConnectTxt;
    /// <summary>Says the name can be changed once; hidden after the change.</summary>
    public GameObject? changeNameHint;

    /// <summary>
    /// True when Awake could not claim the instance slot. Start and OnDestroy then do nothing, so a
    /// second copy neither takes over the manager's handlers nor releases a slot it does not own.
    /// </summary>
    private bool _isDuplicate;
    /// <summary>
    /// The manager that Start put the handlers on, kept so that OnDestroy releases them from that
    /// same object even if AccountManager.instance has changed since. Null when there was no
    /// manager at Start.
    /// </summary>
    private AccountManager? _registeredOn;

    /// <summary>The display name was changed once: "ever_edit_username" is 1.</summary>
    public bool isEverEdited
    {
        get => StoredKeys.everEditUsername.readFlag();
        set => StoredKeys.everEditUsername.writeFlag(value);
    }

    protected override void Awake()
    {
        _isDuplicate = !SceneSingleton.Claim(InstanceSlot, this);
    }

    protected override void Start()
    {
        if (_isDuplicate) return;
        if (Exists(AccountManager.instance))
        {
            var service = _registeredOn = AccountManager.instance!;
            // Plain assignments, not +=: each field holds what was set last, so another screen
            // assigning the same field would cut this panel off from that reply.
            service.onLogin = onLogin;
            service.onSaveData = onSaveData;
            service.onRestoreData = onRestore;
            service.onRegister = onRegister;
            service.onLoggedOut = updateFacebookConnectStatus;
            service.onUsernameReply = onUsernameReply;
        }
        if (AccountManager.isLogined)
        {
            showAccountInfoBox();
            reloadAvatar();
        }
        else
        {
            showLoginBox();
        }
        updateFacebookConnectStatus();
        wireKeys();
    }

    protected override void OnDestroy()
    {
        // Mirrors Start: a duplicate registered nothing, and without a remembered manager there is
        // nothing to take back. A handler added in Start needs its release here, or the manager
        // would go on holding the destroyed panel.
        if (_isDuplicate) return;
        SceneSingleton.Release(InstanceSlot, this);
        if (_registeredOn == null) return;
        HandlerSlot.release(ref _registeredOn.onLogin, onLogin);
        HandlerSlot.release(ref _registeredOn.onSaveData, onSaveData);
        HandlerSlot.release(ref _registeredOn.onRestoreData, onRestore);
        HandlerSlot.release(ref _registeredOn.onRegister, onRegister);
        HandlerSlot.release(ref _registeredOn.onLoggedOut, updateFacebookConnectStatus);
        HandlerSlot.release(ref _registeredOn.onUsernameReply, onUsernameReply);
    }

    /// <summary>A rename refused shows its reason; a name taken locks the field and shows the account box.</summary>
    private void onUsernameReply(string? refusal)
    {
        if (refusal != null)
        {
            setStatusUI(refusal);
            return;
        }
        // Must be set before the box is shown, because showAccountInfoBox reads it to lock the
        // name field and hide the hint.
        isEverEdited = true;
        showAccountInfoBox();
    }

    // Boxes ------------------------------------------------------------------------------------

    /// <summary>Shows one box: 1 login, 0 account, any other number registration.</summary>
    public void showBox(int n)
    {
        loginBox?.SetActive(n == BOX_LOGIN);
        accountInfoBox?.SetActive(n == BOX_ACCOUNT);
        registerBox?.SetActive(n != BOX_LOGIN && n != BOX_ACCOUNT);
    }

    public void showAccountInfoBox()
    {
        // Without a living manager the name comes from UserData. The label gets it escaped, as it
        // reads mark-up, while the input field gets it raw, so that the text later compared in
        // onUsernameEditChanged is the real name.
        string name = Exists(AccountManager.instance) ? AccountManager.instance!.getUsername() : UserData.username;
        if (usernameTxt != null) usernameTxt.text = MarkupText.escape(name);
        if (usernameInput != null)
        {
            // Filled without notifying, so that showing the box does not count as the player
            // changing the name.
            usernameInput.SetTextWithoutNotify(name);
            usernameInput.interactable = !isEverEdited;
        }
        changeNameHint?.SetActive(!isEverEdited);
        setTitle("account");
        showBox(BOX_ACCOUNT);
    }

    public void showLoginBox()
    {
        setTitle("login");
        showBox(BOX_LOGIN);
    }

    public void showRegisterBox()
    {
        setTitle("register");
        showBox(BOX_REGISTER);
    }

    /// <summary>The restore choice, above the boxes.</summary>
    public void showOptionBox() => optionBox?.SetActive(true);

    public void reloadAvatar()
    {
        // Falls back to avatar "0" when there is no manager, the same value a logout stores.
        string url = Exists(AccountManager.instance) ? AccountManager.instance!.getAvatarURL() : "0";
        avatarLoader?.setAvatarURL(url, true);
    }

    /// <summary>Shows a status line; texts from the server cannot bring their own mark-up.</summary>
    public void setStatusUI(string s)
    {
        if (statusTxt != null) statusTxt.text = MarkupText.escape(s);
    }

    /// <summary>This platform has no social network: the connect button stays hidden and this changes nothing.</summary>
    public void updateFacebookConnectStatus()
    {
        facebookConnectBtn?.gameObject.SetActive(false);
    }

    private void setTitle(string key)
    {
        if (titleTxt != null) titleTxt.text = Lang.getText(key);
    }

    // Buttons ----------------------------------------------------------------------------------

    public void ClickLogin() => submit(loginUsernameInput, loginPasswordInput, (name, password, service) => service.login(name, password));

    public void ClickRegister() =>
        submit(registerUsernameInput, registerPasswordInput, (name, password, service) => service.register(name, password, ""));

    /// <summary>
    /// The common path of login and registration; only the final call differs and comes in as send.
    /// A missing field reads as empty text and so stops at the length check. The name is checked
    /// first, so with both too short only the name's message shows. Nothing is awaited here: the
    /// outcome arrives later in onLogin or onRegister.
    /// </summary>
    private void submit(InputField? nameInput, InputField? passwordInput, Action<string, string, AccountManager> send)
    {
        SoundHelperGUI.touch();
        string name = nameInput?.text ?? "";
        string password = passwordInput?.text ?? "";
        if (name.Length < MIN_NAME_LENGTH)
        {
            setStatusUI(Lang.getText("username_must_5"));
            return;
        }
        if (password.Length < MIN_NAME_LENGTH)
        {
            setStatusUI(Lang.getText("password_must_5"));
            return;
        }
        setStatusUI(Lang.getText("sending_information"));
        if (Exists(AccountManager.instance)) send(name, password, AccountManager.instance!);
    }

    public void ClickShowLogin()
    {
        SoundHelperGUI.touch();
        showLoginBox();
    }

    public void ClickShowRegister()
    {
        SoundHelperGUI.touch();
        showRegisterBox();
    }

    /// <summary>
    /// The guest name and avatar are stored after the manager's logout and before ProfileInfoUI
    /// redraws, so the redraw comes after both changes. The status line is emptied so that no
    /// message from the old session stays in the login box.
    /// </summary>
    public void ClickLogout()
    {
        if (Exists(AccountManager.instance)) AccountManager.instance!.logout();
        Config.setUserInfo(GUEST_NAME, "0");
        showLoginBox();
        setStatusUI("");
        if (Exists(ProfileInfoUI.instance)) ProfileInfoUI.instance!.updateUI();
        // Invoke finds its target by name, one second later; the method must stay callable without
        // arguments. Using nameof keeps the string right through a rename.
        Invoke(nameof(updateFacebookConnectStatus), 1f);
    }

    /// <summary>No social network on this platform: the button is hidden, so nothing starts here.</summary>
    public void ClickConnectFacebook() { }

    public void ClickShowAvatarOptionPanel()
    {
        SoundHelperGUI.touch();
        // A guest hears the touch but gets no choice, since the panel opens only when logged in.
        if (AccountManager.isLogined) avatarOptionPanel?.SetActive(true);
    }

    public void ClickOpenTermsOfService() => Vorgel.Game.Screens.Common.LinkFallbackUI.offer(termsOfServiceURL);

    public void ClickCloseMe()
    {
        SoundHelperGUI.touch();
        // Only hides the panel. The handlers stay on the manager until OnDestroy, so replies that
        // arrive while it is hidden still update its boxes and status.
        gameObject.SetActive(false);
    }

    /// <summary>The end of an edit of the display name: a long enough name goes to the server.</summary>
    public void onUsernameEditChanged(InputField input)
    {
        // Reached from the name field's onEndEdit, set in wireKeys. An unchanged name returns
        // before the length check, so leaving the field untouched sends nothing and shows no
        // complaint, even for a current name under six characters. The answer to a sent name comes
        // through onUsernameReply.
        string name = input.text;
        if (name == (Exists(AccountManager.instance) ? AccountManager.instance!.getUsername() : UserData.username)) return;
        if (name.Length < MIN_NAME_LENGTH)
        {
            setStatusUI(Lang.getText("username_must_5"));
            return;
        }
        if (Exists(AccountManager.instance)) AccountManager.instance!.updateUsernameToServer(name);
    }

    // Replies ----------------------------------------------------------------------------------

    public void onLogin(bool isSuccess, JsonNode? data, string message)
    {
        if (isSuccess)
        {
            forgetPasswords();
            setStatusUI("");
            showAccountInfoBox();
            reloadAvatar();
            // An object under "user_data" means the server holds progress, so the player must
            // choose before anything is overwritten. Any other value there, null included, leads
            // to the other branch, which saves this device's progress at once.
            if (data.at("user_data") is JsonObject)
            {
                SoundHelperGUI.touch();
                showOptionBox();
            }
            else
            {
                Config.needUpdateAvatar = true;
                if (Exists(AccountManager.instance)) AccountManager.instance!.saveDataToServer(true);
            }
            // Written on every successful login, whether or not the restore choice is open.
            StoredKeys.freeFacebookShare.write(1);
            StoredKeys.freeFacebookLike.write(1);
            StoredKeys.freeGplusShare.write(1);
            StoredKeys.freeRateGame.write(1);
            Config.setRatedGift();
        }
        else
        {
            // A failed login leaves the box and both fields as they are, so the player can correct
            // the entry and send again.
            setStatusUI(message);
        }
        updateFacebookConnectStatus();
    }

    /// <summary>
    /// Follows onLogin's success path up to the restore choice, but a reply without "user_data"
    /// starts no save here, and the free-gift keys are left alone.
    /// </summary>
    public void onRegister(bool isSuccess, JsonNode? data, string message)
    {
        if (!isSuccess)
        {
            setStatusUI(message);
            return;
        }
        forgetPasswords();
        setStatusUI("");
        showAccountInfoBox();
        reloadAvatar();
        if (data.at("user_data") is JsonObject)
        {
            SoundHelperGUI.touch();
            showOptionBox();
        }
    }

    /// <summary>A password has done its work once the account is in: it stays in no field.</summary>
    private void forgetPasswords()
    {
        // Both boxes are cleared whichever one was used, since either may hold text typed earlier.
        // The user names stay.
        loginPasswordInput?.SetTextWithoutNotify("");
        registerPasswordInput?.SetTextWithoutNotify("");
    }

    /// <summary>
    /// Saves end silently in this panel, whether they succeed or fail.
    /// </summary>
    public void onSaveData(bool isSuccess, string message) { }

    /// <summary>
    /// Draws nothing itself: AccountRestoreUI refreshes the panels right after it asks for the
    /// restore.
    /// </summary>
    public void onRestore(bool isSuccess, JsonNode? jsonData, string message)
    {
        if (!isSuccess) SoundHelperGUI.touch();
    }
}
