namespace Vorgel.Shared.Battles;

/// <summary>
/// The tiers a closed week's ranks are rewarded in (ranks 1, 2-3, 4-10, 11-20, 21-50 and above 50) and the rubies
/// each tier pays unless the server is set otherwise.
/// </summary>
public static class WeeklyRewardTiers
{
    /// <summary>Last rank of each tier but the open-ended last one.</summary>
    public static readonly IReadOnlyList<int> TIER_ENDS = [1, 3, 10, 20, 50];

    /// <summary>Rubies of each tier, best first; one more entry than <see cref="TIER_ENDS"/>.</summary>
    public static readonly IReadOnlyList<int> DEFAULT_RUBIES = [100, 50, 30, 20, 10, 5];
}
