using Vorgel.Art.Audio;
using Vorgel.Art.Audio.Sequencing;
using Vorgel.Art.Audio.Synthesis;

namespace Vorgel.Art.Tests.Audio;

/// <summary>Music streamed block by block sounds as the whole-track render does, and loops on without a seam.</summary>
public class SongStreamTests
{
    /// <summary>Reads two passes in uneven blocks, as a player's ring buffer does.</summary>
    private static float[] Stream(string cue, int passes)
    {
        var stream = SoundBank.OpenMusic(cue);
        var output = new float[(long)stream.LoopFrames * passes * 2 + 2];
        int[] blocks = [1024, 777, 4096, 1];
        for (int at = 0, n = 0; at < output.Length; n++)
        {
            int length = Math.Min(blocks[n % blocks.Length] * 2, output.Length - at);
            stream.Read(output.AsSpan(at, length));
            at += length;
        }
        return output;
    }

    [Theory]
    [MemberData(nameof(RenderedCues.Music), MemberType = typeof(RenderedCues))]
    public void The_kept_master_curve_is_the_one_the_whole_render_applies(string cue)
    {
        var measured = SoundBank.MeasureMasterCurve(cue);
        var kept = MusicMasterCurves.Of(cue);

        Assert.True(measured.steps.Count == kept.steps.Count, $"{cue}: measured {measured}");
        foreach (var (m, k) in measured.steps.Zip(kept.steps))
        {
            Assert.True(Math.Abs(m.gain - k.gain) <= 1e-4f * m.gain && m.knee == k.knee, $"{cue}: measured {measured}, kept {kept}");
        }
    }

    [Theory]
    [MemberData(nameof(RenderedCues.Music), MemberType = typeof(RenderedCues))]
    public void A_streamed_track_matches_the_whole_render_and_runs_on_through_its_loop_point(string cue)
    {
        var whole = RenderedCues.Get(cue);
        int frames = whole.FrameCount;
        var streamed = Stream(cue, passes: 2);

        // The second pass carries the real tails of the first, which the whole render stands in for with a warm-up.
        double worst = 0, sum = 0;
        for (int i = 0; i < frames * 2; i++)
        {
            double d = Math.Abs(streamed[frames * 2 + i] - whole.Samples[i]);
            worst = Math.Max(worst, d);
            sum += d;
        }
        Assert.True(worst < 0.02, $"{cue}: the second pass differs from the whole render by up to {worst:F4}");
        Assert.True(sum / (frames * 2) < 1e-4, $"{cue}: mean difference {sum / (frames * 2):E2}");

        // The first pass starts clean; from 8 s on it must be the whole render too.
        for (int i = 8 * SoundBank.SampleRate * 2; i < frames * 2; i++)
            Assert.True(Math.Abs(streamed[i] - whole.Samples[i]) < 0.02, $"{cue}: first pass differs at frame {i / 2}");

        var seam = new Clip(cue, whole.SampleRate, 2, streamed.AsSpan((frames - 2000) * 2, 4000 * 2).ToArray(), loop: false);
        var across = new Clip(cue, whole.SampleRate, 2, [.. seam.Samples[(2000 * 2)..], .. seam.Samples[..(2000 * 2)]], loop: true);
        Assert.True(LoopSeam.Ratio(across) < 2.5, $"{cue}: the step over the loop point stands out");
    }

    /// <summary>
    /// Runs of distinct short notes on four tracks, faster than the stream's note cache can hold them while they
    /// ring: notes leave the cache while still sounding, and their buffers are reused once silent.
    /// </summary>
    private static Song CacheChurn()
    {
        var song = new Song(240, 2) { DelayLevel = 0, ReverbLevel = 0 };
        for (int t = 0; t < 4; t++)
        {
            var notes = Enumerable.Range(0, 32).Select(i => new NoteEvent(i, 1, 48 + t * 7 + (i * 5 % 24), 0.5f + 0.01f * i)).ToList();
            song.Add(new Track(new SubtractiveInstrument { Amp = new Adsr(0.003, 0.1, 0.6, 0.3) }, notes) { Gain = 0.3f, Pan = t / 2f - 0.75f });
        }
        return song;
    }

    [Fact]
    public void Notes_that_leave_the_cache_while_sounding_sound_to_their_end()
    {
        var song = CacheChurn();
        var whole = SongRenderer.Render("churn", song, SoundBank.SampleRate, loop: true, channels: 2, peak: SoundBank.MusicCeiling, loudness: SoundBank.MusicLoudness);
        var master = SongRenderer.MasterCurveOf(song, SoundBank.SampleRate, SoundBank.MusicCeiling, SoundBank.MusicLoudness);
        var stream = new SongStream("churn", song, SoundBank.SampleRate, master);
        var streamed = new float[whole.Samples.Length * 2];
        for (int at = 0; at < streamed.Length; at += 1024 * 2) stream.Read(streamed.AsSpan(at, Math.Min(1024 * 2, streamed.Length - at)));

        // Without echo or room the second pass is the loop render but for rounding.
        double worst = 0;
        for (int i = 0; i < whole.Samples.Length; i++) worst = Math.Max(worst, Math.Abs(streamed[whole.Samples.Length + i] - whole.Samples[i]));
        Assert.True(worst < 1e-4, $"the stream differs from the whole render by up to {worst:F4}");
    }

    [Fact]
    public void A_stream_starts_without_rendering_the_track()
    {
        var stream = SoundBank.OpenMusic(CueNames.BgMusic);
        long before = GC.GetAllocatedBytesForCurrentThread();
        stream.Read(new float[2048 * 2]);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // A whole track would be tens of megabytes; the first block needs only its own notes.
        Assert.True(allocated < 4_000_000, $"the first block allocated {allocated / 1e6:F1} MB");
    }
}
