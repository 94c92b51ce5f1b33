namespace Vorgel.Shared.Wire;

/// <summary>The asking player's line of the weekly list: rank 0 without a battle this week.</summary>
public sealed class WeeklyMe
{
    public required int Rank { get; init; }
    /// <summary>The cups of the lowest row shown; a reply without it leaves the client's stored value.</summary>
    public required int? MinTopCups { get; init; }
    public required int WeeklyCups { get; init; }
}
