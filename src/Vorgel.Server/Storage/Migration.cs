namespace Vorgel.Server.Storage;

/// <summary>One versioned schema script of a dialect.</summary>
public sealed record Migration(int version, string name, string sql);
