using Vorgel.Server.Options;

namespace Vorgel.Server.Storage;

/// <summary>Opens the database the settings name: PostgreSQL when a connection string is given, else the SQLite file.</summary>
public static class DatabaseFactory
{
    public static Database open(ServerOptions o, SqliteProfile? sqlite = null)
    {
        if (string.IsNullOrWhiteSpace(o.Postgres)) return new SqliteDatabase(o.Db!, sqlite);
        return PostgresSupport.isEnabled
            ? new PostgresDatabase(o.Postgres)
            : throw new InvalidOperationException(ServerOptionsValidation.NO_POSTGRES);
    }
}
