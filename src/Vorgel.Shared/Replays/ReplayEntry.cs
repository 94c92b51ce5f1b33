namespace Vorgel.Shared.Replays;

/// <summary>One sample of a replay: seconds since the recording started, the stage's dollars and the ruby balance.</summary>
public readonly record struct ReplayEntry(float time, int dollars, int rubies);
