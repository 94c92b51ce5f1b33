namespace Vorgel.Server.Storage;

/// <summary>The database the settings name cannot be opened or written at start.</summary>
public sealed class StorageUnavailableException(string where, string cause, Exception inner)
    : Exception($"cannot open or write {where}: {cause}", inner)
{
    public string where { get; } = where;
    public string cause { get; } = cause;
}
