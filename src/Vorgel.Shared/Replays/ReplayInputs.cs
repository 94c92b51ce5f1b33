namespace Vorgel.Shared.Replays;

/// <summary>
/// Everything a stage's outcome depends on besides its layout: the stage (its chall_index), the seed of its random
/// draws (0..4294967295), what is in force at the start, the player's actions in tick order and the ticks played.
/// Stage time is ticks / <see cref="TICKS_PER_SECOND"/>.
/// </summary>
public sealed record ReplayInputs(int version, int stage, long seed, ReplayStart start, IReadOnlyList<ReplayAction> actions, int ticks)
{
    public const int VERSION = 1;
    public const int TICKS_PER_SECOND = 60;
    public const long MAX_SEED = uint.MaxValue;

    /// <summary>An hour of stage time: no honest stage comes near it, and it bounds what a re-play may cost.</summary>
    public const int MAX_TICKS = TICKS_PER_SECOND * 3600;

    public const int MAX_ACTIONS = 20_000;

    /// <summary>The seconds played.</summary>
    public float seconds => ticks / (float)TICKS_PER_SECOND;

    /// <summary>
    /// A tick's time in a replay string: the whole tenths of a second since the recording started, as the
    /// recording clock counts them (it moves on every tenth).
    /// </summary>
    public static float replayTime(int tick) => tick / (TICKS_PER_SECOND / 10) / 10f;
}
