using System.Collections;
using Vorgel.Engine;
using Vorgel.Engine.Net;
using Vorgel.Game.Services.Online;

namespace Vorgel.Game.Services.Analytics;

/// <summary>
/// One record per launch to the game's own server: "new_install" until one has been accepted, then
/// "new_session". The record goes only to a server that is running (the one given at launch, or the embedded one
/// once something has started it); until one runs the recorder looks again now and then, and with none it sends
/// nothing. No other address is ever used.
/// </summary>
public sealed class SAnalytics : Component
{
    public static SAnalytics? instance { get => InstanceSlot.value; set => InstanceSlot.value = value; }
    private static readonly RuntimeSlot<SAnalytics?> InstanceSlot = new();

    public const string PATH = "sanalyticsapi/recordme/";
    public const string GAME_ID = "noname";

    /// <summary>Held for the stores' game ids; the record always names <see cref="GAME_ID"/>.</summary>
    public int gameIDAndroid;
    public int gameIDIOS;

    /// <summary>Where the game server is; null when the host has none.</summary>
    public IServerLocator? server;

    /// <summary>Seconds between looks for a running server while the launch's record is still to go.</summary>
    public float serverCheckSeconds = 5f;

    private bool _sent;

    protected override void Awake()
    {
        if (!SceneSingleton.Claim(InstanceSlot, this)) return;
        GameObject.DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy() => SceneSingleton.Release(InstanceSlot, this);

    protected override void Start() => InvokeRepeating(nameof(_sendLaunchRecord), 0f, serverCheckSeconds);

    private void _sendLaunchRecord()
    {
        if (_sent) return;
        if (server?.runningUrl == null) return;
        _sent = true;
        CancelInvoke(nameof(_sendLaunchRecord));
        _sendLog(_isRequested() ? "new_session" : "new_install");
    }

    public void _sendLog(string eventString)
    {
        if (!Config.isConnectedInternet()) return;
        string? baseUrl = server?.runningUrl;
        if (baseUrl == null) return;
        StartCoroutine(processRecordMe(baseUrl, eventString));
    }

    private IEnumerator processRecordMe(string baseUrl, string eventStringName)
    {
        var form = new Dictionary<string, string>
        {
            ["rnd"] = Rand.Range(0, 100000).ToDecimalText(),
            ["device_id"] = Config.randomDeviceID,
            ["event_name"] = eventStringName,
            ["gameversion"] = Application.version,
        };
        var request = Http.Post(baseUrl + PATH + "?game_id=" + GAME_ID, form);
        yield return request;
        if (request.error == null) _setRequested();
        else Log.Debug("analytics record not accepted: " + request.error);
    }

    public static bool _isRequested() => StoredKeys.sanalyticsRequested.readFlag();

    public static void _setRequested() => StoredKeys.sanalyticsRequested.write(1);
}
