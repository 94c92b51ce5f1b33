using Vorgel.Engine;

namespace Vorgel.Game.Online;

/// <summary>The battle end screen; it compares nothing in this build.</summary>
public sealed class BattleEndGUI : Component
{
    public void showResult() { }
}
