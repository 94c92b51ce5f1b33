using Vorgel.Engine;

namespace Vorgel.Game.Play;

/// <summary>The sound player of the running stage, set by the player while it exists; empty when the stage is silent.</summary>
public static class StageSound
{
    public static IStageSound? player { get => PlayerSlot.value; set => PlayerSlot.value = value; }
    private static readonly RuntimeSlot<IStageSound?> PlayerSlot = new();
}
