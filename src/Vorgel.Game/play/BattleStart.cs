using Vorgel.Game.State.Store;
using Vorgel.Shared.Layouts;
using Vorgel.Shared.Replays;

namespace Vorgel.Game.Play;

/// <summary>The run state a re-played battle begins with, the same for the server's re-play and the opponent's field.</summary>
public static class BattleStart
{
    /// <summary>The stage, the player's stock and rubies (the stage sets its own boosts).</summary>
    public static void prepare(ReplayInputs inputs)
    {
        Config.setBattleMode();
        Config.maxLevel = StageResources.challengeStageCount;
        Config.setCurrentLevel(inputs.stage);
        Config.setRuby(inputs.start.rubies);
        Config.setItemQuantityBomb(inputs.start.dynamite);
        Config.skillRockAmount = inputs.start.rockCharges;
        Config.skillGoldAmount = inputs.start.goldCharges;
        Config.skillDiamondAmount = inputs.start.diamondCharges;
        Config.isItemTimer = inputs.start.boosts.HasFlag(ReplayBoosts.Timer);
    }
}
