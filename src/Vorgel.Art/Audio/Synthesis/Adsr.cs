namespace Vorgel.Art.Audio.Synthesis;

/// <summary>
/// Attack-decay-sustain-release envelope evaluated at a time since note-on.
/// Decay is exponential towards the sustain level; release is a squared ramp so it lands on zero without a step.
/// </summary>
public readonly record struct Adsr(double Attack, double Decay, double Sustain, double Release)
{
    public double Level(double t, double gate)
    {
        if (t < 0) return 0;
        if (t < gate) return Held(t);
        double r = Math.Max(Release, 1e-4);
        double x = (t - gate) / r;
        if (x >= 1) return 0;
        double fall = 1 - x;
        return Held(gate) * fall * fall;
    }

    /// <summary>Seconds from note-on until the envelope is silent for a note held <paramref name="gate"/> seconds.</summary>
    public double Length(double gate) => gate + Math.Max(Release, 1e-4);

    private double Held(double t)
    {
        double a = Math.Max(Attack, 1e-4);
        if (t < a) return t / a;
        double d = Math.Max(Decay, 1e-4);
        return Sustain + (1 - Sustain) * Math.Exp(-5 * (t - a) / d);
    }
}
