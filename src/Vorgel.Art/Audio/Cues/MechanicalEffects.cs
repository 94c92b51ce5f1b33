using Vorgel.Art.Audio.Synthesis;

namespace Vorgel.Art.Audio.Cues;

/// <summary>The claw's spring launch and the reeling winch.</summary>
internal static class MechanicalEffects
{
    private const int Rate = EffectBuffer.Rate;

    /// <summary>Samples in one winch loop (0.75 s).</summary>
    public const int PullUpLength = 33075;
    private const int RatchetTeeth = 12;
    private const int MotorCycles = 60;

    /// <summary>
    /// Springy metallic launch: a wobbling, rising twang with inharmonic metal partials
    /// and a puff of air as the claw leaves.
    /// </summary>
    public static float[] Shoot()
    {
        var buffer = new EffectBuffer(0.5);
        var noise = new NoiseSource(61);
        var air = new StateVariableFilter(1500, 1.2, Rate);
        double phase = 0;
        double[] metal = [1, 2.41, 3.83, 5.2];
        double[] metalLevels = [0.5, 0.3, 0.18, 0.1];
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = (double)i / Rate;
            double wobble = 1 + 0.18 * Math.Sin(2 * Math.PI * 22 * t) * Math.Exp(-t / 0.15);
            double frequency = (260 + 380 * (1 - Math.Exp(-t / 0.05))) * wobble;
            phase += frequency / Rate;
            double spring = Math.Sin(2 * Math.PI * phase) * Math.Exp(-t / 0.14);
            double ring = 0;
            for (int p = 0; p < metal.Length; p++)
                ring += metalLevels[p] * Math.Sin(2 * Math.PI * 1180 * metal[p] * t) * Math.Exp(-t / (0.09 / (1 + p)));
            if (i % 16 == 0) air.Set(800 + 4000 * t / 0.5, 1.2);
            air.Process(noise.Next());
            double puff = air.Band * 0.35 * Math.Exp(-t / 0.06);
            double attack = Math.Min(1, t / 0.002);
            buffer.Samples[i] = (float)((0.8 * spring + 0.45 * ring + puff) * attack);
        }
        return buffer.Finish();
    }

    /// <summary>
    /// Reeling winch, built to loop: every part repeats a whole number of times per loop, and
    /// the ratchet clicks are written with wrap-around, so the end runs straight into the start.
    /// </summary>
    public static float[] PullUp()
    {
        var buffer = new EffectBuffer((double)PullUpLength / Rate) { Wrap = true };
        AddMotor(buffer.Samples);
        int tooth = PullUpLength / RatchetTeeth;
        for (int k = 0; k < RatchetTeeth; k++)
        {
            bool strong = k % 2 == 0;
            double center = strong ? 2400 : 3100 + 80 * (k % 3);
            buffer.Add(NoiseBurst.Clack(center, strong ? 0.006 : 0.004, (uint)(300 + k)), (double)(k * tooth) / Rate, strong ? 0.55f : 0.35f);
            buffer.Add(Pawl(strong ? 1650 : 1900), (double)(k * tooth) / Rate, strong ? 0.25f : 0.15f);
        }
        return buffer.Samples;
    }

    /// <summary>Geared motor hum: harmonics of a base tone that fits the loop exactly, pulsing with the teeth.</summary>
    private static void AddMotor(float[] samples)
    {
        double baseFrequency = (double)MotorCycles * Rate / PullUpLength;
        for (int i = 0; i < samples.Length; i++)
        {
            double x = (double)i / PullUpLength;
            double t = (double)i / Rate;
            double tone = 0;
            for (int h = 1; h <= 8; h++)
                tone += Math.Sin(2 * Math.PI * baseFrequency * h * t + h) / (h * (1 + 0.3 * h));
            double pulse = 0.75 + 0.25 * Math.Cos(2 * Math.PI * RatchetTeeth * x);
            samples[i] += (float)(0.22 * tone * pulse);
        }
    }

    /// <summary>The pawl's short metallic ping as it drops onto the next tooth.</summary>
    private static float[] Pawl(double frequency)
    {
        int length = (int)(0.03 * Rate);
        var layer = new float[length];
        for (int i = 0; i < length; i++)
        {
            double t = (double)i / Rate;
            double env = Math.Exp(-t / 0.006) * Math.Min(1, t / 0.0004);
            layer[i] = (float)((Math.Sin(2 * Math.PI * frequency * t) + 0.4 * Math.Sin(2 * Math.PI * frequency * 2.7 * t)) * env);
        }
        return layer;
    }
}
