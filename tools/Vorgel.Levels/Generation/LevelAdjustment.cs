namespace Vorgel.Levels.Generation;

/// <summary>
/// A hand-set change for one level: more or less value, or another draw of the same recipe (salt).
/// </summary>
public sealed record LevelAdjustment(double valueScale = 1.0, int salt = 0);
