/*
 * Runs the game as a child process through its scripted walk, then checks what it left behind: the
 * exit code, the list of steps on stdout, a picture per step and the server's database. All of it
 * lands under one temporary folder, which Dispose deletes after the test. The database is read
 * only once the process has ended, so the counts are final.
 */
using Microsoft.Data.Sqlite;
using SkiaSharp;

namespace Vorgel.Desktop.Tests;

/// <summary>The game's scripted visit of every scene, in the real window under a virtual X server.</summary>
public sealed class SceneWalkTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("vorgel-walk-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Order matters: the names are joined and matched against the walk's own output, and each is
    /// also a picture's file name.
    /// </summary>
    private static readonly string[] Steps =
    {
        "title", "classic", "classic-catch", "shop", "map", "challenge", "challenge-play", "challenge-shot",
        "battle-account", "battle-register", "battle-dashboard", "battle-ghost", "battle-play", "battle-shot", "battle-opponent", "battle-result",
        "battle-list", "replay-viewer", "replay-viewer-back", "title-return",
    };

    [Fact]
    public void Every_scene_is_reached_and_each_step_leaves_a_picture_that_is_not_blank()
    {
        // Without Xvfb the test fails on CI but passes unchecked elsewhere.
        if (!GameProcess.HasXvfb)
        {
            Assert.True(Environment.GetEnvironmentVariable("CI") != "true", "xvfb-run is required on CI");
            return;
        }
        string pictures = Path.Combine(_dir, "walk");
        var (code, stdout, stderr) = GameProcess.Run(new[] { "--data-dir", _dir, "--size", "1280x720", "--walk", pictures }, underXvfb: true, timeoutSeconds: 300);

        Assert.True(code == 0, $"exit code {code}: {stdout}{stderr}");
        Assert.Contains($"walk: {string.Join(", ", Steps)}", stdout);
        foreach (string step in Steps)
        {
            using var bitmap = SKBitmap.Decode(Path.Combine(pictures, step + ".png"));
            Assert.NotNull(bitmap);
            var colours = new HashSet<SKColor>();
            // Samples every 16th pixel each way; a 1280x720 picture gives 80 x 45 = 3600 samples,
            // of which more than 200 must differ.
            for (int y = 0; y < bitmap.Height; y += 16)
                for (int x = 0; x < bitmap.Width; x += 16)
                    colours.Add(bitmap.GetPixel(x, y));
            Assert.True(colours.Count > 200, $"{step}: only {colours.Count} distinct colours");
        }
        // The walk steps the game faster than the wall; its server must still settle the battle it played.
        using var db = new SqliteConnection($"Data Source={Path.Combine(_dir, "server.db")};Mode=ReadOnly;Pooling=False");
        db.Open();
        Assert.Equal(0L, count(db, "SELECT COUNT(*) FROM flagged_uploads"));
        Assert.Equal(1L, count(db, "SELECT COUNT(*) FROM battle_matches WHERE settled_at IS NOT NULL"));
    }

    private static long count(SqliteConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        // SQLite returns COUNT(*) as a boxed 64-bit integer, so it must be unboxed as long; a cast
        // to int would throw.
        return (long)command.ExecuteScalar()!;
    }
}
