namespace Vorgel.Server.Battles;

/// <summary>A week's reward handed over: the week, the rank it was for and the rubies.</summary>
public sealed record PaidReward(int weekId, int rank, int rubies);
