namespace Vorgel.Server.Tests.Fixtures;

/// <summary>
/// The databases every server test runs on: SQLite always, PostgreSQL when VORGEL_TEST_POSTGRES holds a
/// connection string to a database the tests may create schemas in.
/// </summary>
public static class Backends
{
    public const string SQLITE = "sqlite";
    public const string POSTGRES = "postgres";
    public const string POSTGRES_VARIABLE = "VORGEL_TEST_POSTGRES";

    public static string? postgresConnection => Environment.GetEnvironmentVariable(POSTGRES_VARIABLE) is { Length: > 0 } s ? s : null;

    public static TheoryData<string> all
    {
        get
        {
            var data = new TheoryData<string> { SQLITE };
            if (postgresConnection != null) data.Add(POSTGRES);
            return data;
        }
    }
}
