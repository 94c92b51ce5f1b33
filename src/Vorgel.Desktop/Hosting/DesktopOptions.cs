/*
 * Turns the command line into one options object for the host to read. Parse walks the arguments
 * from left to right, writes each accepted value into its field and stops at the first one it
 * refuses, so its caller must look at the error text before using the options. In the nullable
 * fields null means the option was not given, which leaves the default to whoever reads the field.
 * Options are checked one by one: a pair that belongs together, such as --after with --screenshot,
 * is not checked as a pair here.
 */
using System.Globalization;
using Vorgel.Engine.Devices;

namespace Vorgel.Desktop.Hosting;

/// <summary>Command-line options of the game executable.</summary>
public sealed class DesktopOptions
{
    public string? dataDir;
    public string? serverUrl;
    public string? language;
    /// <summary>
    /// Set together with height by --size, so both are null or both hold a value; after a
    /// successful parse width is 320 to 8192 and height 240 to 8192.
    /// </summary>
    public int? width;
    public int? height;
    public string? scene;
    public string? screenshotFile;
    /// <summary>
    /// The default is repeated by hand in the Usage text, so change both together.
    /// </summary>
    public float screenshotAfter = 3f;
    public int? benchFrames;
    /// <summary>Frames per scene of a walk through every scene (--bench-walk).</summary>
    public int? benchWalk;
    /// <summary>With --walk: the folder for a picture of each step.</summary>
    public string? walkDir;
    /// <summary>With --walk: only the battle's steps (from the title's BATTLE on), not every scene's.</summary>
    public bool walkBattleOnly;
    /// <summary>With --walk: the step the walk ends after; with --bench-frames the frames are then counted in its scene.</summary>
    public string? walkUntil;
    /// <summary>After a --walk or --bench-walk: seconds to stay on its last scene at 60 Hz, then print the memory held.</summary>
    public float? holdSeconds;
    public bool help;
    public bool debug;
    /// <summary>Buttons to press by object name, each when the run reaches its time (for screenshots of panels).</summary>
    public List<(string name, float at)> clicks = new();
    /// <summary>Keys to press when the run reaches their time (for screenshots of the keyboard focus).</summary>
    public List<(KeyCode key, float at)> keys = new();
    /// <summary>Gamepad buttons to press when the run reaches their time (screenshots of the gamepad's hints).</summary>
    public List<(GamepadButton button, float at)> buttons = new();
    public bool version;
    /// <summary>Things the run changed from what was asked, one line each, printed before the window opens.</summary>
    public readonly List<string> notices = new();

    /// <summary>Larger windows cost tens of seconds a frame under software GL; the driver's own limit may be lower.</summary>
    public const int MaxWindowSide = 8192;
    /// <summary>
    /// Upper bound, itself allowed, shared by --after and --hold; their error texts print it from
    /// here.
    /// </summary>
    public const float MaxAfterSeconds = 3600f;

    /// <summary>
    /// Written by hand apart from the switch in Parse, so a new option has to be added in both
    /// places. The indentation of the closing quotes is cut from each line, so no line of text may
    /// start to the left of them.
    /// </summary>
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
          --click NAME@SECONDS    press the button of that object name at that time of the run (repeatable)
          --key KEY@SECONDS       press that key (Tab, Right, Return, ...) at that time of the run (repeatable)
          --pad BUTTON@SECONDS    press that gamepad button (South, North, DpadLeft, Start, ...) then (repeatable)
          --debug                 checking controls for developers (the daily calendar's reset and time travel)
          --walk DIR              play a scripted visit of every scene, save a PNG of each step in DIR, exit
          --walk-part battle      with --walk: only the battle's steps
          --walk-until STEP       with --walk: end after that step (with --bench-frames N: then N frames are counted there)
          --hold SECONDS          after --walk or --bench-walk: stay on the last scene that long, print the memory held
          --version               print the game's version and exit
          --help                  this text
        Exit codes: 0 done, 2 bad option, 3 no usable display, 4 a file of the game is missing,
          5 the screenshot cannot be written, 6 the data folder cannot be used, 7 the walk failed.
        """;

    /// <summary>Parses the arguments; returns an error text for a bad one.</summary>
    public static (DesktopOptions options, string? error) Parse(IReadOnlyList<string> args)
    {
        var o = new DesktopOptions();
        // The index also moves inside the loop body: Next steps over an option's value, so the
        // loop sees only the options themselves.
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // Takes the following argument as it stands, even one that starts with "--", and moves
            // the index onto it. At the end of the list it returns null and leaves the index
            // alone, which each caller turns into its own error.
            string? Next() => i + 1 < args.Count ? args[++i] : null;
            switch (a)
            {
                // Only sets a flag: parsing goes on, so a bad option after --help still ends in an
                // error.
                case "--help" or "-h": o.help = true; break;
                case "--debug": o.debug = true; break;
                case "--click":
                    var click = (Next() ?? "").Split('@');
                    if (click.Length != 2 || click[0].Length == 0
                        || !float.TryParse(click[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float at) || at < 0)
                        return (o, "--click needs NAME@SECONDS");
                    o.clicks.Add((click[0], at));
                    break;
                case "--key":
                    var press = (Next() ?? "").Split('@');
                    // The tests run in this order because press[0][0] and press[1] exist only once
                    // the lengths are known. Enum.TryParse also accepts numbers, so "13" would
                    // become a raw key value; the digit test refuses it first.
                    if (press.Length != 2 || press[0].Length == 0 || char.IsDigit(press[0][0])
                        || !Enum.TryParse<KeyCode>(press[0], ignoreCase: true, out var key) || key == KeyCode.None
                        || !float.TryParse(press[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float keyAt) || keyAt < 0)
                        return (o, "--key needs KEY@SECONDS, KEY one of Tab, Left, Right, Up, Down, Return, ...");
                    o.keys.Add((key, keyAt));
                    break;
                case "--pad":
                    var pad = (Next() ?? "").Split('@');
                    // Same order of tests as for --key, with the leading digit refused for the
                    // same reason; the button's name may be in any letter case.
                    if (pad.Length != 2 || pad[0].Length == 0 || char.IsDigit(pad[0][0])
                        || !Enum.TryParse<GamepadButton>(pad[0], ignoreCase: true, out var button)
                        || !float.TryParse(pad[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float padAt) || padAt < 0)
                        return (o, "--pad needs BUTTON@SECONDS, BUTTON one of South, East, West, North, DpadUp, ..., Start");
                    o.buttons.Add((button, padAt));
                    break;
                case "--version": o.version = true; break;
                // A missing folder and an empty one both end up as "", so one test refuses both.
                case "--data-dir": o.dataDir = Next() ?? "" ; if (o.dataDir == "") return (o, "--data-dir needs a folder"); break;
                case "--server":
                    o.serverUrl = Next();
                    if (o.serverUrl == null) return (o, "--server needs a URL");
                    // Passwords go in the form: plain http only to this machine.
                    if (Vorgel.Game.Services.Online.ServerAddress.refusal(o.serverUrl) != null)
                        return (o, "--server needs an https:// address, or http:// on this machine (127.0.0.1, localhost)");
                    break;
                // The code is not compared with the list in Usage here; only a missing one is
                // refused.
                case "--lang": o.language = Next(); if (o.language == null) return (o, "--lang needs a code"); break;
                case "--scene": o.scene = Next(); if (o.scene == null) return (o, "--scene needs a name"); break;
                case "--walk": o.walkDir = Next(); if (string.IsNullOrEmpty(o.walkDir)) return (o, "--walk needs a folder"); break;
                case "--walk-part":
                    // The comparison is exact, and a missing value is null, so it gets the same
                    // error as a wrong part.
                    if (Next() != "battle") return (o, "--walk-part needs the part: battle");
                    o.walkBattleOnly = true;
                    break;
                case "--walk-until": o.walkUntil = Next(); if (string.IsNullOrEmpty(o.walkUntil)) return (o, "--walk-until needs a step's name"); break;
                case "--screenshot": o.screenshotFile = Next(); if (o.screenshotFile == null) return (o, "--screenshot needs a file"); break;
                case "--after":
                    // IsFinite is needed because TryParse accepts "NaN", which is neither below 0
                    // nor above the maximum and would pass both range tests. The invariant culture
                    // keeps "2.5" meaning two and a half under any OS language.
                    if (!float.TryParse(Next(), NumberStyles.Float, CultureInfo.InvariantCulture, out o.screenshotAfter)
                        || !float.IsFinite(o.screenshotAfter) || o.screenshotAfter < 0 || o.screenshotAfter > MaxAfterSeconds)
                        return (o, $"--after needs a number of seconds from 0 to {MaxAfterSeconds:0}");
                    break;
                case "--hold":
                    // Parsed into a local first, so holdSeconds stays null unless the value is
                    // good; 0 is accepted and differs from null.
                    if (!float.TryParse(Next(), NumberStyles.Float, CultureInfo.InvariantCulture, out float hold)
                        || !float.IsFinite(hold) || hold < 0 || hold > MaxAfterSeconds)
                        return (o, $"--hold needs a number of seconds from 0 to {MaxAfterSeconds:0}");
                    o.holdSeconds = hold;
                    break;
                case "--bench-frames":
                    // Text that is no whole number, or one too large for an int, fails the parse;
                    // zero and negatives fail the second test.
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
                    // "1280x720" gives "1280" and "720". A missing value gives one part and is
                    // refused below.
                    var parts = (Next() ?? "").Split('x', 'X');
                    if (parts.Length != 2
                        || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int w)
                        || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int h)
                        || w < 320 || h < 240)
                        return (o, "--size needs WxH, at least 320x240");
                    // Too small a size is an error, but too large a one is cut down side by side,
                    // without keeping the proportions: 10000x720 becomes 8192x720.
                    o.width = Math.Min(w, MaxWindowSide);
                    o.height = Math.Min(h, MaxWindowSide);
                    // True only when a side was cut. The notice is stored rather than printed,
                    // since parsing itself writes nothing out.
                    if (o.width != w || o.height != h)
                        o.notices.Add($"--size {w}x{h} is larger than {MaxWindowSide}x{MaxWindowSide}, the largest window the game draws; using {o.width}x{o.height}");
                    break;
                default:
                    // A stray word ends here too, as do forms like "--size=800x600": names must
                    // match exactly, with the value as a separate argument.
                    return (o, $"unknown option '{a}'");
            }
        }
        return (o, null);
    }
}
