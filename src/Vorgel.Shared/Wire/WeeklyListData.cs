namespace Vorgel.Shared.Wire;

/// <summary>The content of the weekly list.</summary>
public sealed class WeeklyListData
{
    public required WeeklyMe Me { get; init; }
    public required IReadOnlyList<RankRowJson> Rows { get; init; }
}
