using System.Text.Json.Nodes;
using Vorgel.Engine;
using Vorgel.Game.Services.Online.Api;

namespace Vorgel.Game.Services.Online;

/// <summary>
/// The game server's client: one service kept across scenes, with one operation per request. Replies arrive on
/// the main loop and go to the one handler registered for their kind; a reply whose slot is empty is dropped.
/// </summary>
public sealed partial class AccountManager : Component
{
    public static AccountManager? instance { get => InstanceSlot.value; set => InstanceSlot.value = value; }
    private static readonly RuntimeSlot<AccountManager?> InstanceSlot = new();

    private string _apiURL = "";

    /// <summary>
    /// Base address of the game server, ending in "/": the one set here, else the running server's, else "".
    /// The replay upload goes to the same server.
    /// </summary>
    public string apiURL
    {
        get => _apiURL.Length > 0 ? _apiURL : server?.runningUrl ?? "";
        set => _apiURL = string.IsNullOrEmpty(value) ? "" : value.EndsWith('/') ? value : value + "/";
    }

    /// <summary>Appended to the login and registration paths and built into generated user ids.</summary>
    public string gameID = "1";

    /// <summary>Where the game server is; null in a game without one (every request then fails).</summary>
    public IServerLocator? server;

    // Handler slots: one handler each, registering replaces the one before.
    public Action<bool, JsonNode?, string>? onLogin;
    public Action<bool, JsonNode?, string>? onRegister;
    /// <summary>The account panel's refresh after a logout.</summary>
    public Action? onLoggedOut;
    /// <summary>The account panel's answer to a rename: null when the name was taken, else the reason shown.</summary>
    public Action<string?>? onUsernameReply;

    /// <summary>The name, avatar or level of the player changed: the profile shows them again.</summary>
    public static event Action? accountChanged { add => AccountChangedSlot.value += value; remove => AccountChangedSlot.value -= value; }
    private static readonly RuntimeSlot<Action?> AccountChangedSlot = new();
    public Action<bool, string>? onSaveData;
    public Action<bool, JsonNode?, string>? onRestoreData;
    public Action<bool, string>? onGetBattleInfo;
    public Action<string>? onGetWeeklyList;
    public Action<bool, string>? onGetBattleResult;

    private bool _isSendingData;
    private bool _isBackgroundSave;
    private OpponentInfo _opponent = new();
    private JsonNode? _user_data;
    private int[]? _classicTargets;
    private bool _isDuplicate;

    /// <summary>Stored "account_logined" is 1.</summary>
    public static bool isLogined => UserData.isLogined;

    /// <summary>A request that obeys the busy rule is running.</summary>
    public bool isSendingData => _isSendingData;

    /// <summary>Creates the service in <paramref name="runtime"/> unless one lives there already; it outlives scene changes.</summary>
    public static void ensureIn(GameRuntime runtime, IServerLocator? server)
    {
        if (Exists(InstanceSlot[runtime])) return;
        var go = new GameObject("AccountManager");
        var service = go.AddComponent<AccountManager>();
        service.server = server;
        GameObject.DontDestroyOnLoad(go);
        runtime.Adopt(go);
    }

    protected override void Awake()
    {
        _isDuplicate = !SceneSingleton.Claim(InstanceSlot, this);
        if (_isDuplicate) return;
        GameObject.DontDestroyOnLoad(gameObject);
        if (isLogined && UserData.user_id.Length == 0) rereadAccount();
    }

    protected override void Start()
    {
        if (_isDuplicate) return;
        updateUIUsername();
        InvokeRepeating(nameof(autoUpdateToServer), AUTO_UPDATE_DELAY, AUTO_UPDATE_INTERVAL);
        loadClassicTargets();
        Config.classicTargetSource = getClassicTarget;
    }

    protected override void OnDestroy()
    {
        if (_isDuplicate) return;
        if (Config.classicTargetSource == (Func<int, int>)getClassicTarget) Config.classicTargetSource = null;
        SceneSingleton.Release(InstanceSlot, this);
    }

    /// <summary>The user fields, the server's progress and the experience again from the stored account reply.</summary>
    private void rereadAccount()
    {
        var reply = AccountReply.read(StoredKeys.accountJson.read(), "");
        if (!reply.isSuccess) return;
        UserData.user_id = reply.userId;
        UserData.username = reply.username;
        UserData.account_type = reply.accountType;
        UserData.avatar_url = reply.avatarUrl;
        _user_data = reply.userData;
        UserData.user_exp = reply.userExp;
    }

    // Queries ----------------------------------------------------------------------------------

    /// <summary>Logged in: the stored name; a guest: the localized "[ Guest ]".</summary>
    public string getUsername() => isLogined ? UserData.username : Lang.getText("guest");

    public string getAvatarURL() => isLogined ? UserData.avatar_url : "0";

    public string getUserID() => isLogined ? UserData.user_id : "";

    /// <summary>A copy of the opponent of the last successful battle search.</summary>
    public OpponentInfo getOpponentInfo() => _opponent with { };

    public void updateAvatarURL(string refAvatarURL) => UserData.avatar_url = refAvatarURL;

    /// <summary>Refreshes the profile panel when one exists.</summary>
    public void updateUIUsername() => AccountChangedSlot.value?.Invoke();
}
