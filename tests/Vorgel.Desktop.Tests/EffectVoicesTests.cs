/*
 * Checks the mixer for sound effects, which adds the playing voices into a stereo buffer. Clips
 * are registered by name, Play returns a voice or null, and each Mix call moves the voices on by
 * the frames it fills. The clips are a few samples long, so the expected output can be worked out
 * by hand.
 */
using Vorgel.Art.Audio;
using Vorgel.Desktop.Audio;

namespace Vorgel.Desktop.Tests;

public sealed class EffectVoicesTests
{
    private static EffectVoices WithClips()
    {
        var voices = new EffectVoices();
        voices.Add(new Clip("click", 44100, 1, [0.5f, 0.5f, 0.5f], loop: false));
        voices.Add(new Clip("hum", 44100, 1, [0.25f, -0.25f], loop: true));
        return voices;
    }

    /// <summary>
    /// A frame is two floats, left then right, so even indexes are the left channel and odd ones
    /// the right.
    /// </summary>
    private static float[] Mix(EffectVoices voices, int frames)
    {
        var buffer = new float[frames * 2];
        voices.Mix(buffer);
        return buffer;
    }

    [Fact]
    public void Overlapping_effects_add_up_and_a_one_shot_ends_after_its_samples()
    {
        var voices = WithClips();
        var first = voices.Play("click", loop: false, volume: 1)!;
        var second = voices.Play("click", loop: false, volume: 0.5f)!;

        var left = Mix(voices, 4).Where((_, i) => i % 2 == 0).ToArray();

        // Three frames of 0.5 × 1 + 0.5 × 0.5 = 0.75, then silence because both clips have run
        // out.
        Assert.Equal([0.75f, 0.75f, 0.75f, 0f], left, new ToleranceComparer(1e-3f));
        Assert.False(first.isPlaying);
        Assert.False(second.isPlaying);
    }

    [Fact]
    public void A_loop_rises_from_silence_runs_on_across_buffers_and_fades_when_stopped()
    {
        var voices = WithClips();
        var hum = voices.Play("hum", loop: true, volume: 1)!;

        var rise = Mix(voices, 1000);
        Assert.True(Math.Abs(rise[0]) < 0.01f, "a loop starts from silence");
        // Frame 996 is even, so the two-sample loop is at 0.25 again, and the rise is long over.
        Assert.Equal([0.25f, -0.25f, 0.25f], rise.Skip(2 * 996).Where((_, i) => i % 2 == 0).Take(3), new ToleranceComparer(1e-3f));
        var on = Mix(voices, 3);
        Assert.Equal([0.25f, -0.25f, 0.25f], on.Where((_, i) => i % 2 == 1), new ToleranceComparer(1e-3f));

        voices.Stop(hum);
        Assert.False(hum.isPlaying);
        var fade = Mix(voices, 1000);
        // After 1003 frames the loop stands at its second sample, -0.25, hence the absolute value.
        Assert.True(Math.Abs(fade[0]) > 0.2f, "the fade begins where the loop was");
        Assert.All(fade.Skip(2 * 500), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void An_effect_not_rendered_yet_is_skipped_and_voices_are_capped()
    {
        var voices = WithClips();
        Assert.Null(voices.Play("bomb", loop: false, volume: 1));
        // Loops do not end by themselves, so each one keeps its voice and the next Play finds none
        // free.
        for (int i = 0; i < EffectVoices.MaxVoices; i++) Assert.NotNull(voices.Play("hum", loop: true, volume: 0.01f));
        Assert.Null(voices.Play("hum", loop: true, volume: 1));
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, so the code is
        /// constant.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
