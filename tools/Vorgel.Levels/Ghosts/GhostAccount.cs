namespace Vorgel.Levels.Ghosts;

/// <summary>A recorded opponent as players meet it: id, display name, built-in avatar number and experience.</summary>
public sealed record GhostAccount(string userId, string name, int avatar, int exp);
