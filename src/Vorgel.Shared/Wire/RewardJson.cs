namespace Vorgel.Shared.Wire;

/// <summary>One reward of a closed week.</summary>
public sealed class RewardJson
{
    public required int RewardRubies { get; init; }
    public required int RewardRank { get; init; }
    public required int WeeklyCupsId { get; init; }
}
