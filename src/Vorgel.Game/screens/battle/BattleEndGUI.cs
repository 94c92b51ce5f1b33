using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Shared.Battles;
using Vorgel.Game.Play;
using Vorgel.Game.Services.Analytics;
using Vorgel.Game.Services.Online;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Screens.Battle;

/// <summary>
/// The battle end screen: reveals the player's dollars, waits for the opponent's replay to end and reveals theirs,
/// decides the battle (a draw is a win), pays rubies and experience once, shows the cups and counts the battle.
/// From here the player searches a new opponent or goes back to the dashboard.
/// </summary>
public sealed class BattleEndGUI : Component, IMatchingScreen
{
    public AvatarLoader?[] avatarImgs = new AvatarLoader?[2];
    public Text?[] usernameTxts = new Text?[2];
    public Text?[] dollarTxts = new Text?[2];
    public GameObject?[] winners = new GameObject?[2];
    public GameObject? matchingPanel;
    public Text? infoTxt;
    public GameObject? closeButton;
    public GameObject? moreRubyObject;
    public Text? moreRubyTxt;
    public GameObject? expObject;
    public Text? moreExpTxt;
    public GameObject? cupsObject;
    public Text? moreCupsTxt;
    public GameObject? replayButton;

    private int _myDollar;
    private int _opponentDollar;
    private bool _isWinBattle;
    private bool _isPaid;
    private readonly OpponentSearch<BattleEndGUI> _search;

    public BattleEndGUI() => _search = new OpponentSearch<BattleEndGUI>(this);

    public bool isWinBattle => _isWinBattle;

    protected override void Start()
    {
        var account = Exists(AccountManager.instance) ? AccountManager.instance : null;
        BattlePlayers.show(account, account?.getOpponentInfo() ?? new OpponentInfo(), usernameTxts, avatarImgs);
        foreach (var w in winners) w?.SetActive(false);
        closeButton?.SetActive(false);
        moreRubyObject?.SetActive(false);
        expObject?.SetActive(false);
        replayButton?.SetActive(false);
        cupsObject?.SetActive(false);
    }

    protected override void Awake() => StageEvents.ended += showOutcome;

    /// <summary>A late search reply must not reach this screen once it is gone.</summary>
    protected override void OnDestroy()
    {
        StageEvents.ended -= showOutcome;
        _search.release();
    }

    /// <summary>The battle's end: the recording closes (and uploads), then the result counts up.</summary>
    private void showOutcome(StageOutcome _)
    {
        if (!Config.isBattleMode()) return;
        if (Exists(GameRecorder.instance)) GameRecorder.instance!.endRecord();
        showResult();
    }

    public void showResult()
    {
        _myDollar = Exists(GameManager.instance) ? GameManager.instance!.getCurrentDollar() : 0;
        Invoke(nameof(_showMyDollar), 1f);
        InvokeRepeating(nameof(_showOpponentDollar), 1.5f, 1f);
    }

    private void _showMyDollar()
    {
        PlaySound.instance?.playCatchedGold();
        if (dollarTxts.Length > 0 && dollarTxts[0] != null) dollarTxts[0]!.text = _myDollar.ToShownText();
    }

    private void _showOpponentDollar()
    {
        var recorder = Exists(GameRecorder.instance) ? GameRecorder.instance : null;
        // Without a recorder there is no replay to wait for.
        if (recorder != null && !recorder.isEndBattle()) return;
        CancelInvoke(nameof(_showOpponentDollar));
        PlaySound.instance?.playCatchedGold();
        _opponentDollar = recorder?.getLastDollar() ?? 0;
        if (dollarTxts.Length > 1 && dollarTxts[1] != null) dollarTxts[1]!.text = _opponentDollar.ToShownText();
        Invoke(nameof(_showWin), 1f);
    }

    private void _showWin()
    {
        if (_isPaid) return;
        _isPaid = true;
        int cups = Exists(GameRecorder.instance) ? GameRecorder.instance!.getCups() : BattleCups.of(_myDollar, _opponentDollar);
        _isWinBattle = _myDollar >= _opponentDollar;
        if (!_isWinBattle)
        {
            setWinner(1);
            PlaySound.instance?.playCatchedRock();
            setText(moreRubyTxt, "+0");
            int before = Config.exp;
            Config.exp -= 1;
            // At no experience the loss costs nothing, and the screen says so.
            int lost = before - Config.exp;
            setText(moreExpTxt, lost == 0 ? "+0" : "-" + lost.ToShownText());
            setText(moreCupsTxt, cups.ToShownText());
        }
        else
        {
            setWinner(0);
            PlaySound.instance?.playCatchedDiamond();
            int rubies = winRubies(Calendar.localNow.DayOfWeek);
            Config.addRuby(rubies);
            setText(moreRubyTxt, "+" + rubies.ToShownText());
            Config.exp += 2;
            setText(moreExpTxt, "+2");
            setText(moreCupsTxt, "+" + cups.ToShownText());
        }
        Invoke(nameof(_showMoreRuby), 0.3f);
        Invoke(nameof(_showMoreExp), 0.6f);
        Invoke(nameof(_showMoreCups), 0.9f);
        countBattle();
    }

    /// <summary>A won battle pays 2 rubies on the device's Saturday and Sunday, 1 on other days.</summary>
    public static int winRubies(DayOfWeek localDay) => localDay is DayOfWeek.Saturday or DayOfWeek.Sunday ? 2 : 1;

    private void _showMoreRuby() => reveal(moreRubyObject);

    private void _showMoreExp() => reveal(expObject);

    private void _showMoreCups()
    {
        reveal(cupsObject);
        replayButton?.SetActive(true);
    }

    private void reveal(GameObject? shown)
    {
        if (_isWinBattle) PlaySound.instance?.playCatchedDiamond();
        else PlaySound.instance?.playCatchedRock();
        shown?.SetActive(true);
    }

    private static void countBattle()
    {
        int n = Config.numOfBattle + 1;
        Config.numOfBattle = n;
        if (isBattleMilestone(n)) MyFacebookService.logEvent("a_battle_num_" + n.ToDecimalText(), 1);
    }

    /// <summary>Every 20th battle below 200, every 50th to 999, every 100th to 9999, then every 1000th.</summary>
    public static bool isBattleMilestone(int n) => n switch
    {
        <= 0 => false,
        < 200 => n % 20 == 0,
        < 1000 => n % 50 == 0,
        < 10000 => n % 100 == 0,
        _ => n % 1000 == 0,
    };

    /// <summary>Searches the next opponent at once; no login or network test is made here.</summary>
    public void ClickReplay()
    {
        PlaySound.instance?.playTouch();
        _search.search(matchingPanel, infoTxt, onBattleCallBack);
    }

    public void showCloseButton() => closeButton?.SetActive(true);

    /// <summary>A failure shows the message exactly as the account service passed it on.</summary>
    public void onBattleCallBack(bool isSuccess, string message) => _search.answer(infoTxt, isSuccess, message, MarkupText.escape);

    public void ClickCloseMatching()
    {
        PlaySound.instance?.playTouch();
        matchingPanel?.SetActive(false);
    }

    public void ClickBack()
    {
        PlaySound.instance?.playTouch();
        Config.loadScene(SceneNames.Battle);
    }

    private void setWinner(int index)
    {
        if (index < winners.Length) winners[index]?.SetActive(true);
    }

    private static void setText(Text? text, string value)
    {
        if (text != null) text.text = value;
    }
}
