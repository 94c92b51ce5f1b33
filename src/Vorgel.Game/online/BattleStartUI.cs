/*
 * Fills in both names and avatars once, at start, from the account manager. With no manager the
 * player is shown as the guest with avatar "0", and the opponent from an empty OpponentInfo.
 */
using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.State;

namespace Vorgel.Game.Online;

/// <summary>Both players on the battle start panel: the player at index 0, the opponent at index 1.</summary>
public sealed class BattleStartUI : Component
{
    public AvatarLoader?[] avatarImgs = new AvatarLoader?[2];
    public Text?[] usernameTxts = new Text?[2];

    private OpponentInfo _opponent = new();

    protected override void Start()
    {
        // A manager that fails Exists becomes null here, so the fallbacks below apply.
        var account = Exists(AccountManager.instance) ? AccountManager.instance : null;
        _opponent = account?.getOpponentInfo() ?? new OpponentInfo();
        // An array with fewer than two slots is skipped whole, so one slot alone shows not even
        // the player.
        if (usernameTxts.Length > 1)
        {
            if (usernameTxts[0] != null) usernameTxts[0]!.text = MarkupText.escape(account?.getUsername() ?? Lang.getText("guest"));
            if (usernameTxts[1] != null) usernameTxts[1]!.text = MarkupText.escape(_opponent.username);
        }
        if (avatarImgs.Length > 1)
        {
            avatarImgs[0]?.setAvatarURL(account?.getAvatarURL() ?? "0", true);
            avatarImgs[1]?.setAvatarURL(_opponent.avatar_url, false);
        }
    }
}
