using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Services.Online;
using Vorgel.Game.Play;

namespace Vorgel.Game.Screens.Battle;

/// <summary>
/// The battle score bar of the play scene: both players' names, rubies and dollars, the player at index 0. The
/// player's dollars turn <see cref="loseColor"/> while the opponent's shown dollars are higher.
/// </summary>
public sealed class BattleUI : Component
{
    public static BattleUI? instance { get => InstanceSlot.value; set => InstanceSlot.value = value; }
    private static readonly RuntimeSlot<BattleUI?> InstanceSlot = new();

    public Text?[] usernameTxts = new Text?[2];
    public Text?[] rubyTxts = new Text?[2];
    public Text?[] dollarTxts = new Text?[2];
    public Color winColor = Color.white;
    public Color loseColor = Color.red;

    // The numbers the dollar texts show, so the colour rule compares numbers, not texts.
    private int _myDollar;
    private int _opponentDollar;
    private bool _isDuplicate;
    private Action<int>? _rubyHook;

    protected override void Awake()
    {
        _isDuplicate = !SceneSingleton.Claim(InstanceSlot, this);
        if (_isDuplicate) return;
        StageEvents.dollarsChanged += setMyDollar;
        GameRecorder.opponentChanged += showOpponent;
    }

    /// <summary>The opponent's replay plays into the bar while the bar is shown.</summary>
    private void showOpponent(int dollars, int rubies)
    {
        if (!gameObject.activeInHierarchy) return;
        setOpponentDollar(dollars);
        setOpponentRuby(rubies);
    }

    protected override void OnDestroy()
    {
        if (_isDuplicate) return;
        SceneSingleton.Release(InstanceSlot, this);
        StageEvents.dollarsChanged -= setMyDollar;
        GameRecorder.opponentChanged -= showOpponent;
        if (Config.onRubySpendShow == _rubyHook) Config.onRubySpendShow = null;
    }

    protected override void Start()
    {
        if (_isDuplicate) return;
        var account = Exists(AccountManager.instance) ? AccountManager.instance : null;
        setText(usernameTxts, 0, MarkupText.escape(account?.getUsername() ?? Lang.getText("guest")));
        setText(usernameTxts, 1, MarkupText.escape(Exists(GameRecorder.instance) ? GameRecorder.instance!.getOpponentUsername() : ""));
        setMyRuby(Config.getRuby());
        setOpponentDollar(0);
        setMyDollar(0);
        Config.onRubySpendShow = _rubyHook = setMyRuby;
    }

    public int myDollar => _myDollar;
    public int opponentDollar => _opponentDollar;

    public void setMyDollar(int dl)
    {
        _myDollar = dl;
        setText(dollarTxts, 0, dl.ToShownText());
        recolour();
    }

    public void setOpponentDollar(int dl)
    {
        _opponentDollar = dl;
        setText(dollarTxts, 1, dl.ToShownText());
        recolour();
    }

    public void setMyRuby(int rb) => setText(rubyTxts, 0, rb.ToShownText());

    public void setOpponentRuby(int rb) => setText(rubyTxts, 1, rb.ToShownText());

    /// <summary>Only the player's dollars are coloured; a tie counts as winning.</summary>
    private void recolour()
    {
        if (dollarTxts.Length > 0 && dollarTxts[0] is { } mine) mine.color = _myDollar < _opponentDollar ? loseColor : winColor;
    }

    private static void setText(Text?[] texts, int index, string value)
    {
        if (index < texts.Length && texts[index] is { } t) t.text = value;
    }
}
