using Vorgel.Server.Options;

namespace Vorgel.Server.Storage;

/// <summary>Opens the database the settings name: PostgreSQL when a connection string is given, else the SQLite file.</summary>
public static class DatabaseFactory
{
    public static Database open(ServerOptions o) =>
        string.IsNullOrWhiteSpace(o.Postgres) ? new SqliteDatabase(o.Db!) : new PostgresDatabase(o.Postgres);
}
