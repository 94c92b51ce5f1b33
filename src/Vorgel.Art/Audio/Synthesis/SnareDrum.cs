/*
 * Renders a snare hit in one pass, with length and decay set by the drum's own properties and not
 * by how long the key is held. Each sample sums a decaying tone and decaying filtered noise, then
 * applies the attack, the end fade and the velocity.
 */
namespace Vorgel.Art.Audio.Synthesis;

/// <summary>Two short tuned partials for the shell and band-passed noise for the wires.</summary>
public sealed class SnareDrum : Instrument
{
    public double ToneFrequency { get; init; } = 190;
    public double ToneDecay { get; init; } = 0.06;
    public double NoiseDecay { get; init; } = 0.15;
    public double NoiseCenter { get; init; } = 3200;
    public double ToneLevel { get; init; } = 0.55;
    public double NoiseLevel { get; init; } = 0.7;

    /// <summary>
    /// The noise has fallen to e^-3.2, about 4 %, by then; the default gives 0.48 s.
    /// </summary>
    public override int Length(in NoteRequest note) => (int)(NoiseDecay * 3.2 * note.SampleRate);

    public override void Render(in NoteRequest note, Span<float> output)
    {
        int sr = note.SampleRate;
        int length = output.Length;
        var noise = new NoiseSource(note.Seed);
        var band = new StateVariableFilter(NoiseCenter, 0.6, sr);
        var lowCut = new OnePoleHighPass(900, sr);
        for (int i = 0; i < length; i++)
        {
            double t = (double)i / sr;
            double toneEnv = Math.Exp(-t / ToneDecay);
            double tone = Math.Sin(2 * Math.PI * ToneFrequency * t) + 0.5 * Math.Sin(2 * Math.PI * ToneFrequency * 1.6 * t);
            // The returned low-pass is dropped; this call refreshes Band and High for the next
            // line.
            band.Process(lowCut.Process(noise.Next()));
            double wires = (band.Band * 1.4 + band.High * 0.4) * Math.Exp(-t / NoiseDecay);
            double attack = Math.Min(1, t / 0.0008);
            double fadeOut = Math.Min(1, (length - i) / (0.01 * sr));
            output[i] = (float)((tone * toneEnv * ToneLevel + wires * NoiseLevel) * attack * fadeOut * note.Velocity);
        }
    }
}
