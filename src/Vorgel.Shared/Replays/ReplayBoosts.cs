namespace Vorgel.Shared.Replays;

/// <summary>The items in force for a stage, read by the stage's rules; written as their sum in the inputs text.</summary>
[Flags]
public enum ReplayBoosts
{
    None = 0,
    /// <summary>Gold pays 150 %.</summary>
    Gold = 1,
    /// <summary>Rocks pay double.</summary>
    Rock = 2,
    /// <summary>Diamonds pay 150 %.</summary>
    Diamond = 4,
    /// <summary>Mystery bags of dollars pay double.</summary>
    Lucky = 8,
    /// <summary>Extra seconds on the countdown.</summary>
    Timer = 16,
    /// <summary>The claw pulls as strong from the start.</summary>
    Strength = 32,
    All = Gold | Rock | Diamond | Lucky | Timer | Strength,
}
