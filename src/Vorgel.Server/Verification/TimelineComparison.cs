using Vorgel.Shared.Replays;
using Vorgel.Shared.Verification;

namespace Vorgel.Server.Verification;

/// <summary>
/// Whether a claimed replay string is the timeline its inputs re-play: the same entries with the same dollars and
/// rubies, and each time (the end's too) within the rounding of the string's one decimal.
/// </summary>
public static class TimelineComparison
{
    /// <summary>Half the string's last digit, and a little for the float each side was parsed into or computed in.</summary>
    public const float TIME_TOLERANCE = 0.05f + 0.001f;

    /// <summary>Null when they agree, else the first difference.</summary>
    public static string? difference(Replay claimed, VerifiedReplay replayed)
    {
        var a = claimed.entries;
        var b = replayed.timeline;
        for (int i = 0; i < Math.Min(a.Count, b.Count); i++)
        {
            if (a[i].dollars != b[i].dollars || a[i].rubies != b[i].rubies)
                return $"entry {i} claims {a[i].dollars} dollars and {a[i].rubies} rubies; the inputs play {b[i].dollars} and {b[i].rubies}";
            if (!near(a[i].time, b[i].time))
                return $"entry {i} is at {ReplayString.time(a[i].time)} s; the inputs play it at {ReplayString.time(b[i].time)} s";
        }
        if (a.Count != b.Count) return $"{a.Count} entries claimed; the inputs play {b.Count}";
        if (!near(claimed.endTime, replayed.endTime))
            return $"ends at {ReplayString.time(claimed.endTime)} s; the inputs end at {ReplayString.time(replayed.endTime)} s";
        return null;
    }

    private static bool near(float claimed, float replayed) => Math.Abs(claimed - replayed) <= TIME_TOLERANCE;
}
