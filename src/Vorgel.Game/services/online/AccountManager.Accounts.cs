using System.Text.Json.Nodes;
using Vorgel.Engine;
using Vorgel.Game.Services.Online.Api;

namespace Vorgel.Game.Services.Online;

public sealed partial class AccountManager
{
    /// <summary>A login or registration pressed while another request ran; it goes out after that one's reply.</summary>
    private Action? _queuedLogin;

    public void login(string username, string user_pass)
    {
        if (queueWhileBusy(() => login(username, user_pass))) return;
        send(new LoginRequest(gameID, username, user_pass), (error, body) => accountReplied(error, body, onLogin));
    }

    /// <summary>An empty <paramref name="user_id"/> makes one here; the server may answer another, which is kept.</summary>
    public void register(string username, string user_pass, string user_id)
    {
        if (queueWhileBusy(() => register(username, user_pass, user_id))) return;
        if (user_id.Length == 0) user_id = RegisterRequest.generateUserId(gameID, Config.getCurrentTimeStamp());
        send(new RegisterRequest(gameID, username, user_pass, user_id), (error, body) =>
        {
            if (accountReplied(error, body, onRegister)) saveDataToServer(true);
        });
    }

    public void loginOrRegisterGoogle(string userid, string username, string avatarURL)
    {
        if (_isSendingData) return;
        send(new LoginOrRegisterRequest(gameID, userid, username, avatarURL), (error, body) => accountReplied(error, body, onLogin));
    }

    /// <summary>The social network's login; this platform has no social network, so there is nothing to send.</summary>
    public void loginOrRegisterFacebook() { }

    /// <summary>The social login with the identity a social-network service reports; its transport failures reach no handler.</summary>
    public void loginOrRegisterFacebook(string fbUserId, string pictureURL, string name)
    {
        var request = new FacebookLoginRegisterRequest(isLogined ? UserData.user_id : "", fbUserId, pictureURL, name);
        send(request, (error, body) =>
        {
            if (error == null) accountReplied(null, body, onLogin);
        }, busy: false);
    }

    /// <summary>
    /// Leaves the account and deletes its stored keys; the device's own keys stay (<see cref="DeviceKeys"/>).
    /// Progress not yet uploaded goes out first.
    /// </summary>
    public void logout()
    {
        if (isLogined && (Config.isShouldUpdate || _saveOwed))
        {
            // The form is built now, before the wipe, so it carries the progress it is meant to save.
            send(SaveDataRequest.fromDevice(UserData.user_id, UserData.token), (_, _) => { }, busy: false, clearsBusy: false);
        }
        UserData.isLogined = false;
        updateUIUsername();
        DeviceKeys.clearAllButDevice();
        _user_data = null;
        _saveOwed = false;
        _queuedLogin = null;
        onLoggedOut?.Invoke();
    }

    /// <summary>
    /// Changes the display name. A refusal shows the server's reason and changes nothing, so the name can still be
    /// changed; only an accepted name is stored and locks the field.
    /// </summary>
    public void updateUsernameToServer(string username)
    {
        send(new UpdateUsernameRequest(UserData.user_id, UserData.token, username), (error, body) =>
        {
            _isBackgroundSave = false;
            if (error != null)
            {
                onUsernameReply?.Invoke(Lang.getText("error_short"));
                return;
            }
            string? name = UsernameReply.read(body, unreadable, out string message);
            if (name == null)
            {
                onUsernameReply?.Invoke(message);
                return;
            }
            UserData.username = name;
            onUsernameReply?.Invoke(null);
            updateUIUsername();
        }, busy: false);
    }

    /// <summary>
    /// Reads an account reply and, on success, stores the account. The handler hears the outcome; true on success.
    /// </summary>
    private bool accountReplied(string? error, string body, Action<bool, JsonNode?, string>? handler)
    {
        if (error != null)
        {
            handler?.Invoke(false, null, error);
            return false;
        }
        var reply = AccountReply.read(body, unreadable);
        if (!reply.isSuccess)
        {
            handler?.Invoke(false, null, reply.message);
            return false;
        }
        accountUpdate(reply, body);
        UserData.isLogined = true;
        handler?.Invoke(true, reply.data, "");
        updateUIUsername();
        return true;
    }

    /// <summary>Stores the account of a successful account reply, read whole beforehand.</summary>
    private void accountUpdate(AccountReply reply, string body)
    {
        StoredKeys.accountJson.write(body);
        UserData.user_id = reply.userId;
        UserData.username = reply.username;
        UserData.account_type = reply.accountType;
        UserData.avatar_url = reply.avatarUrl;
        if (reply.token.Length > 0) UserData.token = reply.token;
        _user_data = reply.userData;
        UserData.user_exp = reply.userExp;
        Config.exp = reply.userExp;
    }

    private bool queueWhileBusy(Action request)
    {
        if (!_isSendingData) return false;
        _queuedLogin = request;
        return true;
    }

    private void sendQueuedLogin()
    {
        if (_isSendingData || _queuedLogin == null) return;
        var request = _queuedLogin;
        _queuedLogin = null;
        request();
    }
}
