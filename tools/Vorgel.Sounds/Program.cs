/*
 * Renders the cues named after DIR, or the whole CueNames.All list when none is named, one after
 * another to a WAV file each. Every cue also gets a table row with its levels, and its render time
 * goes into the effects or music total printed last.
 */
using System.Diagnostics;
using System.Globalization;
using Vorgel.Art.Audio;

// Renders the game's sound cues to WAV files and reports their levels and render times.
if (args.Length < 2 || args[0] != "render")
{
    Console.Error.WriteLine("usage: Vorgel.Sounds render DIR [cue ...]");
    return 2;
}

string directory = args[1];
Directory.CreateDirectory(directory);
var cues = args.Length > 2 ? args[2..] : CueNames.All.ToArray();
// Checked before the loop, so one mistyped name stops the run before any cue is rendered.
var unknown = cues.Where(c => !CueNames.All.Contains(c)).ToArray();
if (unknown.Length > 0)
{
    Console.Error.WriteLine($"unknown cue(s): {string.Join(", ", unknown)}");
    return 2;
}

var culture = CultureInfo.InvariantCulture;
Console.WriteLine($"{"cue",-16} {"kind",-6} {"ch",2} {"seconds",8} {"peak dB",8} {"rms dB",8} {"LUFS",7} {"render ms",10}");
double effectsMs = 0, musicMs = 0;
foreach (string cue in cues)
{
    var watch = Stopwatch.StartNew();
    var clip = SoundBank.Render(cue);
    // Read before the clip is saved and measured, so the time covers SoundBank.Render alone.
    double ms = watch.Elapsed.TotalMilliseconds;
    bool music = SoundBank.IsMusic(cue);
    if (music) musicMs += ms; else effectsMs += ms;
    WavWriter.Save(Path.Combine(directory, cue + ".wav"), clip);
    // Music is tested before Loop, so a looping music clip shows as "music". Column widths must
    // match the header's.
    Console.WriteLine(string.Format(culture, "{0,-16} {1,-6} {2,2} {3,8:F2} {4,8:F1} {5,8:F1} {6,7:F1} {7,10:F0}",
        cue, music ? "music" : clip.Loop ? "loop" : "effect", clip.Channels, clip.DurationSeconds,
        ClipLevels.ToDbfs(ClipLevels.Peak(clip)), ClipLevels.ToDbfs(ClipLevels.Rms(clip)), Loudness.Integrated(clip), ms));
}
Console.WriteLine(string.Format(culture, "total render: effects {0:F0} ms, music {1:F0} ms", effectsMs, musicMs));
return 0;
