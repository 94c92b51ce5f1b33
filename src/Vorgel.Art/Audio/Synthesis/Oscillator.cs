namespace Vorgel.Art.Audio.Synthesis;

/// <summary>
/// Phase-accumulating oscillator. Saw and pulse use PolyBLEP corrections so their edges
/// do not alias; the triangle has no step edges and is left naive.
/// </summary>
public sealed class Oscillator
{
    private readonly double _sampleRate;
    private double _phase;

    public Oscillator(Waveform shape, int sampleRate, double startPhase = 0)
    {
        Shape = shape;
        _sampleRate = sampleRate;
        _phase = startPhase - Math.Floor(startPhase);
    }

    public Waveform Shape { get; set; }

    /// <summary>Duty cycle of the square wave, 0..1 (0.5 is a plain square).</summary>
    public double PulseWidth { get; set; } = 0.5;

    public float Next(double frequency)
    {
        double dt = Math.Min(frequency / _sampleRate, 0.5);
        double p = _phase;
        double value = Shape switch
        {
            Waveform.Sine => Math.Sin(2 * Math.PI * p),
            Waveform.Saw => 2 * p - 1 - PolyBlep(p, dt),
            Waveform.Square => Pulse(p, dt),
            _ => 4 * Math.Abs(p - 0.5) - 1,
        };
        _phase = p + dt;
        if (_phase >= 1) _phase -= 1;
        return (float)value;
    }

    /// <summary>
    /// A pulse with its mean taken out: a narrow pulse averages 2w - 1, a sub-audible offset that would pump the
    /// speakers and drive a limiter lopsided. It is then scaled back into full scale.
    /// </summary>
    private double Pulse(double p, double dt)
    {
        double width = Math.Clamp(PulseWidth, 0.02, 0.98);
        double value = p < width ? 1 : -1;
        value += PolyBlep(p, dt);
        double falling = p + 1 - width;
        value -= PolyBlep(falling - Math.Floor(falling), dt);
        double mean = 2 * width - 1;
        return (value - mean) / (1 + Math.Abs(mean));
    }

    private static double PolyBlep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
