using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Services.Online;

namespace Vorgel.Game.Screens.Battle;

/// <summary>Both players on the battle start panel: the player at index 0, the opponent at index 1.</summary>
public sealed class BattleStartUI : Component
{
    public AvatarLoader?[] avatarImgs = new AvatarLoader?[2];
    public Text?[] usernameTxts = new Text?[2];

    private OpponentInfo _opponent = new();

    protected override void Start()
    {
        var account = Exists(AccountManager.instance) ? AccountManager.instance : null;
        _opponent = account?.getOpponentInfo() ?? new OpponentInfo();
        BattlePlayers.show(account, _opponent, usernameTxts, avatarImgs);
    }
}
