using Vorgel.Art.Audio;

namespace Vorgel.Art.Tests.Audio;

public class SoundBankTests
{
    [Theory]
    [MemberData(nameof(RenderedCues.All), MemberType = typeof(RenderedCues))]
    public void Every_cue_is_audible_and_within_its_level_limits(string cue)
    {
        var clip = RenderedCues.Get(cue);
        bool music = SoundBank.IsMusic(cue);

        Assert.Equal(cue, clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.Equal(music ? 2 : 1, clip.Channels);
        Assert.True(ClipLevels.ToDbfs(ClipLevels.Rms(clip)) > -35, $"{cue} is nearly silent");
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
        float peak = ClipLevels.Peak(clip);
        if (music) Assert.InRange(peak, 0.45f, 0.65f);
        else Assert.InRange(peak, 0.3f, 0.9f);
    }

    [Theory]
    [MemberData(nameof(RenderedCues.All), MemberType = typeof(RenderedCues))]
    public void Lengths_and_loop_flags_suit_the_cue(string cue)
    {
        var clip = RenderedCues.Get(cue);
        if (SoundBank.IsMusic(cue))
        {
            Assert.True(clip.Loop);
            Assert.True(clip.DurationSeconds >= 30, $"{cue} repeats after {clip.DurationSeconds:F1} s");
        }
        else
        {
            Assert.Equal(cue == CueNames.PullUp, clip.Loop);
            Assert.InRange(clip.DurationSeconds, 0.05, 2.99);
        }
    }

    [Theory]
    [MemberData(nameof(RenderedCues.Effects), MemberType = typeof(RenderedCues))]
    public void One_shot_effects_start_and_end_quietly(string cue)
    {
        var clip = RenderedCues.Get(cue);
        if (clip.Loop) return;
        Assert.True(Math.Abs(clip.Samples[0]) < 0.01f, $"{cue} starts on a step");
        Assert.True(Math.Abs(clip.Samples[^1]) < 0.01f, $"{cue} ends on a step");
    }

    [Theory]
    [MemberData(nameof(RenderedCues.Loops), MemberType = typeof(RenderedCues))]
    public void Loops_run_from_their_end_into_their_start_without_a_click(string cue)
    {
        Assert.InRange(LoopSeam.Ratio(RenderedCues.Get(cue)), 0, 1);
    }

    [Fact]
    public void Music_tracks_differ_in_length_or_tempo()
    {
        var lengths = CueNames.Music.Select(c => RenderedCues.Get(c).FrameCount).ToList();
        var durations = CueNames.Music.Select(c => Math.Round(RenderedCues.Get(c).DurationSeconds, 2)).ToList();
        // Two tracks may share a length, but not all of them.
        Assert.True(durations.Distinct().Count() >= 4, string.Join(", ", durations));
        Assert.Equal(CueNames.Music.Count, lengths.Count);
    }

    [Theory]
    [InlineData(CueNames.Bomb)]
    [InlineData(CueNames.PullUp)]
    [InlineData(CueNames.BgIntroFirst)]
    public void Rendering_is_deterministic(string cue)
    {
        Assert.Equal(SoundBank.Render(cue).Samples, SoundBank.Render(cue).Samples);
    }

    [Fact]
    public void Stage_tracks_end_with_the_battle_track_and_unknown_cues_are_rejected()
    {
        Assert.Equal(CueNames.BgSounds3, CueNames.StageTracks[^1]);
        Assert.Equal(CueNames.All.Count, CueNames.All.Distinct().Count());
        Assert.Throws<ArgumentException>(() => SoundBank.Render("bgSounds9"));
    }
}
