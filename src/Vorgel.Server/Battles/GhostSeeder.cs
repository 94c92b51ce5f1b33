using System.Globalization;
using System.Text;
using Vorgel.Server.Accounts;
using Vorgel.Server.Hosting;
using Vorgel.Server.Storage;

namespace Vorgel.Server.Battles;

/// <summary>
/// Loads the ghost opponents (the game's own bot, recorded at several skill levels on every Challenge stage) under
/// ghost accounts that have no password, so nobody can log in as one. Each account and record is stored once,
/// however often this runs; a replay that fails the stage's rules is left out.
/// </summary>
public sealed class GhostSeeder(Database db, TimeProvider time, ILogger<GhostSeeder> log)
{
    public const string RESOURCE = "ghosts.tsv";

    /// <summary>
    /// The shipped ghosts, read anew at each call: the server needs them only while it seeds, and a kept copy
    /// would stay in the game's memory for as long as it runs.
    /// </summary>
    public static IReadOnlyList<GhostRecord> shipped
    {
        get
        {
            using var reader = new StreamReader(openResource(), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            return parse(reader);
        }
    }

    /// <summary>Stores the ghosts not stored yet; returns how many records were added.</summary>
    public async Task<int> seed()
    {
        long stored = await db.read(s => s.scalar<long>("SELECT COUNT(*) FROM battle_records WHERE is_ghost = 1"));
        // A database seeded before (every start after the first) is told apart without reading the records.
        if (stored >= shippedCount()) return 0;
        var ghosts = shipped;
        long now = time.unixSeconds();
        int added = await db.write(async s =>
        {
            int n = 0;
            foreach (var account in ghosts.GroupBy(g => g.userId).Select(g => g.First()))
            {
                await s.execute("INSERT INTO users (user_id, username, name_key, password_iterations, account_type, platform, avatar_url, user_exp, created_at) " +
                                "VALUES (@id, @name, @key, 0, '0', 'other', @avatar, @exp, @now) ON CONFLICT DO NOTHING",
                    ("@id", account.userId), ("@name", account.username), ("@key", AccountNames.key(account.username)),
                    ("@avatar", account.avatar), ("@exp", account.exp), ("@now", now));
            }
            foreach (var g in ghosts)
            {
                var rules = StageRules.of(g.stage);
                var replay = rules == null ? null : BattleReplays.check(g.replay, rules, out _);
                if (replay == null)
                {
                    log.LogWarning("Ghost replay {Key} does not pass the stage's rules and is left out", g.key);
                    continue;
                }
                // Only onto the ghost account itself: one with no password.
                n += await s.execute("INSERT INTO battle_records (user_id, stage, replay, final_dollars, is_ghost, ghost_key, created_at) " +
                                     "SELECT @id, @stage, @replay, @dollars, 1, @key, @now WHERE EXISTS " +
                                     "(SELECT 1 FROM users WHERE user_id = @id AND password_hash IS NULL) ON CONFLICT (ghost_key) DO NOTHING",
                    ("@id", g.userId), ("@stage", g.stage), ("@replay", g.replay), ("@dollars", replay.finalDollars), ("@key", g.key), ("@now", now));
            }
            return n;
        });
        if (added > 0) log.LogInformation("Loaded {Added} ghost replays", added);
        return added;
    }

    public static IReadOnlyList<GhostRecord> parse(string text) => parse(new StringReader(text));

    /// <summary>Reads the records line by line, so no copy of the whole text is made.</summary>
    public static IReadOnlyList<GhostRecord> parse(TextReader text)
    {
        string[] header = nextLine(text)?.Split('\t') ?? throw new FormatException("ghosts: no header");
        int col(string name) => Array.IndexOf(header, name) is var i and >= 0 ? i : throw new FormatException($"ghosts: no column {name}");
        int stage = col("stage"), skill = col("skill"), id = col("user_id"), name = col("username"), avatar = col("avatar"), exp = col("exp"), replay = col("replay");
        var c = CultureInfo.InvariantCulture;
        var records = new List<GhostRecord>();
        while (nextLine(text) is { } line)
        {
            var f = line.Split('\t');
            records.Add(new GhostRecord(int.Parse(f[stage], c), f[skill], f[id], f[name], f[avatar], long.Parse(f[exp], c), f[replay]));
        }
        return records;
    }

    /// <summary>The next line that is not empty (blank lines are no records), or null at the end.</summary>
    private static string? nextLine(TextReader text)
    {
        while (text.ReadLine() is { } line)
            if (line.Length > 0) return line;
        return null;
    }

    /// <summary>How many records the shipped file holds: its lines that are not empty, less the header.</summary>
    private static int shippedCount()
    {
        using var stream = openResource();
        Span<byte> buffer = stackalloc byte[4096];
        int lines = 0;
        bool inLine = false;
        for (int n; (n = stream.Read(buffer)) > 0;)
        {
            foreach (byte b in buffer[..n])
            {
                if (b == (byte)'\n') inLine = false;
                else if (b != (byte)'\r' && !inLine)
                {
                    inLine = true;
                    lines++;
                }
            }
        }
        return Math.Max(0, lines - 1);
    }

    private static Stream openResource() => typeof(GhostSeeder).Assembly.GetManifestResourceStream(RESOURCE)
        ?? throw new InvalidOperationException($"the server is built without {RESOURCE}");
}
