namespace Vorgel.Shared.Wire;

/// <summary>
/// The battle result content. The rewards are absent when there is nothing to pay: the game opens its reward
/// panel for any rewards array, an empty one included.
/// </summary>
public sealed class BattleResultData
{
    public required int WeeklyCupsId { get; init; }
    public IReadOnlyList<RewardJson>? Rewards { get; init; }
    public required IReadOnlyList<RankRowJson> WeeklyRanks { get; init; }
    public required IReadOnlyList<LegendJson> Legends { get; init; }
}
