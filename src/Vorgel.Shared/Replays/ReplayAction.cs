namespace Vorgel.Shared.Replays;

/// <summary>One input of the player: the stage tick it takes effect at, its kind and its argument (0 when the kind has none).</summary>
public readonly record struct ReplayAction(int tick, ReplayActionKind kind, int argument = 0);
