using Vorgel.Engine;
using Vorgel.Engine.UI;

namespace Vorgel.Game.Play;

/// <summary>
/// The one controller of a stage of play in every mode: banner, timer, dollars, target, pause, prizes, the
/// dynamite throw, the list of catchable objects and the horizontal rescaling of layouts on narrow screens.
/// </summary>
public sealed partial class GameManager : Component
{
    public static GameManager? instance { get => InstanceSlot.value; set => InstanceSlot.value = value; }
    private static readonly RuntimeSlot<GameManager?> InstanceSlot = new();

    private int _currentLevel;
    private int _currentDollar;
    private int _targetDollar;
    private int _timeCount;
    private bool _isWin;
    private int _fromDollar;
    private int _toDollar;
    private float _duration = 0.75f;
    private float _numberOfSteps = 10;
    private int _incrementNum = 1;

    public Text? txtDollar;
    public Text? txtTarget;
    public Text? txtTimer;
    public Text? txtLevel;
    public Text? txtRuby;
    public Text? txtDollarShowUp0;
    public Text? txtDollarShowUp1;
    public GameObject? superStrongIcon;
    /// <summary>Reel-in slow-down of every catch while super strong; kept below the claw's speed.</summary>
    public float superStrongSlowDownVal = 5;
    public Template? playSoundPrefab;
    public Template? effectManagerPrefab;
    public Template[] playerManPrefabs = [];
    public Template? itemBombPrefab;
    private GameObject? _playerRef;
    public bool isSuperStrong;
    private float _standardScreenWidth = 17.8f;
    private float _newScreenWidth;
    private bool _isReposition = true;
    private bool _isCheckReposition;
    public Text? txtBombNumber;
    public GameObject? bombIcon1;
    public GameObject? bombIcon2;
    public Image? blurGUI;
    public Text? targetGUILevel;
    public Text? targetGUIGoal;
    public Text? txtTargetGUILevel;
    public Text? txtTargetGUIGoal;
    public Text? txtEndGameStatus;
    public Text? txtScoreLabel;
    public Text? txtScoreEnd;
    public GameObject? gameOverBtnPanel;
    public GameObject? pausedPanel;
    public Text? pausedTxtLevel0;
    public Text? pausedTxtLevel1;
    public GameObject? saveMePanel;
    private bool _isSaved;
    public GameObject? saveMeChallengePanel;
    private bool _isSavedMeChallenge;
    public GameObject? moreSkillPanel;
    public GameObject? freeRubyPanel;
    private readonly List<GameObject> _rodItems = new();
    private bool _isShowReachedEffect;
    public GameObject? ChallengeGUIStart;
    public GameObject? ChallengeGUIEnd;
    public GameObject? BattleGUIStart;
    public GameObject? BattleGUIEnd;
    public GameObject? BattleScoreObject;
    public GameObject? closeButton;
    public GameObject? pauseButton;
    public GameObject? challengeTutorialPanel;
    public GameObject[] priceListPanels = [];
    public GameObject? focusEffect;
    /// <summary>The three skill buttons (destroy rocks, collect gold, collect diamonds), shaken when a skill finds nothing.</summary>
    public GameObject?[] skillButtons = new GameObject?[3];
    private bool _isEndedGame;

    /// <summary>Position at which the miner is created.</summary>
    public static readonly System.Numerics.Vector3 MINER_POSITION = new(1.347f, 3.218f, 0.5f);

    /// <summary>Where Battle's start panel rests: lower, its top under the score bar (94 to 128 units from the top), so the names on the bar stay in view.</summary>
    public const float BATTLE_START_REST_Y = -44;
}
