/*
 * Brings the database schema up to date from SQL scripts embedded in this assembly. One write call
 * reads the versions already recorded, runs the missing scripts in ascending order and records
 * each beside its effects, so a failure undoes both.
 */
using System.Globalization;
using System.Reflection;

namespace Vorgel.Server.Storage;

/// <summary>
/// Applies the schema scripts not yet recorded in schema_migrations, in version order, in one transaction.
/// On PostgreSQL an advisory lock makes instances that start together apply them once.
/// </summary>
public static class Migrator
{
    private const long POSTGRES_LOCK = 0x766F7267656C_01;
    private const string PREFIX = "migrations/";

    public static IReadOnlyList<Migration> scripts(Dialect dialect)
    {
        var assembly = typeof(Migrator).Assembly;
        string folder = PREFIX + (dialect == Dialect.Sqlite ? "sqlite/" : "postgres/");
        // Paths are compared with forward slashes, but the unchanged resource name is kept because
        // the stream is opened by it.
        return assembly.GetManifestResourceNames()
            .Select(n => (resource: n, path: n.Replace('\\', '/')))
            .Where(n => n.path.StartsWith(folder, StringComparison.Ordinal) && n.path.EndsWith(".sql", StringComparison.Ordinal))
            .Select(n => parse(assembly, n.resource, n.path[folder.Length..^4]))
            .OrderBy(m => m.version)
            .ToList();
    }

    /// <summary>Brings the schema up to date; returns the versions applied now.</summary>
    public static Task<List<int>> migrate(Database db, long now) => db.write(async s =>
    {
        // Taken before the versions are read and held until the transaction ends, so an instance
        // that waited here sees what the other one recorded.
        if (s.dialect == Dialect.Postgres) await s.execute("SELECT pg_advisory_xact_lock(@key)", ("@key", POSTGRES_LOCK));
        await s.execute("CREATE TABLE IF NOT EXISTS schema_migrations (version INTEGER PRIMARY KEY, name TEXT NOT NULL, applied_at BIGINT NOT NULL)");
        var done = (await s.query("SELECT version FROM schema_migrations", r => Convert.ToInt32(r.GetValue(0), CultureInfo.InvariantCulture))).ToHashSet();
        // Created inside the delegate, so a write that is run again starts with an empty list.
        var applied = new List<int>();
        foreach (var m in scripts(s.dialect).Where(m => !done.Contains(m.version)))
        {
            await s.execute(m.sql);
            // The primary key rejects a second script with the same version, which fails the whole
            // run.
            await s.execute("INSERT INTO schema_migrations (version, name, applied_at) VALUES (@v, @n, @t)",
                ("@v", m.version), ("@n", m.name), ("@t", now));
            applied.Add(m.version);
        }
        return applied;
    });

    private static Migration parse(Assembly assembly, string resource, string fileName)
    {
        // "012_add_index" gives version 12 and name "add_index"; a missing or leading underscore,
        // a sign or a space is refused.
        int cut = fileName.IndexOf('_');
        if (cut < 1 || !int.TryParse(fileName[..cut], NumberStyles.None, CultureInfo.InvariantCulture, out int version))
            throw new InvalidOperationException($"migration '{fileName}' is not named NNN_name.sql");
        using var stream = assembly.GetManifestResourceStream(resource)!;
        using var reader = new StreamReader(stream);
        return new Migration(version, fileName[(cut + 1)..], reader.ReadToEnd());
    }
}
