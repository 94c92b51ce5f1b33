/*
 * Mixes a swept sine with low-passed seeded noise, each under its own decay, then saturates the
 * sum and shapes both ends. The note's frequency and gate are not read; pitch and length come from
 * the properties.
 */
namespace Vorgel.Art.Audio.Synthesis;

/// <summary>Sine body with a fast downward pitch sweep, plus a short filtered click for attack.</summary>
public sealed class KickDrum : Instrument
{
    public double StartFrequency { get; init; } = 150;
    public double EndFrequency { get; init; } = 48;
    public double SweepTime { get; init; } = 0.07;
    public double Decay { get; init; } = 0.32;
    public double Click { get; init; } = 0.25;

    /// <summary>
    /// The body decays with constant 0.45 * Decay, so by this end it is at e^-3.56, about 0.03.
    /// </summary>
    public override int Length(in NoteRequest note) => (int)(Decay * 1.6 * note.SampleRate);

    public override void Render(in NoteRequest note, Span<float> output)
    {
        int sr = note.SampleRate;
        int length = output.Length;
        var sweep = new PitchSweep(StartFrequency, EndFrequency, SweepTime);
        var noise = new NoiseSource(note.Seed);
        var clickFilter = new OnePoleLowPass(3500, sr);
        double phase = 0;
        for (int i = 0; i < length; i++)
        {
            double t = (double)i / sr;
            double body = Math.Sin(2 * Math.PI * phase) * Math.Exp(-t / (Decay * 0.45));
            // Phase accumulates in cycles; multiplying the current frequency by t would give the
            // wrong pitch while it sweeps.
            phase += sweep.At(t) / sr;
            double click = clickFilter.Process(noise.Next()) * Click * Math.Exp(-t / 0.004);
            double attack = Math.Min(1, t / 0.0004);
            double fadeOut = Math.Min(1, (length - i) / (0.01 * sr));
            // Velocity scales after tanh, so softer hits keep the same saturation.
            output[i] = (float)(Math.Tanh(1.3 * body + click) * note.Velocity * attack * fadeOut);
        }
    }
}
