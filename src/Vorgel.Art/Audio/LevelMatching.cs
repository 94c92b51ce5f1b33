using Vorgel.Art.Audio.Synthesis;
using Vorgel.Art.Audio.Sequencing;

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
    /// <param name="steps">When given, every scaling and bend applied is added to it, so the same level can be applied again sample by sample.</param>
    public static void ToLoudness(float[] samples, int channels, int sampleRate, double targetLufs, float ceiling, MasterCurve.Builder? steps = null)
    {
        for (int pass = 0; ; pass++)
        {
            float gain = Loudness.GainTo(Loudness.Integrated(samples, channels, sampleRate), targetLufs);
            float peak = SoftLimiter.Peak(samples) * gain;
            if (peak <= ceiling || pass == BendPasses)
            {
                for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
                steps?.Scale(gain);
                if (peak > ceiling)
                {
                    float toCeiling = Normalize(samples, ceiling);
                    steps?.Scale(toCeiling);
                }
                return;
            }
            float toFull = Normalize(samples, 1);
            steps?.Scale(toFull);
            SoftLimiter.Limit(samples, 0.5f);
            steps?.Bend(0.5f);
        }
    }

    /// <summary>As <see cref="SoftLimiter.Normalize"/>, returning the gain it applied.</summary>
    private static float Normalize(float[] samples, float peak)
    {
        float max = SoftLimiter.Peak(samples);
        if (max <= 0) return 1;
        float gain = peak / max;
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
        return gain;
    }
}
