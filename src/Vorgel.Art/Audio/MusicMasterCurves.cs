using Vorgel.Art.Audio.Sequencing;

namespace Vorgel.Art.Audio;

/// <summary>
/// How each music cue's whole render is mastered (<see cref="SoundBank.MeasureMasterCurve"/>). A stream needs
/// it from its first block, before any whole render could be made; a test measures every entry again, so a
/// changed song cannot drift from its level.
/// </summary>
public static class MusicMasterCurves
{
    private static readonly Dictionary<string, MasterCurve> Curves = new(StringComparer.Ordinal)
    {
        [CueNames.BgMusic] = new((0.8815942f, 0.7f), (0.48036468f, 0f)),
        [CueNames.BgBattle] = new((0.9947484f, 0.7f), (0.46540532f, 0f)),
        [CueNames.BgSounds0] = new((0.89917123f, 0.7f), (0.5841415f, 0f)),
        [CueNames.BgSounds1] = new((0.7383828f, 0.7f), (0.38395438f, 0f)),
        [CueNames.BgSounds2] = new((0.9284928f, 0.7f), (0.499762f, 0f)),
        [CueNames.BgSounds3] = new((0.8805197f, 0.7f), (0.5518393f, 0f)),
    };

    public static MasterCurve Of(string cue) =>
        Curves.TryGetValue(cue, out var curve) ? curve : throw new ArgumentException($"'{cue}' is not a music cue.", nameof(cue));
}
