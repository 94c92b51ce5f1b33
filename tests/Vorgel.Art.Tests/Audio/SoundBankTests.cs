/*
 * Holds the finished cues to their mixing rules: level, loudness order, balance around zero,
 * length, clean starts and endings, and seamless loops. Most tests take a cue name from
 * RenderedCues or a table here and measure the shared clip, so they must not write to its samples.
 * Only the determinism and unknown-cue tests call SoundBank.Render themselves.
 */
using Vorgel.Art.Audio;
using Vorgel.Art.Audio.Synthesis;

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
        // Music is stereo and effects are mono; the effect tests below rely on this when they turn
        // seconds into sample indexes.
        Assert.Equal(music ? 2 : 1, clip.Channels);
        Assert.True(ClipLevels.ToDbfs(ClipLevels.Rms(clip)) > -35, $"{cue} is nearly silent");
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
        // The lower bound catches a cue that is far too quiet at its peak, the upper one a cue
        // that breaks the ceiling of its group.
        Assert.InRange(ClipLevels.Peak(clip), 0.3f, music ? SoundBank.MusicCeiling : SoundBank.EffectCeiling);
        // A cue may fall a little short where its ceiling holds it back, never overshoot.
        Assert.InRange(Loudness.Integrated(clip), SoundBank.LoudnessOf(cue) - 0.5, SoundBank.LoudnessOf(cue) + 0.3);
    }

    public static TheoryData<string, string, double> LouderThan => new()
    {
        // louder cue, quieter cue, by at least (LU)
        { CueNames.Bomb, CueNames.CatchedGold, 3 },
        { CueNames.Bomb, CueNames.ScoreAdd, 3 },
        { CueNames.TimeTick, CueNames.BgSounds1, 2 },
        { CueNames.CatchedRock, CueNames.BgSounds0, 0.5 },
        { CueNames.CatchedDiamond, CueNames.CatchedGold, 1 },
        { CueNames.Touch, CueNames.PullUp, 3 },
    };

    [Theory]
    [MemberData(nameof(LouderThan))]
    public void Cues_keep_their_loudness_order(string louder, string quieter, double margin)
    {
        // Both readings are on the same logarithmic scale, so their difference is in LU; a
        // negative one means the order is reversed and fails with any margin in the table.
        double difference = Loudness.Integrated(RenderedCues.Get(louder)) - Loudness.Integrated(RenderedCues.Get(quieter));
        Assert.True(difference >= margin, $"{louder} is only {difference:F1} LU above {quieter}");
    }

    [Fact]
    public void The_stage_tracks_are_within_2_LU_of_each_other()
    {
        var loudness = CueNames.StageTracks.Select(c => Loudness.Integrated(RenderedCues.Get(c))).ToList();
        Assert.True(loudness.Max() - loudness.Min() <= 2, string.Join(", ", loudness.Select(l => l.ToString("F1"))));
    }

    [Theory]
    [MemberData(nameof(RenderedCues.Music), MemberType = typeof(RenderedCues))]
    public void Every_music_channel_swings_around_zero(string cue)
    {
        var clip = RenderedCues.Get(cue);
        for (int channel = 0; channel < clip.Channels; channel++)
        {
            double mean = 0;
            // Samples are interleaved: channel 1 of a stereo clip reads indexes 1, 3, 5 and so on.
            // Signed values are summed so that the two halves of a swing cancel, and dividing by
            // the frame count gives the mean of one channel.
            for (int i = channel; i < clip.Samples.Length; i += clip.Channels) mean += clip.Samples[i];
            mean /= clip.FrameCount;
            Assert.True(Math.Abs(mean) < 0.01, $"{cue} channel {channel} has an offset of {mean:F3}");
        }
    }

    [Fact]
    public void The_rock_thud_carries_a_knock_small_speakers_can_play()
    {
        var clip = RenderedCues.Get(CueNames.CatchedRock);
        var band = new StateVariableFilter(1700, 0.5, clip.SampleRate);
        double inBand = 0, all = 0;
        foreach (float s in clip.Samples)
        {
            // The filter keeps state between samples, so the clip runs through it in order, and
            // Band is read only after Process has taken the sample.
            band.Process(s);
            inBand += band.Band * band.Band;
            all += s * s;
        }
        // The sums are of squares, hence 10 rather than 20 times the logarithm; -20 dB means the
        // band must hold more than a hundredth of the total.
        Assert.True(10 * Math.Log10(inBand / all) > -20, $"1-3 kHz holds {10 * Math.Log10(inBand / all):F1} dB of the thud");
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
            // PullUp is the one effect that loops.
            Assert.Equal(cue == CueNames.PullUp, clip.Loop);
            Assert.InRange(clip.DurationSeconds, 0.05, 2.99);
        }
    }

    [Theory]
    [MemberData(nameof(RenderedCues.Effects), MemberType = typeof(RenderedCues))]
    public void One_shot_effects_start_quietly_and_die_away_before_they_end(string cue)
    {
        var clip = RenderedCues.Get(cue);
        // A looping effect has no ending to fade; the seam test covers it instead.
        if (clip.Loop) return;
        Assert.True(Math.Abs(clip.Samples[0]) < 0.01f, $"{cue} starts on a step");
        // At 44100 Hz these are 882 samples (20 ms) and 1323 samples (30 ms). A clip shorter than
        // the latter would give a negative start index below and throw.
        int window = clip.SampleRate / 50, last = clip.SampleRate * 3 / 100;
        double loudest = 0;
        // Windows advance by a quarter of their length, so a short burst split by one window falls
        // more fully into another.
        for (int start = 0; start + window <= clip.Samples.Length; start += window / 4) loudest = Math.Max(loudest, Rms(clip.Samples, start, window));
        double below = ClipLevels.ToDbfs(loudest) - ClipLevels.ToDbfs(Rms(clip.Samples, clip.Samples.Length - last, last));
        // 35 dB means the last 30 ms have under about a fifty-sixth of the loudest window's RMS.
        Assert.True(below >= 35, $"{cue} ends only {below:F1} dB below its loudest");
    }

    /// <summary>
    /// The range must lie inside the array, and count must be above zero, since 0 / 0 would return
    /// NaN.
    /// </summary>
    private static double Rms(float[] samples, int start, int count)
    {
        double sum = 0;
        for (int i = start; i < start + count; i++) sum += samples[i] * samples[i];
        return Math.Sqrt(sum / count);
    }

    [Theory]
    [MemberData(nameof(RenderedCues.Loops), MemberType = typeof(RenderedCues))]
    public void Loops_run_from_their_end_into_their_start_without_a_click(string cue)
    {
        // A ratio of 1 means the step over the seam is as large as the 99th percentile of steps
        // inside the clip, on the worse channel.
        Assert.InRange(LoopSeam.Ratio(RenderedCues.Get(cue)), 0, 1);
    }

    [Fact]
    public void Music_tracks_differ_in_length_or_tempo()
    {
        var lengths = CueNames.Music.Select(c => RenderedCues.Get(c).FrameCount).ToList();
        // Rounding to hundredths of a second makes nearly equal durations count as one.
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
        // Calls Render twice directly, because RenderedCues would return the same clip both times
        // and prove nothing.
        Assert.Equal(SoundBank.Render(cue).Samples, SoundBank.Render(cue).Samples);
    }

    [Fact]
    public void Stage_tracks_end_with_the_battle_track_and_unknown_cues_are_rejected()
    {
        Assert.Equal(CueNames.BgSounds3, CueNames.StageTracks[^1]);
        // A name listed twice would make the distinct count smaller.
        Assert.Equal(CueNames.All.Count, CueNames.All.Distinct().Count());
        Assert.Throws<ArgumentException>(() => SoundBank.Render("bgSounds9"));
    }
}
