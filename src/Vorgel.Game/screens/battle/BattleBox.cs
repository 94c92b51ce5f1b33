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
            battleStatusTxt.text = Lang.getText(_battleItem.isWin ? "you_won" : "you_lost");
        }
        if (cupsTxt != null)
        {
            cupsTxt.color = colour;
            cupsTxt.text = (_battleItem.isWin ? "+" : "") + _battleItem.rewardCups.ToShownText();
        }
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
        if (_battleItem is not { record_id.Length: > 0 } item || !Exists(AccountManager.instance)) return;
        AccountManager.instance!.sendWatchRequest(item.record_id, (battle, message) =>
        {
            battle ??= LastBattle.of(item.record_id);
            if (battle == null)
            {
                Log.Info("watch: " + message);
                return;
            }
            Watch.ReplayViewer.pending = battle;
            SceneManager.LoadScene(SceneNames.BattleViewer);
        });
    }
}
