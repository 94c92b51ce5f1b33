namespace Vorgel.Levels.Generation;

/// <summary>
/// One layout resource as generated: its resource name ("classic/12"), its text, the dollars on its field,
/// and the dollars it asks for (a Classic level's target increment, a Challenge stage's target).
/// </summary>
public sealed record GeneratedLayout(string resourceName, string text, int fieldValue, int goal, int objectCount, int attempts);
