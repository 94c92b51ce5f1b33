namespace Vorgel.Desktop.Audio;

/// <summary>
/// A stream's gain, moved to its target in a straight line over <see cref="RampSeconds"/>, frame by frame, on
/// the audio thread: a track or loop that starts mid-sound or stops while sounding fades over a few
/// milliseconds instead of popping. The main thread only sets targets; the audio thread owns the gain.
/// </summary>
public sealed class GainRamp
{
    public const float RampSeconds = 0.008f;

    private readonly float _step;
    private volatile float _target;
    private volatile bool _fromSilence;
    private volatile float _gain;

    public GainRamp(int sampleRate)
    {
        _step = 1f / (RampSeconds * sampleRate);
        _gain = _target = 1;
    }

    /// <summary>The next frames start from silence and rise to full gain: for a start or a restart.</summary>
    public void RiseFromSilence()
    {
        _target = 1;
        _fromSilence = true;
    }

    public void FadeOut() => _target = 0;

    /// <summary>True once a fade-out has reached silence, so the stream can be stopped without a click.</summary>
    public bool IsSilent => _target == 0 && _gain == 0;

    /// <summary>Scales interleaved frames in place; called by the audio thread.</summary>
    public void Apply(Span<float> samples, int channels)
    {
        float gain = _fromSilence ? 0 : _gain;
        _fromSilence = false;
        float target = _target;
        for (int frame = 0; frame + channels <= samples.Length; frame += channels)
        {
            if (gain < target) gain = Math.Min(target, gain + _step);
            else if (gain > target) gain = Math.Max(target, gain - _step);
            if (gain == 1) continue;
            for (int c = 0; c < channels; c++) samples[frame + c] *= gain;
        }
        _gain = gain;
    }
}
