using Vorgel.Shared.Replays;

namespace Vorgel.Shared.Verification;

/// <summary>What re-playing a stage from its inputs gave: the final dollars, the dollar timeline (the entries of the
/// replay string, without its end marker) and the ticks played.</summary>
public sealed record VerifiedReplay(int dollars, IReadOnlyList<ReplayEntry> timeline, int ticks)
{
    /// <summary>The end time of the replay string: the seconds the stage was played, in whole tenths.</summary>
    public float endTime => ReplayInputs.replayTime(ticks);

    /// <summary>The timeline as a replay string, as the game writes it.</summary>
    public string replayString => ReplayString.write(timeline, endTime);
}
