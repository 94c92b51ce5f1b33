namespace Vorgel.Art.Audio.Synthesis;

/// <summary>Echo line with feedback; the loop is low-passed so repeats grow darker, like a tape echo.</summary>
public sealed class FeedbackDelay
{
    private readonly float[] _line;
    private readonly OnePoleLowPass _damping;
    private readonly float _feedback;
    private int _position;

    public FeedbackDelay(int delaySamples, double feedback, double dampingCutoff, int sampleRate)
    {
        _line = new float[Math.Max(1, delaySamples)];
        _feedback = (float)feedback;
        _damping = new OnePoleLowPass(dampingCutoff, sampleRate);
    }

    /// <summary>Feeds one input sample and returns the delayed (wet) signal.</summary>
    public float Process(float input)
    {
        float wet = _line[_position];
        _line[_position] = input + _damping.Process(wet) * _feedback;
        if (++_position == _line.Length) _position = 0;
        return wet;
    }
}
