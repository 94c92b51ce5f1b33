namespace Vorgel.Game.Play;

/// <summary>How a stage ended, as its end screen shows it.</summary>
public sealed record StageOutcome(int level, int dollars, int target, bool win);
