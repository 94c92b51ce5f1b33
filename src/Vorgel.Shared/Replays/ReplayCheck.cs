using Vorgel.Shared.Layouts;

namespace Vorgel.Shared.Replays;

/// <summary>
/// Whether an uploaded replay could have come from an honest game on a stage: well formed, times that never go
/// back and end within the stage time plus <see cref="TIME_GRACE_SECONDS"/> (an open skill offer stops the
/// countdown while the recording clock runs on), dollars that never fall, and no gain or total beyond what
/// the field pays with every boost.
/// </summary>
public static class ReplayCheck
{
    public const int TIME_GRACE_SECONDS = 600;

    /// <summary>Null when the replay passes, else the reason.</summary>
    public static string? problem(Replay replay, int stageSeconds, StagePayout payout)
    {
        float limit = stageSeconds + TIME_GRACE_SECONDS;
        float lastTime = 0;
        int lastDollars = 0;
        foreach (var e in replay.entries)
        {
            if (e.time < lastTime) return "times run backwards";
            if (e.dollars < lastDollars) return "dollars fall";
            if (e.dollars - lastDollars > payout.maxGain) return "a gain beyond what the field pays";
            lastTime = e.time;
            lastDollars = e.dollars;
        }
        if (replay.endTime < lastTime) return "times run backwards";
        if (replay.endTime > limit) return "longer than the stage allows";
        if (replay.finalDollars > payout.maxTotal) return "more dollars than the field holds";
        return null;
    }
}
