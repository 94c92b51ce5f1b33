namespace Vorgel.Server.Battles;

/// <summary>One row of a ranking: a week's place (or, for a legend, the week's id), the player and the cups.</summary>
public sealed record RankRow(int rank, string userId, string username, string avatarUrl, int cups);
