using System.Globalization;
using Vorgel.Server.Accounts;
using Vorgel.Server.Hosting;
using Vorgel.Server.Storage;
using Vorgel.Shared.Layouts;

namespace Vorgel.Server.Battles;

/// <summary>
/// Loads the ghost opponents (the game's own bot, recorded at several skill levels on every Challenge stage) under
/// ghost accounts that have no password, so nobody can log in as one. Each account and record is stored once,
/// however often this runs; a replay that fails the stage's rules is left out.
/// </summary>
public sealed class GhostSeeder(Database db, TimeProvider time, ILogger<GhostSeeder> log)
{
    public const string RESOURCE = "ghosts.tsv";

    private static readonly Lazy<IReadOnlyList<GhostRecord>> Shipped = new(() => parse(readResource()));

    public static IReadOnlyList<GhostRecord> shipped => Shipped.Value;

    /// <summary>Stores the ghosts not stored yet; returns how many records were added.</summary>
    public async Task<int> seed()
    {
        var ghosts = shipped;
        long stored = await db.read(s => s.scalar<long>("SELECT COUNT(*) FROM battle_records WHERE is_ghost = 1"));
        if (stored >= ghosts.Count) return 0;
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

    public static IReadOnlyList<GhostRecord> parse(string text)
    {
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var header = lines[0].Split('\t');
        int col(string name) => Array.IndexOf(header, name) is var i and >= 0 ? i : throw new FormatException($"ghosts: no column {name}");
        int stage = col("stage"), skill = col("skill"), id = col("user_id"), name = col("username"), avatar = col("avatar"), exp = col("exp"), replay = col("replay");
        var c = CultureInfo.InvariantCulture;
        return lines.Skip(1).Select(l => l.Split('\t')).Select(f => new GhostRecord(
            int.Parse(f[stage], c), f[skill], f[id], f[name], f[avatar], long.Parse(f[exp], c), f[replay])).ToList();
    }

    private static string readResource()
    {
        using var stream = typeof(GhostSeeder).Assembly.GetManifestResourceStream(RESOURCE)
            ?? throw new InvalidOperationException($"the server is built without {RESOURCE}");
        return StageResources.readText(stream);
    }
}
