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

        Assert.Equal([0.75f, 0.75f, 0.75f, 0f], left, new ToleranceComparer(1e-3f));
        Assert.False(first.isPlaying);
        Assert.False(second.isPlaying);
    }

    [Fact]
    public void A_loop_runs_on_across_buffers_until_stopped()
    {
        var voices = WithClips();
        var hum = voices.Play("hum", loop: true, volume: 1)!;

        var a = Mix(voices, 3);
        var b = Mix(voices, 3);
        Assert.Equal([0.25f, -0.25f, 0.25f], a.Where((_, i) => i % 2 == 0), new ToleranceComparer(1e-3f));
        Assert.Equal([-0.25f, 0.25f, -0.25f], b.Where((_, i) => i % 2 == 1), new ToleranceComparer(1e-3f));
        Assert.True(hum.isPlaying);

        voices.Stop(hum);
        Assert.All(Mix(voices, 3), s => Assert.Equal(0f, s));
        Assert.False(hum.isPlaying);
    }

    [Fact]
    public void An_effect_not_rendered_yet_is_skipped_and_voices_are_capped()
    {
        var voices = WithClips();
        Assert.Null(voices.Play("bomb", loop: false, volume: 1));
        for (int i = 0; i < EffectVoices.MaxVoices; i++) Assert.NotNull(voices.Play("hum", loop: true, volume: 0.01f));
        Assert.Null(voices.Play("hum", loop: true, volume: 1));
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) <= tolerance;
        public int GetHashCode(float obj) => 0;
    }
}
