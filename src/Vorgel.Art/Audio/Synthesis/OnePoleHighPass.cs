/*
 * Keeps what lies above the cutoff by subtracting a one-pole low-pass of the signal from the
 * signal itself.
 */
namespace Vorgel.Art.Audio.Synthesis;

public sealed class OnePoleHighPass
{
    private readonly OnePoleLowPass _low;

    public OnePoleHighPass(double cutoff, int sampleRate) => _low = new OnePoleLowPass(cutoff, sampleRate);

    public void SetCutoff(double cutoff) => _low.SetCutoff(cutoff);

    public float Process(float input) => input - _low.Process(input);
}
