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

    /// <summary>Music peak level, leaving headroom for effects played over it.</summary>
    public const float MusicPeak = 0.55f;

    public static bool IsMusic(string cue) => CueNames.Music.Contains(cue);

    public static Clip Render(string cue) => cue switch
    {
        CueNames.Touch => Effect(cue, ImpactEffects.Touch(), 0.5f),
        CueNames.TimeTick => Effect(cue, ImpactEffects.TimeTick(), 0.6f),
        CueNames.CatchedRock => Effect(cue, ImpactEffects.CatchedRock(), 0.7f),
        CueNames.Bomb => Effect(cue, ImpactEffects.Bomb(), 0.88f),
        CueNames.CatchedDiamond => Effect(cue, ChimeEffects.CatchedDiamond(), 0.75f),
        CueNames.CatchedGold => Effect(cue, ChimeEffects.CatchedGold(), 0.75f),
        CueNames.ScoreAdd => Effect(cue, ChimeEffects.ScoreAdd(), 0.75f),
        CueNames.ScoreAddAfter => Effect(cue, ChimeEffects.ScoreAddAfter(), 0.6f),
        CueNames.CollectDiamond => Effect(cue, ChimeEffects.CollectDiamond(), 0.8f),
        CueNames.Shoot => Effect(cue, MechanicalEffects.Shoot(), 0.75f),
        CueNames.PullUp => Effect(cue, MechanicalEffects.PullUp(), 0.6f, loop: true),
        CueNames.BgIntroFirst => SongRenderer.Render(cue, Jingles.StartFanfare(), SampleRate, loop: false, channels: 1, peak: 0.8f),
        CueNames.BgIntroMid => SongRenderer.Render(cue, Jingles.EndJingle(), SampleRate, loop: false, channels: 1, peak: 0.8f, tailSeconds: 0.5),
        CueNames.BgMusic => Music(cue, MenuSong.Build()),
        CueNames.BgSounds0 => Music(cue, SunnyDigSong.Build()),
        CueNames.BgSounds1 => Music(cue, DeepCaveSong.Build()),
        CueNames.BgSounds2 => Music(cue, GoldRushSong.Build()),
        CueNames.BgBattle => Music(cue, BattleLobbySong.Build()),
        CueNames.BgSounds3 => Music(cue, BattleStageSong.Build()),
        _ => throw new ArgumentException($"Unknown sound cue '{cue}'.", nameof(cue)),
    };

    private static Clip Effect(string cue, float[] samples, float peak, bool loop = false)
    {
        SoftLimiter.Normalize(samples, peak);
        return new Clip(cue, SampleRate, 1, samples, loop);
    }

    private static Clip Music(string cue, Song song) =>
        SongRenderer.Render(cue, song, SampleRate, loop: true, channels: 2, peak: MusicPeak);
}
