namespace Vorgel.Server.Battles;

/// <summary>What closing a week did: how many players it ranked, its legend, and the rubies granted.</summary>
public sealed record WeekClose(int weekId, int players, RankRow? legend, long rubiesGranted);
