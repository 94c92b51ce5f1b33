using System.Globalization;
using System.Text;
using Vorgel.Server.Accounts;
using Vorgel.Server.Hosting;
using Vorgel.Server.Storage;
using Vorgel.Server.Verification;
using Vorgel.Shared.Replays;
using Vorgel.Shared.Verification;
using Microsoft.Extensions.Options;

namespace Vorgel.Server.Battles;

/// <summary>
/// Loads the ghost opponents (the game's own bot, recorded at several skill levels on every Challenge stage) under
/// ghost accounts that have no password, so nobody can log in as one. Each account and record is stored once,
/// however often this runs; a replay that fails the stage's rules is left out. Ghosts are offered only once
/// verified: a ghost's inputs are re-played (when the file carries them) and its replay must be what they play; a
/// ghost without inputs in a file that has them is never offered. A file recorded before inputs were kept (no
/// inputs column) is the game's own bot's and is offered as it stands, as are the ghosts with inputs on a server
/// that cannot re-play or is told not to (<see cref="BattleOptions.VerifyGhosts"/>).
/// </summary>
public sealed class GhostSeeder(Database db, TimeProvider time, IOptions<BattleOptions> options, ILogger<GhostSeeder> log, IReplayVerifier? verifier = null)
{
    public const string RESOURCE = "ghosts.tsv";
    public const string INPUTS_COLUMN = "inputs";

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

    /// <summary>Stores the ghosts not stored yet, and those whose inputs changed; returns how many records were stored.</summary>
    public async Task<int> seed()
    {
        if (shippedHasInputs()) return await seed(shipped, withInputs: true);
        long stored = await db.read(s => s.scalar<long>("SELECT COUNT(*) FROM battle_records WHERE is_ghost = 1"));
        // A database seeded before (every start after the first) is told apart without reading the records.
        int added = stored >= shippedCount() ? 0 : await seed(shipped, withInputs: false);
        await trustRecordedGhosts();
        return added;
    }

    /// <summary>Stores <paramref name="ghosts"/>: re-played when <paramref name="withInputs"/>, else as the bot's own recordings.</summary>
    public async Task<int> seed(IReadOnlyList<GhostRecord> ghosts, bool withInputs)
    {
        long now = time.unixSeconds();
        var stored = withInputs
            ? (await db.read(s => s.query("SELECT ghost_key, COALESCE(inputs, ''), verified FROM battle_records WHERE is_ghost = 1",
                r => (key: r.GetString(0), inputs: r.GetString(1), verified: r.GetInt64(2) != 0)))).ToDictionary(g => g.key)
            : null;
        var work = new List<(GhostRecord ghost, Replay replay)>();
        foreach (var g in ghosts)
        {
            if (stored != null && stored.TryGetValue(g.key, out var had) && had.inputs == (g.inputs ?? "") && (had.verified || g.inputs == null)) continue;
            var rules = StageRules.of(g.stage);
            var replay = rules == null ? null : BattleReplays.check(g.replay, rules, out _);
            if (replay == null)
            {
                log.LogWarning("Ghost replay {Key} does not pass the stage's rules and is left out", g.key);
                continue;
            }
            work.Add((g, replay));
        }
        if (work.Count == 0) return 0;
        var verified = new bool[work.Count];
        if (withInputs) verifyAll(work, verified);
        else Array.Fill(verified, true);
        int added = await db.write(async s =>
        {
            int n = 0;
            foreach (var account in work.Select(w => w.ghost).GroupBy(g => g.userId).Select(g => g.First()))
            {
                await s.execute("INSERT INTO users (user_id, username, name_key, password_iterations, account_type, platform, avatar_url, user_exp, created_at) " +
                                "VALUES (@id, @name, @key, 0, '0', 'other', @avatar, @exp, @now) ON CONFLICT DO NOTHING",
                    ("@id", account.userId), ("@name", account.username), ("@key", AccountNames.key(account.username)),
                    ("@avatar", account.avatar), ("@exp", account.exp), ("@now", now));
            }
            for (int i = 0; i < work.Count; i++)
            {
                var (g, replay) = work[i];
                // Only onto the ghost account itself: one with no password.
                n += await s.execute("INSERT INTO battle_records (user_id, stage, replay, inputs, final_dollars, is_ghost, verified, ghost_key, created_at) " +
                                     "SELECT @id, @stage, @replay, @inputs, @dollars, 1, @verified, @key, @now WHERE EXISTS " +
                                     "(SELECT 1 FROM users WHERE user_id = @id AND password_hash IS NULL) ON CONFLICT (ghost_key) " +
                                     (withInputs ? ReplaceGhost : "DO NOTHING"),
                    ("@id", g.userId), ("@stage", g.stage), ("@replay", g.replay), ("@inputs", g.inputs), ("@dollars", replay.finalDollars),
                    ("@verified", verified[i] ? 1 : 0), ("@key", g.key), ("@now", now));
            }
            return n;
        });
        if (added > 0) log.LogInformation("Loaded {Added} ghost replays, {Offered} of them offered", added, verified.Count(v => v));
        return added;
    }

    /// <summary>A ghost re-recorded with other inputs replaces the one stored.</summary>
    private const string ReplaceGhost =
        "DO UPDATE SET replay = excluded.replay, inputs = excluded.inputs, final_dollars = excluded.final_dollars, verified = excluded.verified";

    /// <summary>Re-plays the ghosts that carry inputs, several at once; a ghost is verified when its replay is what they play.</summary>
    private void verifyAll(List<(GhostRecord ghost, Replay replay)> work, bool[] verified)
    {
        if (verifier == null || !options.Value.VerifyGhosts)
        {
            // Nothing here re-plays them: they are the program's own files.
            for (int i = 0; i < work.Count; i++) verified[i] = work[i].ghost.inputs != null;
            return;
        }
        // Once per shipped file, before the server takes requests: half the cores, whatever uploads may use later.
        Parallel.For(0, work.Count, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) }, i =>
        {
            var (g, replay) = work[i];
            if (g.inputs == null) return;
            try
            {
                var inputs = ReplayInputsText.read(g.inputs);
                if (inputs.stage != g.stage) throw new ReplayInputsFormatException($"inputs of stage {inputs.stage}");
                using var limit = new CancellationTokenSource(TimeSpan.FromMilliseconds(options.Value.VerifierTimeoutMs));
                var replayed = verifier.verify(inputs, limit.Token);
                if (TimelineComparison.difference(replay, replayed) is { } difference)
                    log.LogWarning("Ghost replay {Key} is not what its inputs play ({Difference}); it is never offered", g.key, difference);
                else verified[i] = true;
            }
            catch (Exception e) when (e is ReplayInputsFormatException or OperationCanceledException)
            {
                log.LogWarning("Ghost replay {Key} cannot be re-played ({Problem}); it is never offered", g.key, e.Message);
            }
        });
    }

    /// <summary>A file without inputs is the bot's own recording, trusted as it stands.</summary>
    private Task trustRecordedGhosts() =>
        db.write(s => s.execute("UPDATE battle_records SET verified = 1 WHERE is_ghost = 1 AND verified = 0 AND inputs IS NULL"));

    public static IReadOnlyList<GhostRecord> parse(string text) => parse(new StringReader(text));

    /// <summary>Reads the records line by line, so no copy of the whole text is made.</summary>
    public static IReadOnlyList<GhostRecord> parse(TextReader text)
    {
        string[] header = nextLine(text)?.Split('\t') ?? throw new FormatException("ghosts: no header");
        int col(string name) => Array.IndexOf(header, name) is var i and >= 0 ? i : throw new FormatException($"ghosts: no column {name}");
        int stage = col("stage"), skill = col("skill"), id = col("user_id"), name = col("username"), avatar = col("avatar"), exp = col("exp"), replay = col("replay");
        int inputs = Array.IndexOf(header, INPUTS_COLUMN);
        var c = CultureInfo.InvariantCulture;
        var records = new List<GhostRecord>();
        while (nextLine(text) is { } line)
        {
            var f = line.Split('\t');
            string? inputsText = inputs >= 0 && inputs < f.Length && f[inputs].Length > 0 ? f[inputs] : null;
            records.Add(new GhostRecord(int.Parse(f[stage], c), f[skill], f[id], f[name], f[avatar], long.Parse(f[exp], c), f[replay], inputsText));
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

    /// <summary>Whether the shipped file has an inputs column: its header alone is read.</summary>
    private static bool shippedHasInputs()
    {
        using var reader = new StreamReader(openResource(), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return nextLine(reader)?.Split('\t').Contains(INPUTS_COLUMN) == true;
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
