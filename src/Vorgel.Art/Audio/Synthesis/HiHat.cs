/*
 * Sends one seeded noise stream through two filters in parallel and shapes their mix with a
 * decaying envelope, with fresh state on each call so hits don't affect each other.
 */
namespace Vorgel.Art.Audio.Synthesis;

/// <summary>High-passed noise with a metallic ring from a resonant band; decay sets closed or open.</summary>
public sealed class HiHat : Instrument
{
    public double Decay { get; init; } = 0.04;
    public double Cutoff { get; init; } = 7000;

    /// <summary>
    /// Four time constants take the envelope down to e^-4, about 0.018 of its peak.
    /// </summary>
    public override int Length(in NoteRequest note) => (int)(Decay * 4 * note.SampleRate) + 1;

    public override void Render(in NoteRequest note, Span<float> output)
    {
        int sr = note.SampleRate;
        int length = output.Length;
        var noise = new NoiseSource(note.Seed);
        var highPass = new StateVariableFilter(Cutoff, 0.7, sr);
        var ring = new StateVariableFilter(Cutoff * 1.45, 3.0, sr);
        for (int i = 0; i < length; i++)
        {
            double t = (double)i / sr;
            float n = noise.Next();
            highPass.Process(n);
            ring.Process(n);
            double env = Math.Exp(-t / Decay) * Math.Min(1, t / 0.0005);
            // Ramps the last 5 ms down linearly, since the envelope is still above zero where the
            // buffer ends.
            double fadeOut = Math.Min(1, (length - i) / (0.005 * sr));
            output[i] = (float)((highPass.High * 0.8 + ring.Band * 0.5) * env * fadeOut * note.Velocity);
        }
    }
}
