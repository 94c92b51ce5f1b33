namespace Vorgel.Art.Audio.Synthesis;

/// <summary>Schroeder all-pass diffuser used after the combs of <see cref="SmallReverb"/>.</summary>
internal sealed class AllPassFilter(int length, float gain)
{
    private readonly float[] _line = new float[length];
    private int _position;

    public float Process(float input)
    {
        float buffered = _line[_position];
        float output = buffered - input;
        _line[_position] = input + buffered * gain;
        if (++_position == _line.Length) _position = 0;
        return output;
    }
}
