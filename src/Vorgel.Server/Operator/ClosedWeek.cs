namespace Vorgel.Server.Operator;

/// <summary>A closed week: when, how many ranked players, its legend, and the rewards granted and collected.</summary>
public sealed record ClosedWeek(int weekId, long closedAt, int players, string? legendId, string? legendName, int legendCups,
    int rewards, long rubiesGranted, int rewardsPaid);
