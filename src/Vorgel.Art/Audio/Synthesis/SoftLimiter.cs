namespace Vorgel.Art.Audio.Synthesis;

/// <summary>Sample-wise saturation and peak normalisation; stateless, so they never disturb a loop seam.</summary>
public static class SoftLimiter
{
    /// <summary>Leaves samples below <paramref name="knee"/> untouched and bends louder ones smoothly towards 1.</summary>
    public static void Limit(Span<float> samples, float knee = 0.6f)
    {
        float headroom = 1 - knee;
        for (int i = 0; i < samples.Length; i++)
        {
            float x = samples[i];
            float a = Math.Abs(x);
            if (a <= knee) continue;
            float bent = knee + headroom * MathF.Tanh((a - knee) / headroom);
            samples[i] = MathF.CopySign(bent, x);
        }
    }

    /// <summary>Scales the whole buffer so its largest magnitude becomes <paramref name="peak"/>.</summary>
    public static void Normalize(Span<float> samples, float peak)
    {
        float max = Peak(samples);
        if (max <= 0) return;
        float gain = peak / max;
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float max = 0;
        foreach (float s in samples) max = Math.Max(max, Math.Abs(s));
        return max;
    }
}
