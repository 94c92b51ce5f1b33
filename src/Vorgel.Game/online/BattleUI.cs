using Vorgel.Engine;

namespace Vorgel.Game.Online;

/// <summary>The battle score bar of the play scene; it shows nothing in this build.</summary>
public sealed class BattleUI : Component
{
    public static BattleUI? instance { get => InstanceSlot.value; set => InstanceSlot.value = value; }
    private static readonly RuntimeSlot<BattleUI?> InstanceSlot = new();

    public void setMyDollar(int dl) => _ = dl;
}
