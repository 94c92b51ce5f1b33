/*
 * Checks the gain ramp that keeps sounds from clicking when they start or stop. A constant signal
 * of 1 is sent through it, so the samples that come out are the gains themselves. The ramp keeps
 * its position between Apply calls, which is why the signal can be fed in chunks.
 */
using Vorgel.Desktop.Audio;

namespace Vorgel.Desktop.Tests;

public class GainRampTests
{
    private const int Rate = 44100;

    /// <summary>Runs a full-scale stereo signal through the ramp in chunks of a mixer's size; returns the left channel.</summary>
    private static float[] Through(GainRamp ramp, int frames, int chunk = 64)
    {
        var left = new List<float>();
        // Runs whole chunks, so the result is rounded up: 100 frames become 128.
        for (int done = 0; done < frames; done += chunk)
        {
            var samples = Enumerable.Repeat(1f, chunk * 2).ToArray();
            ramp.Apply(samples, 2);
            for (int i = 0; i < chunk; i++) left.Add(samples[2 * i]);
        }
        return [.. left];
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_start_rises_and_a_stop_falls_in_5_to_10_ms_without_a_step(bool start)
    {
        var ramp = new GainRamp(Rate);
        if (start) ramp.RiseFromSilence();
        else ramp.FadeOut();

        var gains = Through(ramp, Rate / 20);

        float from = start ? 0 : 1, to = start ? 1 : 0;
        Assert.InRange(gains[0], Math.Min(from, to), Math.Max(from, to));
        Assert.True(Math.Abs(gains[0] - from) < 0.01f, $"starts at {gains[0]}");
        // FindIndex gives -1 if the end is never reached, and the range check then fails. At this
        // rate 5 to 10 ms is about 221 to 441 samples.
        int reached = Array.FindIndex(gains, g => g == to);
        Assert.InRange(reached / (double)Rate, 0.005, 0.010);
        Assert.All(gains.Zip(gains.Skip(1)), pair => Assert.True(Math.Abs(pair.Second - pair.First) < 0.005f));
        Assert.Equal(!start, ramp.IsSilent);
    }

    [Fact]
    public void A_restart_while_fading_out_rises_again_from_silence()
    {
        var ramp = new GainRamp(Rate);
        ramp.FadeOut();
        // 128 frames are about 2.9 ms, so the fade is still under way when the restart comes.
        Through(ramp, 100);
        ramp.RiseFromSilence();

        var gains = Through(ramp, Rate / 50);

        Assert.True(gains[0] < 0.01f);
        Assert.Equal(1, gains[^1]);
        Assert.False(ramp.IsSilent);
    }
}
