namespace Vorgel.Server.Battles;

/// <summary>
/// Picks the opponent of a battle among candidate records: never the player's own, never the opponent of the
/// player's last battle, real players' records before ghosts', and among those the closest by stage, experience
/// level and weekly cups, the more recent first. One of the few best is drawn, so two searches in a row differ.
/// </summary>
public static class OpponentChooser
{
    /// <summary>How many of the best-scored candidates the draw is made from.</summary>
    public const int DRAW_FROM = 3;

    /// <param name="candidates">Newest first.</param>
    /// <param name="draw">An integer in [0, n) for n.</param>
    public static OpponentCandidate? choose(IReadOnlyList<OpponentCandidate> candidates, Seeker seeker, Func<int, int> draw)
    {
        var allowed = candidates.Where(c => c.userId != seeker.userId && c.userId != seeker.lastOpponentId && c.stage <= seeker.maxStage).ToList();
        if (allowed.Any(c => !c.ghost)) allowed.RemoveAll(c => c.ghost);
        if (allowed.Count == 0) return null;
        var best = allowed.Select((c, age) => (c, score: score(c, age, seeker)))
            .OrderBy(x => x.score).ThenBy(x => x.c.recordId)
            .Take(DRAW_FROM).ToList();
        return best[Math.Clamp(draw(best.Count), 0, best.Count - 1)].c;
    }

    /// <summary>Lower is closer. <paramref name="age"/> is the candidate's place in the newest-first list.</summary>
    public static double score(OpponentCandidate c, int age, Seeker seeker) =>
        0.5 * (seeker.maxStage - c.stage)
        + 2.0 * Math.Abs(level(c.exp) - level(seeker.exp))
        + Math.Abs(c.weeklyCups - seeker.weeklyCups) / 20.0
        + 0.1 * age;

    /// <summary>The experience level the game shows: the whole part of half the square root.</summary>
    public static int level(long exp) => exp <= 0 ? 0 : (int)(0.5 * Math.Sqrt(exp));
}
