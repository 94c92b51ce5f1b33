namespace Vorgel.Server.Operator;

/// <summary>The figures of the overview page.</summary>
public sealed record Overview(long players, long banned, long battlesToday, long battlesThisWeek, long flaggedToday, long flaggedThisWeek,
    long flaggedAll, int runningWeek, long weekPlayers);
