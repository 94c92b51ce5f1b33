/*
 * Returns its input delayed by length samples while recirculating a low-passed copy, so each
 * instance serves one signal.
 */
namespace Vorgel.Art.Audio.Synthesis;

/// <summary>Damped feedback comb, the resonant building block of <see cref="SmallReverb"/>.</summary>
internal sealed class CombFilter(int length, float feedback, float damping)
{
    private readonly float[] _line = new float[length];
    private float _store;
    private int _position;

    public float Process(float input)
    {
        float output = _line[_position];
        // The weights sum to 1, so a steady signal still recirculates at exactly feedback.
        _store = output * (1 - damping) + _store * damping;
        _line[_position] = input + _store * feedback;
        if (++_position == _line.Length) _position = 0;
        return output;
    }
}
