/*
 * Takes a stage from scene load to running play and keeps its countdown. Awake claims the
 * singleton and spawns the helpers and the player; Start loads the layout, copies level, dollars
 * and target out of Config, and opens the mode's banner or panel. _initGame then starts the timer,
 * claw and music; Classic schedules it behind the banner. From there _timerCounting ticks each
 * second until it calls outOfTime. Whether a ChallengeSetting exists decides between Classic and
 * the other two modes.
 */
using Vorgel.Engine;

namespace Vorgel.Game.Play;

public sealed partial class GameManager
{
    protected override void Awake()
    {
        // An instance that fails to claim the slot stops here, so it spawns no second player or
        // sound object and never watches the rubies.
        if (!SceneSingleton.Claim(InstanceSlot, this)) return;
        Config.rubies.watch(showRubies);
        if (playSoundPrefab != null) Instantiate(playSoundPrefab);
        if (effectManagerPrefab != null) Instantiate(effectManagerPrefab);
        if (playerManPrefabs.Length > 0) _playerRef = Instantiate(playerManPrefabs[0], MINER_POSITION);
    }

    protected override void Start()
    {
        _hideGUIBeginAndEndGame();
        _showPauseButton();
        var setting = challengeSetting;
        if (setting == null)
        {
            if (Exists(StageLoader.instance))
            {
                StageLoader.instance!.loadClassic(Config.getCurrentLevel());
                // A new Classic run begins at level 1, so the save-me count starts over with it.
                if (Config.getCurrentLevel() == 1) Config.saveMeCount = 0;
            }
            _initSettings();
            _showGUIBeginGame();
            Invoke(nameof(_initGame), 3.1f);
            StageEvents.raiseOpened();
            return;
        }
        if (Exists(StageLoader.instance)) StageLoader.instance!.loadChallenge(Config.getCurrentLevel());
        // Must come before _initSettings, which reads the required earnings and the stage time
        // from this setting.
        setting.setupSettings();
        if (Config.isChallengeMode())
        {
            _showGUIBeginChallenge();
            BattleScoreObject?.SetActive(false);
            // Clears the stored dollars before _initSettings copies them into _currentDollar; in
            // the other order the stage would open with the earlier amount.
            Config.resetCurrentDollar();
            StageEvents.raiseOpened();
            _initSettings();
        }
        else
        {
            // Replaces the pause button shown above, since pauseGame does nothing in a battle.
            _showCloseButton();
            _showGUIBeginBattle();
            BattleScoreObject?.SetActive(true);
            Config.resetCurrentDollar();
            _initSettings();
            StageEvents.raiseOpened();
        }
    }

    protected override void OnDestroy()
    {
        // Only the instance that held the slot watched the rubies, so only that one unbinds.
        if (!SceneSingleton.Release(InstanceSlot, this)) return;
        Config.rubies.unbind(showRubies);
    }

    /// <summary>
    /// The passed value is ignored because updateUIRuby reads the amount from Config itself.
    /// </summary>
    private void showRubies(int _) => updateUIRuby();

    /// <summary>The scene's challenge setting, or null in a Classic scene.</summary>
    private static ChallengeSetting? challengeSetting => Exists(ChallengeSetting.instance) ? ChallengeSetting.instance : null;

    /// <summary>
    /// Everything here comes from Config or the challenge setting, so both must be final before the
    /// call.
    /// </summary>
    private void _initSettings()
    {
        _currentLevel = Config.getCurrentLevel();
        _currentDollar = Config.getCurrentDollar();
        showNumber(txtDollar, _currentDollar, CounterDigits.Dollars);
        _targetDollar = challengeSetting is { } s ? s.earningRequired : Config.getTargetDollar(_currentLevel);
        showNumber(txtTarget, _targetDollar, CounterDigits.Dollars);
        showNumber(txtLevel, _currentLevel);
        // The clock shows the stage's time during the banner rather than 0 until the first tick.
        showNumber(txtTimer, stageSeconds());
        updateUIRuby();
        UpdateUIItemBomb();
        isSuperStrong = Config.isItemStrength;
    }

    /// <summary>Play begins: timer, claw, music, and the timed destructions of a challenge stage.</summary>
    public void _initGame()
    {
        _hideGUIBeginAndEndGame();
        _initTimer();
        txtDollarShowUp0?.gameObject.SetActive(false);
        superStrongIcon?.SetActive(false);
        bombIcon1?.SetActive(false);
        bombIcon2?.SetActive(false);
        UpdateUIItemBomb();
        if (Exists(Pod.instance)) Pod.instance!.startWorking();
        StageSound.player?.playBgMusic();
        // Dollars carried over from the last level may already meet the target, so it is checked
        // before any catch.
        checkReachTarget();
        if (challengeSetting is { } setting)
        {
            setting.startAutoDestroyTasks();
        }
        StageEvents.raisePlayStarted();
        // First-time hints, chosen by the highest level reached: the price list after 10 s at 1,
        // the rock skill after 3 s at 2 if level 2 is being played.
        if (Config.isChallengeMode() && Config.maxLevel == 1) Invoke(nameof(showPriceListPanel), 10f);
        if (Config.isChallengeMode() && Config.maxLevel == 2 && Config.getCurrentLevel() == 2) Invoke(nameof(showTutorialDestroyRock), 3f);
    }

    /// <summary>
    /// A challenge stage's own time (in Challenge the extra-time item is already in it, in Battle it does not
    /// apply); otherwise the standard time, with the extra-time item's seconds when it was bought.
    /// </summary>
    private static int stageSeconds() =>
        challengeSetting is { } setting ? setting.timerVal : Config.STAGE_TIME_SECONDS + (Config.isItemTimer ? Config.ITEM_EXTRA_TIME : 0);

    private void _initTimer()
    {
        _timeCount = stageSeconds();
        // Spends the extra-time item for this stage. In Classic the flag stays set here, and
        // resetItemEffect is called when the stage ends.
        if (challengeSetting != null) Config.isItemTimer = false;
        showNumber(txtTimer, _timeCount);
        InvokeRepeating(nameof(_timerCounting), 1f, 1f);
    }

    /// <summary>
    /// The tick sound plays at 9 down to 0, ten times in all. At 0 outOfTime cancels this repeating
    /// call, so the clock stops there.
    /// </summary>
    private void _timerCounting()
    {
        _timeCount--;
        showNumber(txtTimer, _timeCount);
        if (_timeCount <= 9) StageSound.player?.playTimeTick();
        if (_timeCount <= 0) outOfTime();
    }

    public GameObject? getPlayerRef() => _playerRef;

    public int getCurrentDollar() => _currentDollar;

    /// <summary>
    /// Zero or negative once the target is met: a target of 650 with 700 earned gives -50.
    /// </summary>
    public int getDollarMissingToWin() => _targetDollar - _currentDollar;

    public int getRemainTimeSeconds() => _timeCount;

    private static void showNumber(Engine.UI.Text? text, int value, int maxDigits = CounterDigits.Counts)
    {
        if (text != null) text.text = value.ToFittingText(maxDigits);
    }
}
