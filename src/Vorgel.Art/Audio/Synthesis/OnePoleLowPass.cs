/*
 * Smooths a signal by moving a running state part of the way towards each input sample.
 */
namespace Vorgel.Art.Audio.Synthesis;

public sealed class OnePoleLowPass
{
    private readonly int _sampleRate;
    private double _coefficient;
    private double _state;

    public OnePoleLowPass(double cutoff, int sampleRate)
    {
        _sampleRate = sampleRate;
        SetCutoff(cutoff);
    }

    /// <summary>
    /// The clamp keeps the coefficient above 0 and at most about 0.954.
    /// </summary>
    public void SetCutoff(double cutoff) =>
        _coefficient = 1 - Math.Exp(-2 * Math.PI * Math.Clamp(cutoff, 1, _sampleRate * 0.49) / _sampleRate);

    public float Process(float input)
    {
        _state += _coefficient * (input - _state);
        return (float)_state;
    }
}
