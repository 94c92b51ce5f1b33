namespace Vorgel.Server.Storage;

/// <summary>The database kind behind the storage layer; migrations exist once per kind.</summary>
public enum Dialect
{
    Sqlite,
    Postgres,
}
