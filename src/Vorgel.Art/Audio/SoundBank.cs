using Vorgel.Art.Audio.Cues;
using Vorgel.Art.Audio.Sequencing;
using Vorgel.Art.Audio.Synthesis;

namespace Vorgel.Art.Audio;

/// <summary>
/// Renders every cue of the game by name. Effects are mono one-shots (the winch is a mono loop);
/// music is stereo and loops seamlessly. Rendering is pure, so cues may be rendered on any thread.
/// </summary>
public static class SoundBank
{
    public const int SampleRate = 44100;

    /// <summary>Every track is set to this integrated loudness (LUFS), so tracks that follow each other match.</summary>
    public const double MusicLoudness = -18;

    /// <summary>Peak ceiling of music, a little below full scale for the effects played over it.</summary>
    public const float MusicCeiling = 0.85f;

    /// <summary>Peak ceiling of effects.</summary>
    public const float EffectCeiling = 0.89f;

    public static bool IsMusic(string cue) => CueNames.Music.Contains(cue);

    public static Clip Render(string cue) => cue switch
    {
        CueNames.Touch => Effect(cue, ImpactEffects.Touch()),
        CueNames.TimeTick => Effect(cue, ImpactEffects.TimeTick()),
        CueNames.CatchedRock => Effect(cue, ImpactEffects.CatchedRock()),
        CueNames.Bomb => Effect(cue, ImpactEffects.Bomb()),
        CueNames.CatchedDiamond => Effect(cue, ChimeEffects.CatchedDiamond()),
        CueNames.CatchedGold => Effect(cue, ChimeEffects.CatchedGold()),
        CueNames.ScoreAdd => Effect(cue, ChimeEffects.ScoreAdd()),
        CueNames.ScoreAddAfter => Effect(cue, ChimeEffects.ScoreAddAfter()),
        CueNames.CollectDiamond => Effect(cue, ChimeEffects.CollectDiamond()),
        CueNames.Shoot => Effect(cue, MechanicalEffects.Shoot()),
        CueNames.PullUp => Effect(cue, MechanicalEffects.PullUp(), loop: true),
        CueNames.BgIntroFirst => Jingle(cue, Jingles.StartFanfare()),
        CueNames.BgIntroMid => Jingle(cue, Jingles.EndJingle(), tailSeconds: 0.5),
        CueNames.BgMusic or CueNames.BgSounds0 or CueNames.BgSounds1 or CueNames.BgSounds2 or CueNames.BgBattle or CueNames.BgSounds3
            => Music(cue, Song(cue)),
        _ => throw new ArgumentException($"Unknown sound cue '{cue}'.", nameof(cue)),
    };

    /// <summary>
    /// Loudness of each effect (LUFS), by class: the explosion loudest, knocks and the countdown tick clear of
    /// the music, chimes and coins below the explosion, the button pop and the winch under everything.
    /// </summary>
    public static double LoudnessOf(string cue) => cue switch
    {
        CueNames.Bomb => -15,
        CueNames.TimeTick => -15,
        CueNames.CatchedRock => -17,
        CueNames.BgIntroFirst or CueNames.BgIntroMid => -16,
        CueNames.CollectDiamond => -16,
        CueNames.CatchedDiamond => -17,
        CueNames.CatchedGold or CueNames.ScoreAdd or CueNames.Shoot => -19,
        CueNames.ScoreAddAfter or CueNames.Touch => -20,
        CueNames.PullUp => -24,
        _ => MusicLoudness,
    };

    private static Clip Effect(string cue, float[] samples, bool loop = false)
    {
        LevelMatching.ToLoudness(samples, 1, SampleRate, LoudnessOf(cue), EffectCeiling);
        return new Clip(cue, SampleRate, 1, samples, loop);
    }

    private static Clip Jingle(string cue, Song song, double tailSeconds = 0.6) =>
        SongRenderer.Render(cue, song, SampleRate, loop: false, channels: 1, peak: EffectCeiling, tailSeconds, LoudnessOf(cue));

    private static Clip Music(string cue, Song song) =>
        SongRenderer.Render(cue, song, SampleRate, loop: true, channels: 2, peak: MusicCeiling, loudness: MusicLoudness);

    /// <summary>A music cue as an endless stream rendered as it is read, at the level <see cref="Render"/> gives it.</summary>
    public static SongStream OpenMusic(string cue) => new(cue, Song(cue), SampleRate, MusicMasterCurves.Of(cue));

    /// <summary>How a music cue's whole render is mastered; <see cref="MusicMasterCurves"/> keeps the result.</summary>
    public static MasterCurve MeasureMasterCurve(string cue) => SongRenderer.MasterCurveOf(Song(cue), SampleRate, MusicCeiling, MusicLoudness);

    public static Song Song(string cue) => cue switch
    {
        CueNames.BgMusic => MenuSong.Build(),
        CueNames.BgSounds0 => SunnyDigSong.Build(),
        CueNames.BgSounds1 => DeepCaveSong.Build(),
        CueNames.BgSounds2 => GoldRushSong.Build(),
        CueNames.BgBattle => BattleLobbySong.Build(),
        CueNames.BgSounds3 => BattleStageSong.Build(),
        _ => throw new ArgumentException($"'{cue}' is not a music cue.", nameof(cue)),
    };
}
