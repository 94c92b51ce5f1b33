
namespace Vorgel.Game.Play;

/// <summary>Ruby prices on the play screen: a balance that does not cover one takes nothing and sounds a refusal.</summary>
internal static class RubyPayment
{
    public static bool tryPay(int rubies)
    {
        if (Config.removeRuby(rubies)) return true;
        StageSound.player?.playCatchedRock();
        return false;
    }
}
