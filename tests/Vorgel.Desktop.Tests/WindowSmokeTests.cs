/*
 * Starts the game as a process and judges it by its exit code, its output and the screenshot it
 * saves. Tests that need a window ask CanRun first and return early without Xvfb; those about a
 * missing display, a bad option or the version run without a virtual screen. Files go into a
 * temporary folder belonging to the test instance, which Dispose deletes.
 */
using SkiaSharp;

namespace Vorgel.Desktop.Tests;

/// <summary>Opens the real window under a virtual X server and looks at what it drew.</summary>
public sealed class WindowSmokeTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("vorgel-smoke-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// On false the caller returns and counts as passed without having checked anything.
    /// </summary>
    private static bool CanRun()
    {
        if (GameProcess.HasXvfb) return true;
        // CI installs Xvfb; a developer machine without it gets a note instead of a failure.
        Assert.True(Environment.GetEnvironmentVariable("CI") != "true", "xvfb-run is required on CI");
        Console.WriteLine("xvfb-run not installed: the window smoke test did not run");
        return false;
    }

    [Fact]
    public void The_window_draws_a_picture_that_is_not_blank()
    {
        if (!CanRun()) return;
        string shot = Path.Combine(_dir, "shot.png");
        var (code, _, stderr) = GameProcess.Run(new[] { "--data-dir", _dir, "--size", "1280x720", "--screenshot", shot, "--after", "1" }, underXvfb: true);

        Assert.True(code == 0, $"exit code {code}: {stderr}");
        using var bitmap = SKBitmap.Decode(shot);
        Assert.NotNull(bitmap);
        Assert.Equal((1280, 720), (bitmap.Width, bitmap.Height));
        var colours = new HashSet<SKColor>();
        // Sampling every 16th pixel both ways gives 80 × 45 = 3600 samples at 1280x720, plenty to
        // pass 200 colours, while a window of one flat colour gives a count of 1.
        for (int y = 0; y < bitmap.Height; y += 16)
            for (int x = 0; x < bitmap.Width; x += 16)
                colours.Add(bitmap.GetPixel(x, y));
        Assert.True(colours.Count > 200, $"only {colours.Count} distinct colours: the window looks blank");
        AssertOnlyTheGamesOwnLines(stderr);
    }

    /// <summary>Without a sound device the audio libraries' own complaints stay hidden behind one line of ours.</summary>
    private static void AssertOnlyTheGamesOwnLines(string stderr, params string[] expected)
    {
        // Whether the silent-sound line appears depends on the machine, so it is taken out before
        // the rest is matched.
        var lines = stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => l != "no sound device: the game runs silent");
        Assert.Equal(expected.Length, lines.Count());
        // Lines are matched by position and by their start only, so `expected` must follow the
        // output order. Zip stops at the shorter list, which is why the counts are compared first.
        foreach (var (line, start) in lines.Zip(expected)) Assert.StartsWith(start, line);
        // The filter above drops each copy of the sound line, so a repeated one can only be
        // noticed in the raw text.
        Assert.True(stderr.Split('\n').Count(l => l.StartsWith("no sound device")) <= 1, stderr);
    }

    [Fact]
    public void An_unknown_language_is_named_in_one_line_and_the_game_runs_in_english()
    {
        if (!CanRun()) return;
        string shot = Path.Combine(_dir, "shot.png");
        var (code, _, stderr) = GameProcess.Run(new[] { "--data-dir", _dir, "--lang", "xx", "--screenshot", shot, "--after", "0.2" }, underXvfb: true);

        Assert.True(code == 0, $"exit code {code}: {stderr}");
        AssertOnlyTheGamesOwnLines(stderr, "--lang xx: no such language");
        // The helper looks at the start of the line only, so the fallback language is checked
        // separately.
        Assert.Contains("using English", stderr);
    }

    /// <summary>
    /// A press and release sent together (xdotool click, as a touchpad tap does) reach the window between two
    /// frames; the Classic button must still take it and the scene must change.
    /// </summary>
    [Fact]
    public void A_quick_click_on_a_button_counts()
    {
        if (!CanRun()) return;
        if (!File.Exists("/usr/bin/xdotool"))
        {
            Assert.True(Environment.GetEnvironmentVariable("CI") != "true", "xdotool is required on CI");
            return;
        }
        // A returning player: no language offer, no title tutorial in the way of the button.
        File.WriteAllText(Path.Combine(_dir, "prefs.json"),
            "{\"is_shown_select_lang\":{\"int\":1},\"home_tut_index\":{\"int\":100},\"lang_code\":{\"string\":\"en\"}}");
        string shot = Path.Combine(_dir, "shot.png");
        // The game runs in the background so that xdotool can act on it, and the final wait passes
        // the game's exit code on as the script's. The search blocks until the window is visible,
        // then the pause gives the scene time to settle. The 4 seconds of --after must stay well
        // above the 1.5-second pause, or the picture is taken before the click has worked. Only
        // braces interpolate in this string; the shell's own $ signs pass through.
        string script = $"""
            {GameProcess.GameCommand} --data-dir '{_dir}' --size 1280x720 --screenshot '{shot}' --after 4 &
            game=$!
            window=$(xdotool search --sync --onlyvisible --name '^Vorgel$' | head -1)
            sleep 1.5
            xdotool mousemove --window "$window" 640 318 click 1
            wait $game
            """;
        var (code, stdout, stderr) = GameProcess.RunScript(script);

        Assert.True(code == 0, $"exit code {code}: {stderr}");
        // The game prints the scene it was in when the picture was taken, which proves that the
        // click changed it.
        Assert.Contains("screenshot of scene Classic:", stdout);
    }

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line_and_fails()
    {
        var (code, _, stderr) = GameProcess.Run(new[] { "--data-dir", _dir }, underXvfb: false,
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.NotEqual(0, code);
        var lines = stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Exactly one line is allowed, which also rules out a stack trace or messages from a
        // windowing library.
        Assert.Single(lines);
        Assert.Contains("display", lines[0]);
        Assert.DoesNotContain("   at ", stderr);
    }

    [Fact]
    public void A_bad_option_is_refused_with_the_usage()
    {
        // "big" does not have the WxH form, and it gets the same exit code 2 as a rejected --after
        // value.
        var (code, _, stderr) = GameProcess.Run(new[] { "--size", "big" }, underXvfb: false);

        Assert.Equal(2, code);
        Assert.Contains("--size needs WxH", stderr);
        Assert.Contains("Usage:", stderr);
    }

    [Fact]
    public void The_version_printed_is_the_one_the_build_props_set()
    {
        // Climbs from the test binaries to the first folder that holds the props file, so the
        // tests have to run from somewhere below it.
        var props = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(props.FullName, "Directory.Build.props"))) props = props.Parent!;
        // Single throws unless the file has exactly one Version element, so adding a second one
        // breaks this test.
        string version = System.Xml.Linq.XDocument.Load(Path.Combine(props.FullName, "Directory.Build.props")).Descendants("Version").Single().Value;

        var (code, stdout, _) = GameProcess.Run(new[] { "--version" }, underXvfb: false);

        Assert.Equal(0, code);
        Assert.Equal($"Vorgel {version}", stdout.Trim());
    }
}
