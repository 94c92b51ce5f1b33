using System.Globalization;

namespace Vorgel.Game.Services.Online;

/// <summary>What every opponent search does with the opponent it found: start the battle on the opponent's stage.</summary>
public static class BattleSearch
{
    /// <summary>
    /// Switches to Battle on the opponent's stage and loads the play scene. A stage that does not exist is
    /// refused (false) and nothing changes, so a bad record is a failed search rather than a missing stage.
    /// </summary>
    public static bool startBattle(OpponentInfo opponent)
    {
        if (!int.TryParse(opponent.chall_index, NumberStyles.Integer, CultureInfo.InvariantCulture, out int stage)) return false;
        if (stage < 1 || stage > Config.CHALLENGE_STAGES) return false;
        Config.setBattleMode();
        Config.setCurrentLevel(stage);
        Config.loadCurrentLevel();
        return true;
    }
}
