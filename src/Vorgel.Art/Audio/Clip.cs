/*
 * Carries one rendered sound as a flat sample array, with the rate, channel count and loop flag
 * needed to read it.
 */
namespace Vorgel.Art.Audio;

/// <summary>Rendered PCM audio: float samples in [-1, 1], interleaved when stereo.</summary>
public sealed class Clip
{
    public Clip(string name, int sampleRate, int channels, float[] samples, bool loop)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        // Runs after the channel check, so the divisor is 1 or 2; stereo data of odd length is
        // refused.
        if (samples.Length % channels != 0) throw new ArgumentException("Sample count must be a multiple of the channel count.", nameof(samples));
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        Samples = samples;
        Loop = loop;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    public float[] Samples { get; }
    public bool Loop { get; }

    /// <summary>
    /// 88200 stereo samples make 44100 frames.
    /// </summary>
    public int FrameCount => Samples.Length / Channels;
    public double DurationSeconds => (double)FrameCount / SampleRate;
}
