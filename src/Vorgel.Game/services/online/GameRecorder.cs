using Vorgel.Engine;
using Vorgel.Shared.Battles;
using Vorgel.Shared.Replays;
using Vorgel.Game.Play;

namespace Vorgel.Game.Services.Online;

/// <summary>
/// The battle replay recorder of the play scene. While a stage runs it writes the player's replay string (time,
/// dollars, rubies per change, the time in stage ticks) and the player's inputs (<see cref="StageActions"/>), and
/// plays the opponent's replay into the score bar on the game clock; at the end of a battle it closes both, lists
/// the battle and uploads it with the cups.
/// </summary>
public sealed partial class GameRecorder : Component
{
    public const string DEMO_REPLAY =
        "0.0,0,15|2.5,75,15|11.6,85,15|15.3,685,15|18.3,760,15|22.0,1360,15|24.4,1460,15|25.7,1535,15|33.5,2285,15|36.2,2287,15|40.0,END,END";

    public static GameRecorder? instance { get => InstanceSlot.value; set => InstanceSlot.value = value; }
    private static readonly RuntimeSlot<GameRecorder?> InstanceSlot = new();

    /// <summary>Base address of the game server for the upload; the account service's when empty.</summary>
    public string apiURL = "";

    private ReplayWriter _data = new();
    private bool _isClosed;
    private StageActions? _actions;
    private int _stage;
    private long _seed;
    private ReplayStart _start;
    private ReplayInputs? _inputs;
    private string _replayString = DEMO_REPLAY;
    private string _opponentUsername = "opponent";
    private Replay? _replay;
    private int _replayIndex;
    private OpponentInfo _opponent = new();
    private bool _isEnd;
    private int _lastDollar;
    private bool _isDuplicate;

    protected override void Awake()
    {
        _isDuplicate = !SceneSingleton.Claim(InstanceSlot, this);
        if (_isDuplicate) return;
        StageEvents.playStarted += startWithStage;
        StageEvents.dollarsChanged += recordDollars;
        Config.onRubySpendRecord = recordNow;
    }

    protected override void OnDestroy()
    {
        if (_isDuplicate) return;
        SceneSingleton.Release(InstanceSlot, this);
        StageEvents.playStarted -= startWithStage;
        StageEvents.dollarsChanged -= recordDollars;
        if (Config.onRubySpendRecord == recordNow) Config.onRubySpendRecord = null;
    }

    /// <summary>A scripted stage (Challenge or Battle) is recorded from the moment play begins.</summary>
    private void startWithStage()
    {
        if (Exists(ChallengeSetting.instance)) startRecord(0);
    }

    private void recordDollars(int _) => recordNow();

    /// <summary>One entry of the running stage's dollars and the ruby balance, after a payment or a ruby spend.</summary>
    private void recordNow()
    {
        if (!Config.isChallengeMode() && !Config.isBattleMode()) return;
        if (!Exists(ChallengeSetting.instance) || !Exists(GameManager.instance)) return;
        addVal(GameManager.instance!.getCurrentDollar(), Config.getRuby());
    }

    /// <summary>The opponent's replay reached an entry: their dollars and rubies at this time.</summary>
    public static event Action<int, int>? opponentChanged { add => OpponentSlot.value += value; remove => OpponentSlot.value -= value; }
    private static readonly RuntimeSlot<Action<int, int>?> OpponentSlot = new();

    protected override void Start()
    {
        if (_isDuplicate || !Config.isBattleMode()) return;
        _opponent = Exists(AccountManager.instance) ? AccountManager.instance!.getOpponentInfo() : new OpponentInfo();
        _replayString = _opponent.replay_data;
        _opponentUsername = _opponent.username;
    }

    /// <summary>The replay string written so far.</summary>
    public string recordedData => _data.ToString();

    /// <summary>The player's inputs of the stage, once the recording is closed.</summary>
    public ReplayInputs? recordedInputs => _inputs;

    /// <summary>The seed the stage plays on: the server's, issued with the match.</summary>
    public long seed => _seed;

    /// <summary>Seconds since the recording started in whole tenths, from the stage's ticks.</summary>
    private float _time => _actions is { } a && Exists(a) ? ReplayInputs.replayTime(a.tick) : 0;

    public void startRecord(int cIndex)
    {
        _ = cIndex;
        _data = new ReplayWriter();
        _isClosed = false;
        _inputs = null;
        _actions = Exists(StageActions.instance) ? StageActions.instance : null;
        _actions?.begin();
        _stage = Config.getCurrentLevel();
        _seed = _opponent.seed;
        _start = new ReplayStart(boostsInForce(), Config.getItemQuantityBomb(), Config.skillRockAmount, Config.skillGoldAmount,
            Config.skillDiamondAmount, Config.getRuby());
        addVal(0, Config.getRuby());
        startReplay();
    }

    private static ReplayBoosts boostsInForce() =>
        (Config.isItemBoostGold ? ReplayBoosts.Gold : 0) | (Config.isItemBoostRock ? ReplayBoosts.Rock : 0)
        | (Config.isItemBoostDiamond ? ReplayBoosts.Diamond : 0) | (Config.isItemLucky ? ReplayBoosts.Lucky : 0)
        | (Config.isItemTimer ? ReplayBoosts.Timer : 0) | (Config.isItemStrength ? ReplayBoosts.Strength : 0);

    /// <summary>
    /// Appends one entry: the recording time with one decimal digit, the dollars and the ruby balance. A closed
    /// replay takes no more entries (the clock runs on after the end).
    /// </summary>
    public void addVal(int coinNum, int rubyNum)
    {
        if (!_isClosed) _data.add(_time, coinNum, rubyNum);
    }

    /// <summary>
    /// Reads the opponent's replay and schedules one playback call per entry at its time, and one for the end
    /// marker. The opponent's final dollars are known from the text at once, so the list, the upload and the end
    /// screen all compare the same number; the end flag still rises only when the end marker plays. A text that
    /// cannot be read ends the playback at once with final dollars 0, so the end screen never waits for an end
    /// that will not come.
    /// </summary>
    public void startReplay()
    {
        _replay = ReplayString.tryParse(_replayString, out _);
        _replayIndex = 0;
        _lastDollar = _replay?.finalDollars ?? 0;
        if (_replay == null)
        {
            _isEnd = true;
            return;
        }
        foreach (var entry in _replay.entries) Invoke(nameof(_processTimeUpdate), entry.time);
        Invoke(nameof(_processTimeUpdate), _replay.endTime);
    }

    /// <summary>
    /// Plays the next entry, whatever time its call was scheduled for. Only the end marker ends the playback: an
    /// entry of 0 dollars and 0 rubies is shown like any other.
    /// </summary>
    private void _processTimeUpdate()
    {
        if (_replay == null) return;
        int i = _replayIndex;
        var entries = _replay.entries;
        if (i < entries.Count)
        {
            OpponentSlot.value?.Invoke(entries[i].dollars, entries[i].rubies);
        }
        else
        {
            _isEnd = true;
        }
        _replayIndex++;
    }

    /// <summary>Closes the string with the end marker; a logged-in player's battle with dollars is listed and uploaded.</summary>
    public void endRecord()
    {
        if (_isClosed) return;
        _data.end(_time);
        _isClosed = true;
        int ticks = _actions?.tick ?? 0;
        _actions?.end();
        _inputs = new ReplayInputs(ReplayInputs.VERSION, _stage, _seed, _start, _actions?.recorded.ToArray() ?? [], ticks);
        if (!AccountManager.isLogined || playerDollars() <= 0) return;
        upload();
    }

    public bool isEndBattle() => _isEnd;

    public int getLastDollar() => _lastDollar;

    public int getCups() => BattleCups.of(playerDollars(), _lastDollar);

    public string getOpponentUsername() => _opponentUsername;

    private static int playerDollars() => Exists(GameManager.instance) ? GameManager.instance!.getCurrentDollar() : 0;
}
