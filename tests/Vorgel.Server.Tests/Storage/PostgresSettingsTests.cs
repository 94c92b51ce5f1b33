/*
 * Passes connection strings through PostgresDatabase.tuned and parses the result with Npgsql's own
 * builder, so settings are compared by value and the spelling of a key does not matter.
 */
using Npgsql;
using Vorgel.Server.Storage;

namespace Vorgel.Server.Tests.Storage;

/// <summary>The server's PostgreSQL defaults fill what the operator's connection string leaves out, never more.</summary>
public sealed class PostgresSettingsTests
{
    /// <summary>
    /// A value the operator gives is kept even when it is 0 or false; 64, 2 and true appear only
    /// where the string names none.
    /// </summary>
    [Theory]
    [InlineData("Host=db;Username=u", 64, 2, true)]
    [InlineData("Host=db;Username=u;Max Auto Prepare=0", 0, 2, true)]
    [InlineData("Host=db;Username=u;maxautoprepare=8;Auto Prepare Min Usages=5", 8, 5, true)]
    [InlineData("Host=db;Username=u;No Reset On Close=false", 64, 2, false)]
    public void Defaults_apply_where_the_connection_string_is_silent(string given, int maxAutoPrepare, int minUsages, bool noReset)
    {
        var tuned = new NpgsqlConnectionStringBuilder(PostgresDatabase.tuned(given));
        Assert.Equal((maxAutoPrepare, minUsages, noReset), (tuned.MaxAutoPrepare, tuned.AutoPrepareMinUsages, tuned.NoResetOnClose));
        Assert.Equal(("db", "u"), (tuned.Host, tuned.Username));
    }
}
