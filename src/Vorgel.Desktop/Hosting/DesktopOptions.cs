using System.Globalization;

namespace Vorgel.Desktop.Hosting;

/// <summary>Command-line options of the game executable.</summary>
public sealed class DesktopOptions
{
    public string? dataDir;
    public string? serverUrl;
    public string? language;
    public int? width;
    public int? height;
    public string? scene;
    public string? screenshotFile;
    public float screenshotAfter = 3f;
    public int? benchFrames;
    /// <summary>Frames per scene of a walk through every scene (--bench-walk).</summary>
    public int? benchWalk;
    public bool help;
    /// <summary>Things the run changed from what was asked, one line each, printed before the window opens.</summary>
    public readonly List<string> notices = new();

    /// <summary>Larger windows cost tens of seconds a frame under software GL; the driver's own limit may be lower.</summary>
    public const int MaxWindowSide = 8192;
    public const float MaxAfterSeconds = 3600f;

    public const string Usage = """
        Usage: Vorgel [options]
          --data-dir DIR          where saves live (default: the user's data folder)
          --server URL            game server to use (default: an embedded server on loopback)
          --lang CODE             language for this run (en, de, es, pt, ru, id, hu, pl, th, tr, vi, zh, kr, ar)
          --size WxH              window size in pixels (default: the last size, else 1280x720)
          --scene NAME            start at this scene instead of the title
          --screenshot FILE       run, save a PNG of the window to FILE, and exit
          --after SECONDS         with --screenshot: how long to run first (default 3)
          --bench-frames N        run N frames as fast as possible, print frame-time percentiles and peak memory, exit
          --bench-walk N          visit every scene through the loading screen, N frames each, print the longest frames, exit
          --help                  this text
        Exit codes: 0 done, 2 bad option, 3 no usable display, 4 a file of the game is missing,
          5 the screenshot cannot be written, 6 the data folder cannot be used.
        """;

    /// <summary>Parses the arguments; returns an error text for a bad one.</summary>
    public static (DesktopOptions options, string? error) Parse(IReadOnlyList<string> args)
    {
        var o = new DesktopOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string? Next() => i + 1 < args.Count ? args[++i] : null;
            switch (a)
            {
                case "--help" or "-h": o.help = true; break;
                case "--data-dir": o.dataDir = Next() ?? "" ; if (o.dataDir == "") return (o, "--data-dir needs a folder"); break;
                case "--server": o.serverUrl = Next(); if (o.serverUrl == null) return (o, "--server needs a URL"); break;
                case "--lang": o.language = Next(); if (o.language == null) return (o, "--lang needs a code"); break;
                case "--scene": o.scene = Next(); if (o.scene == null) return (o, "--scene needs a name"); break;
                case "--screenshot": o.screenshotFile = Next(); if (o.screenshotFile == null) return (o, "--screenshot needs a file"); break;
                case "--after":
                    if (!float.TryParse(Next(), NumberStyles.Float, CultureInfo.InvariantCulture, out o.screenshotAfter)
                        || !float.IsFinite(o.screenshotAfter) || o.screenshotAfter < 0 || o.screenshotAfter > MaxAfterSeconds)
                        return (o, $"--after needs a number of seconds from 0 to {MaxAfterSeconds:0}");
                    break;
                case "--bench-frames":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n <= 0)
                        return (o, "--bench-frames needs a positive number");
                    o.benchFrames = n;
                    break;
                case "--bench-walk":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int perScene) || perScene <= 0)
                        return (o, "--bench-walk needs a positive number of frames");
                    o.benchWalk = perScene;
                    break;
                case "--size":
                    var parts = (Next() ?? "").Split('x', 'X');
                    if (parts.Length != 2
                        || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int w)
                        || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int h)
                        || w < 320 || h < 240)
                        return (o, "--size needs WxH, at least 320x240");
                    o.width = Math.Min(w, MaxWindowSide);
                    o.height = Math.Min(h, MaxWindowSide);
                    if (o.width != w || o.height != h)
                        o.notices.Add($"--size {w}x{h} is larger than {MaxWindowSide}x{MaxWindowSide}, the largest window the game draws; using {o.width}x{o.height}");
                    break;
                default:
                    return (o, $"unknown option '{a}'");
            }
        }
        return (o, null);
    }
}
