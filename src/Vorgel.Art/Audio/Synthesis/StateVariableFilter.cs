namespace Vorgel.Art.Audio.Synthesis;

/// <summary>
/// Resonant state-variable filter in trapezoidal form: stable under fast cutoff sweeps and
/// giving low-, band- and high-pass outputs from one update.
/// </summary>
public sealed class StateVariableFilter
{
    private readonly int _sampleRate;
    private double _a1, _a2, _a3, _k;
    private double _ic1, _ic2;

    public StateVariableFilter(double cutoff, double resonance, int sampleRate)
    {
        _sampleRate = sampleRate;
        Set(cutoff, resonance);
    }

    public float Low { get; private set; }
    public float Band { get; private set; }
    public float High { get; private set; }

    /// <param name="resonance">Q factor; 0.707 is flat, higher values ring at the cutoff.</param>
    public void Set(double cutoff, double resonance)
    {
        double g = Math.Tan(Math.PI * Math.Clamp(cutoff, 10, _sampleRate * 0.45) / _sampleRate);
        _k = 1 / Math.Max(resonance, 0.1);
        _a1 = 1 / (1 + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    /// <summary>Runs one sample and returns the low-pass output; the other outputs are in the properties.</summary>
    public float Process(float input)
    {
        double v3 = input - _ic2;
        double v1 = _a1 * _ic1 + _a2 * v3;
        double v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2 * v1 - _ic1;
        _ic2 = 2 * v2 - _ic2;
        Low = (float)v2;
        Band = (float)v1;
        High = (float)(input - _k * v1 - v2);
        return Low;
    }
}
