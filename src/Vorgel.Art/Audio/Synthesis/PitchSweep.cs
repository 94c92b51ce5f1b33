namespace Vorgel.Art.Audio.Synthesis;

/// <summary>Exponential glide from one frequency to another, holding the end value afterwards.</summary>
public readonly record struct PitchSweep(double From, double To, double Duration)
{
    public double At(double t)
    {
        if (Duration <= 0 || t >= Duration) return To;
        if (t <= 0) return From;
        return From * Math.Pow(To / From, t / Duration);
    }
}
