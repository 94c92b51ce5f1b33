using Vorgel.Art.Audio.Synthesis;

namespace Vorgel.Art.Audio;

/// <summary>Sets a clip's level by its loudness, with a peak ceiling it never crosses.</summary>
public static class LevelMatching
{
    private const int BendPasses = 3;

    /// <summary>
    /// Scales <paramref name="samples"/> to <paramref name="targetLufs"/>. Where that would put the peak above
    /// <paramref name="ceiling"/>, the loudest transients are first bent into a soft knee; what still stands out
    /// is scaled down to the ceiling, leaving the clip a little below its target.
    /// </summary>
    public static void ToLoudness(float[] samples, int channels, int sampleRate, double targetLufs, float ceiling)
    {
        for (int pass = 0; ; pass++)
        {
            float gain = Loudness.GainTo(Loudness.Integrated(samples, channels, sampleRate), targetLufs);
            float peak = SoftLimiter.Peak(samples) * gain;
            if (peak <= ceiling || pass == BendPasses)
            {
                for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
                if (peak > ceiling) SoftLimiter.Normalize(samples, ceiling);
                return;
            }
            SoftLimiter.Normalize(samples, 1);
            SoftLimiter.Limit(samples, 0.5f);
        }
    }
}
