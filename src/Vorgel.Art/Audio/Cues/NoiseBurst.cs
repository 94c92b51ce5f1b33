/*
 * Makes the short filtered noise click that the impact and mechanical effects layer into their
 * buffers at chosen times.
 */
using Vorgel.Art.Audio.Synthesis;

namespace Vorgel.Art.Audio.Cues;

internal static class NoiseBurst
{
    /// <summary>A short resonant noise burst: something mechanical snapping shut.</summary>
    public static float[] Clack(double center, double decay, uint seed, double lowPass = 16000)
    {
        // Six decay times bring the envelope down to e^-6, about 0.25 %, so the cut-off end is
        // barely audible.
        int length = (int)(decay * 6 * EffectBuffer.Rate);
        var layer = new float[length];
        var noise = new NoiseSource(seed);
        var filter = new StateVariableFilter(center, 4, EffectBuffer.Rate);
        var soften = new StateVariableFilter(lowPass, 0.7, EffectBuffer.Rate);
        for (int i = 0; i < length; i++)
        {
            double t = (double)i / EffectBuffer.Rate;
            // Process advances the filter; the band output is then read from Band.
            filter.Process(noise.Next());
            double click = filter.Band * 1.5 * Math.Exp(-t / decay) * Math.Min(1, t / 0.0004);
            layer[i] = soften.Process((float)click);
        }
        return layer;
    }
}
