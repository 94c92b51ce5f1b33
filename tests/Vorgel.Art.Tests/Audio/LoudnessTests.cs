using Vorgel.Art.Audio;

namespace Vorgel.Art.Tests.Audio;

public class LoudnessTests
{
    private const int Rate = 44100;

    /// <summary>A 1 kHz sine of the given amplitude for <paramref name="seconds"/>, then as long again silent when asked.</summary>
    private static float[] Tone(double amplitude, double seconds, int channels, bool silenceAfter)
    {
        int frames = (int)(seconds * Rate);
        var samples = new float[frames * channels * (silenceAfter ? 2 : 1)];
        for (int i = 0; i < frames; i++)
            for (int c = 0; c < channels; c++) samples[i * channels + c] = (float)(amplitude * Math.Sin(2 * Math.PI * 1000 * i / Rate));
        return samples;
    }

    [Theory]
    [InlineData(1.0, 1, false, -3.01)]
    [InlineData(1.0, 2, false, 0)]
    [InlineData(0.1, 1, false, -23.01)]
    [InlineData(0.1, 1, true, -23.01)]
    public void A_1_kHz_tone_reads_its_standard_loudness_and_silence_is_gated_out(double amplitude, int channels, bool silenceAfter, double lufs)
    {
        // The blocks across the end of the tone count in part, a few tenths below the tone alone.
        Assert.InRange(Loudness.Integrated(Tone(amplitude, 3, channels, silenceAfter), channels, Rate), lufs - 0.3, lufs + 0.05);
    }
}
