using Vorgel.Engine;

namespace Vorgel.Game.Online;

/// <summary>The battle replay recorder of the play scene; it records nothing in this build.</summary>
public sealed class GameRecorder : Component
{
    public static GameRecorder? instance { get => InstanceSlot.value; set => InstanceSlot.value = value; }
    private static readonly RuntimeSlot<GameRecorder?> InstanceSlot = new();

    public void startRecord(int cIndex) => _ = cIndex;

    public void addVal(int coinNum, int rubyNum)
    {
        _ = coinNum;
        _ = rubyNum;
    }

    public void endRecord() { }
}
