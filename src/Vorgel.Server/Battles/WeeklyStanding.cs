namespace Vorgel.Server.Battles;

/// <summary>
/// The running week as a player sees it: their rank (0 without a battle this week), their cups, the cups of the
/// 20th row (0 with fewer rows) and the top rows.
/// </summary>
public sealed record WeeklyStanding(int rank, int cups, int minTopCups, IReadOnlyList<RankRow> rows);
