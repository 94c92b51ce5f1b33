using Vorgel.Shared.Battles;

namespace Vorgel.Server.Battles;

/// <summary>
/// The rubies a closed week grants by rank: one amount for each tier of ranks 1, 2-3, 4-10, 11-20, 21-50 and above
/// 50 (the tiers the game counts its awards in). Every ranked player gets the amount of their tier.
/// </summary>
public sealed class RewardTiers
{
    private readonly int[] _rubies;

    public RewardTiers(IReadOnlyList<int>? rubies = null)
    {
        rubies ??= WeeklyRewardTiers.DEFAULT_RUBIES;
        if (rubies.Count != WeeklyRewardTiers.TIER_ENDS.Count + 1) throw new ArgumentException($"needs {WeeklyRewardTiers.TIER_ENDS.Count + 1} amounts, one per tier", nameof(rubies));
        if (rubies.Any(r => r < 0)) throw new ArgumentException("amounts may not be negative", nameof(rubies));
        _rubies = [.. rubies];
    }

    public int rubiesFor(int rank)
    {
        if (rank < 1) throw new ArgumentOutOfRangeException(nameof(rank));
        int tier = 0;
        while (tier < WeeklyRewardTiers.TIER_ENDS.Count && rank > WeeklyRewardTiers.TIER_ENDS[tier]) tier++;
        return _rubies[tier];
    }
}
