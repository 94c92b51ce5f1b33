using Vorgel.Engine.UI;
using Vorgel.Game.Services.Online;

namespace Vorgel.Game.Screens.Battle;

/// <summary>The two players of a battle screen side by side: the player at index 0, the opponent at index 1.</summary>
internal static class BattlePlayers
{
    /// <summary>Both names (as plain text, whatever they hold) and both pictures; a pair shorter than two is left alone.</summary>
    public static void show(AccountManager? account, OpponentInfo opponent, Text?[] names, AvatarLoader?[] avatars)
    {
        if (names.Length > 1)
        {
            if (names[0] != null) names[0]!.text = MarkupText.escape(account?.getUsername() ?? Lang.getText("guest"));
            if (names[1] != null) names[1]!.text = MarkupText.escape(opponent.username);
        }
        if (avatars.Length > 1)
        {
            avatars[0]?.setAvatarURL(account?.getAvatarURL() ?? "0", true);
            avatars[1]?.setAvatarURL(opponent.avatar_url, false);
        }
    }
}
