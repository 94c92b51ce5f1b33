using Vorgel.Server.Hosting;
using Vorgel.Server.Storage;

namespace Vorgel.Server.Tests.Storage;

/// <summary>Each kind of server opens its connections with the settings of its profile.</summary>
public sealed class SqliteProfileTests
{
    public static TheoryData<bool, long, long> Profiles => new()
    {
        // SQLite ignores a pragma it does not know, so a misspelt one would pass unnoticed but for reading it back.
        { false, -2000, SqliteDatabase.WAL_AUTOCHECKPOINT_PAGES },
        { true, -128, 1000 },
    };

    [Theory]
    [MemberData(nameof(Profiles))]
    public async Task Connections_carry_the_cache_and_checkpoint_of_their_profile(bool embedded, long cacheSize, long autocheckpoint)
    {
        string dir = Directory.CreateTempSubdirectory("vorgel-profile-").FullName;
        string path = Path.Combine(dir, "server.db");
        try
        {
            await using var server = embedded
                ? await EmbeddedServer.start(path)
                : await GameServer.prepare(new ServerLaunch { args = ["--db", path], quiet = true, settings = new Dictionary<string, string?> { ["Battles:SeedGhosts"] = "false" } });
            Assert.Equal(cacheSize, await server.database.read(s => s.scalar<long>("PRAGMA cache_size")));
            Assert.Equal(autocheckpoint, await server.database.read(s => s.scalar<long>("PRAGMA wal_autocheckpoint")));
            Assert.Equal("wal", await server.database.read(s => s.scalar<string>("PRAGMA journal_mode")));
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(dir, recursive: true);
        }
    }
}
