namespace Vorgel.Server.Battles;

/// <summary>
/// What the battle dashboard learns of past weeks: the rewards handed over now (each only once), the week they
/// name, the last closed week's ranking and the legends, newest first.
/// </summary>
public sealed record WeekResult(int weekId, IReadOnlyList<PaidReward> rewards, IReadOnlyList<RankRow> lastWeek, IReadOnlyList<RankRow> legends);
