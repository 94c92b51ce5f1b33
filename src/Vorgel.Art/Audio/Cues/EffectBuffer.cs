using Vorgel.Art.Audio.Sequencing;
using Vorgel.Art.Audio.Synthesis;

namespace Vorgel.Art.Audio.Cues;

/// <summary>A mono scratch buffer for building an effect out of timed layers.</summary>
internal sealed class EffectBuffer(double seconds)
{
    public const int Rate = SoundBank.SampleRate;

    public float[] Samples { get; } = new float[(int)(seconds * Rate)];
    public bool Wrap { get; init; }

    public int Length => Samples.Length;

    public void Add(Instrument instrument, double at, double frequency, double gate, float velocity, float gain = 1, uint seed = 1)
    {
        var note = new NoteRequest(frequency, (int)(gate * Rate), velocity, Rate, seed);
        if (instrument.Start(note) is { } cursor) LoopMixing.Add(Samples, cursor, instrument.Length(note), (int)(at * Rate), gain, Wrap);
        else LoopMixing.Add(Samples, instrument.Render(note), (int)(at * Rate), gain, Wrap);
    }

    public void Add(float[] layer, double at, float gain = 1) => LoopMixing.Add(Samples, layer, (int)(at * Rate), gain, Wrap);

    /// <summary>Runs an echo over the finished buffer; for a looping effect the tail wraps to the start.</summary>
    public void Echo(double seconds, double feedback, double mix, double damping = 4000)
    {
        var delay = new FeedbackDelay((int)(seconds * Rate), feedback, damping, Rate);
        // The echo reads each sample before it is mixed into, so it runs in place; a loop first warms it on the whole buffer.
        if (Wrap)
            foreach (float s in Samples) delay.Process(s);
        for (int i = 0; i < Samples.Length; i++) Samples[i] += (float)(delay.Process(Samples[i]) * mix);
    }

    /// <summary>Fades at both ends so a one-shot never starts or stops on a step; the fade-out is long enough to be no cut.</summary>
    public float[] Finish(double fadeIn = 0.001, double fadeOut = 0.08)
    {
        int inLength = Math.Min(Length, Math.Max(1, (int)(fadeIn * Rate)));
        for (int i = 0; i < inLength; i++) Samples[i] *= (float)i / inLength;
        int outLength = Math.Min(Length, Math.Max(1, (int)(fadeOut * Rate)));
        for (int i = 0; i < outLength; i++) Samples[Length - 1 - i] *= (float)i / outLength;
        return Samples;
    }
}
