namespace Vorgel.Server.Battles;

/// <summary>A record's dollar timeline and the inputs it was played with (null for a record kept without them).</summary>
public sealed record StoredReplay(string replay, string? inputs);
