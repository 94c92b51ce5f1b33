using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.Tweens;
using Vorgel.Engine.UI;
using Vorgel.Game.Services.Online;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Screens.Battle;

/// <summary>One entry of the dashboard's battle list: stored battle <see cref="boxIndex"/>, hidden when there is none.</summary>
public sealed class BattleBox : Component
{
    public Color winColor = Color.white;
    public Color loseColor = Color.red;
    public int boxIndex;
    public AvatarLoader? opponentAvatar;
    public Text? opponentUsernameTxt;
    public Text? battleStatusTxt;
    public Text? cupsTxt;
    /// <summary>Dims the entry and takes its clicks away while it cannot be watched.</summary>
    public CanvasGroup? watchGroup;

    /// <summary>How faint an entry that cannot be watched is drawn.</summary>
    public const float UNWATCHABLE_ALPHA = 0.45f;

    private BattleItem? _battleItem;

    public BattleItem? battleItem => _battleItem;

    protected override void Start()
    {
        _battleItem = BattleList.getBattle(boxIndex);
        if (_battleItem == null)
        {
            gameObject.SetActive(false);
            return;
        }
        opponentAvatar?.setAvatarURL(_battleItem.avatar_url, false);
        if (opponentUsernameTxt != null) opponentUsernameTxt.text = MarkupText.escape(_battleItem.username);
        var colour = _battleItem.isWin ? winColor : loseColor;
        if (battleStatusTxt != null)
        {
            battleStatusTxt.color = colour;
        }
        if (cupsTxt != null)
        {
            cupsTxt.color = colour;
            cupsTxt.text = (_battleItem.isWin ? "+" : "") + _battleItem.rewardCups.ToShownText();
        }
        showWatchable();
        if (isUnknown) ask();
    }

    /// <summary>True while the entry opens the viewer when clicked.</summary>
    public bool canWatch => _battleItem is { watchable: not false } item && (item.record_id.Length > 0 || item.watchable == true);

    /// <summary>A battle listed before entries named their record, not yet looked up.</summary>
    private bool isUnknown => _battleItem is { record_id.Length: 0, watchable: null };

    /// <summary>
    /// A battle that can be watched looks and acts as a button; one that cannot is dimmed and says so, and one not
    /// yet looked up is dimmed until the server answers.
    /// </summary>
    private void showWatchable()
    {
        if (_battleItem == null) return;
        bool can = canWatch;
        if (watchGroup != null)
        {
            watchGroup.alpha = can ? 1f : UNWATCHABLE_ALPHA;
            watchGroup.interactable = can;
        }
        if (battleStatusTxt != null)
            battleStatusTxt.text = Lang.getText(_battleItem.isWin ? "you_won" : "you_lost") + (_battleItem.watchable == false ? " \u00B7 " + Lang.getText("battle_cannot_watch") : "");
    }

    /// <summary>Asks the server whether an entry listed before entries named their record can still be found.</summary>
    private void ask()
    {
        if (_battleItem is not { } item || !Exists(AccountManager.instance) || !AccountManager.isLogined) return;
        AccountManager.instance!.sendWatchRequest(item, boxIndex, answer =>
        {
            if (!Exists(this) || _battleItem != item) return;
            if (answer.battle != null) learn(true);
            else if (answer.cannotWatch) learn(false);
        });
    }

    /// <summary>Keeps what the server said of the battle, in the entry and in the stored list.</summary>
    private void learn(bool watchable)
    {
        if (_battleItem is not { } was) return;
        var now = BattleList.copyOf(was);
        now.watchable = watchable;
        BattleList.updateBattle(boxIndex, was, now);
        _battleItem = now;
        showWatchable();
    }

    public void ClickMe()
    {
        if (Exists(GUISound.instance)) GUISound.instance!.playTouch();
        if (opponentAvatar == null) return;
        var avatar = opponentAvatar.transform;
        Tween.Scale(avatar, new Vector3(0.2f, 0.2f, 0.2f), 0.1f);
        Tween.Scale(avatar, Vector3.One, 0.2f).SetDelay(0.1f);
        watch();
    }

    /// <summary>Opens the viewer on the battle, once the server has handed both of its games.</summary>
    private void watch()
    {
        if (_battleItem is not { } item || !canWatch || !Exists(AccountManager.instance)) return;
        AccountManager.instance!.sendWatchRequest(item, boxIndex, answer =>
        {
            var battle = answer.battle ?? (item.record_id.Length > 0 ? LastBattle.of(item.record_id) : null);
            if (battle == null)
            {
                Log.Info("watch: " + answer.message);
                if (answer.cannotWatch && Exists(this) && _battleItem == item) learn(false);
                return;
            }
            Watch.ReplayViewer.pending = battle;
            SceneManager.LoadScene(SceneNames.BattleViewer);
        });
    }
}
