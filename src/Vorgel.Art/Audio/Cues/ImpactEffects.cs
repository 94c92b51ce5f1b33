using Vorgel.Art.Audio.Synthesis;

namespace Vorgel.Art.Audio.Cues;

/// <summary>Clicks, thuds and blasts.</summary>
internal static class ImpactEffects
{
    private const int Rate = EffectBuffer.Rate;

    /// <summary>Soft, round button pop: a fast downward sine chirp with a hint of its octave.</summary>
    public static float[] Touch()
    {
        var buffer = new EffectBuffer(0.1);
        var sweep = new PitchSweep(1500, 620, 0.03);
        double phase = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = (double)i / Rate;
            double env = Math.Exp(-t / 0.018) * Math.Min(1, t / 0.0015);
            buffer.Samples[i] = (float)((Math.Sin(2 * Math.PI * phase) + 0.2 * Math.Sin(4 * Math.PI * phase)) * env);
            phase += sweep.At(t) / Rate;
        }
        return buffer.Finish();
    }

    /// <summary>Clock tick: a woody resonant click with a short high ping.</summary>
    public static float[] TimeTick()
    {
        var buffer = new EffectBuffer(0.09);
        buffer.Add(NoiseBurst.Clack(2600, 0.006, 5), 0);
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = (double)i / Rate;
            buffer.Samples[i] += (float)(0.45 * Math.Sin(2 * Math.PI * 1750 * t) * Math.Exp(-t / 0.012) * Math.Min(1, t / 0.0005));
        }
        return buffer.Finish();
    }

    /// <summary>Dull thud: a low sine dropping in pitch, muffled impact noise and a little gravel.</summary>
    public static float[] CatchedRock()
    {
        var buffer = new EffectBuffer(0.5);
        var sweep = new PitchSweep(105, 42, 0.15);
        var noise = new NoiseSource(9);
        var muffle = new StateVariableFilter(380, 0.8, Rate);
        var dull = new StateVariableFilter(1400, 0.7, Rate);
        double phase = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = (double)i / Rate;
            double body = Math.Sin(2 * Math.PI * phase) * Math.Exp(-t / 0.12) * Math.Min(1, t / 0.002);
            phase += sweep.At(t) / Rate;
            double impact = muffle.Process(noise.Next()) * 2.2 * Math.Exp(-t / 0.04);
            buffer.Samples[i] = dull.Process((float)Math.Tanh(1.4 * body + impact));
        }
        double[] grains = [0.035, 0.07, 0.11, 0.16];
        for (int g = 0; g < grains.Length; g++)
            buffer.Add(NoiseBurst.Clack(700 + 180 * g, 0.008, (uint)(30 + g), lowPass: 2500), grains[g], 0.12f / (g + 1));
        // The knock of stone on steel, in the band small speakers carry; the thud alone nearly vanishes on them.
        buffer.Add(NoiseBurst.Clack(1900, 0.02, 47, lowPass: 4500), 0, 1.1f);
        buffer.Add(Knock(2400, 0.018), 0.001, 0.5f);
        return buffer.Finish();
    }

    /// <summary>A damped sine ping.</summary>
    private static float[] Knock(double frequency, double decay)
    {
        var layer = new float[(int)(decay * 7 * Rate)];
        for (int i = 0; i < layer.Length; i++)
        {
            double t = (double)i / Rate;
            layer[i] = (float)(Math.Sin(2 * Math.PI * frequency * t) * Math.Exp(-t / decay) * Math.Min(1, t / 0.0005));
        }
        return layer;
    }

    /// <summary>Explosion: a punchy low thump and crack, then a rumbling noise tail that darkens as it fades.</summary>
    public static float[] Bomb()
    {
        var buffer = new EffectBuffer(2.2);
        var sweep = new PitchSweep(120, 32, 0.3);
        var noise = new NoiseSource(101);
        var rumbleFilter = new StateVariableFilter(3000, 0.9, Rate);
        var brown = new StateVariableFilter(110, 0.8, Rate);
        var darken = new StateVariableFilter(9000, 0.7, Rate);
        double phase = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = (double)i / Rate;
            float n = noise.Next();
            double thump = Math.Sin(2 * Math.PI * phase) * Math.Exp(-t / 0.22) * Math.Min(1, t / 0.002);
            phase += sweep.At(t) / Rate;
            double crack = n * Math.Exp(-t / 0.018);
            if (i % 16 == 0) rumbleFilter.Set(150 + 3800 * Math.Exp(-t / 0.25), 0.9);
            double rumble = rumbleFilter.Process(n) * Math.Exp(-t / 0.55) * Math.Min(1, t / 0.004);
            double deep = brown.Process(n) * 5 * Math.Exp(-t / 0.8);
            // The whole blast dulls as it dies away, as a far-off rumble does.
            if (i % 16 == 0) darken.Set(500 + 9000 * Math.Exp(-t / 0.15), 0.7);
            buffer.Samples[i] = darken.Process((float)Math.Tanh(1.6 * thump + 0.7 * crack + 1.1 * rumble + deep));
        }
        double[] debris = [0.32, 0.45, 0.61, 0.74, 0.93, 1.12];
        for (int d = 0; d < debris.Length; d++)
            buffer.Add(NoiseBurst.Clack(900 + 300 * (d % 3), 0.01, (uint)(200 + d), lowPass: 3000), debris[d], 0.18f / (1 + 0.5f * d));
        return buffer.Finish(fadeOut: 0.1);
    }
}
