namespace Vorgel.Art.Audio.Synthesis;

/// <summary>
/// Additive bell: sine partials at inharmonic ratios, higher ones dying faster.
/// Partials above the audible band are dropped, so it never aliases.
/// </summary>
public sealed class BellInstrument : Instrument
{
    public double[] Ratios { get; init; } = [1, 2.0, 2.76, 4.07, 5.40];
    public double[] Levels { get; init; } = [1, 0.45, 0.35, 0.18, 0.12];
    public double Decay { get; init; } = 0.9;
    public double Attack { get; init; } = 0.002;
    public double Gain { get; init; } = 1;

    /// <summary>Partials above this frequency are progressively softened, keeping bright bells from turning shrill.</summary>
    public double Brightness { get; init; } = 7000;

    public override float[] Render(in NoteRequest note)
    {
        int sr = note.SampleRate;
        // The note rings 2.5 time constants past its gate (about -22 dB) and then fades out, so it dies away
        // rather than stopping while still sounding.
        double tail = note.GateSeconds + Decay * 2.5;
        int length = (int)Math.Ceiling(tail * sr);
        var output = new float[length];
        for (int p = 0; p < Ratios.Length; p++)
        {
            double frequency = note.Frequency * Ratios[p];
            if (frequency > sr * 0.4) continue;
            double rolloff = 1 / (1 + frequency * frequency / (Brightness * Brightness));
            double level = Levels[Math.Min(p, Levels.Length - 1)] * rolloff * Gain * note.Velocity;
            double decay = Decay / (1 + 0.6 * p);
            double step = 2 * Math.PI * frequency / sr;
            // Recursive sine: one multiply per sample instead of Math.Sin.
            double c = 2 * Math.Cos(step), s1 = 0, s2 = -Math.Sin(step);
            double amp = 1, fall = Math.Exp(-1.0 / (decay * sr));
            for (int i = 0; i < length; i++)
            {
                double s0 = c * s1 - s2;
                s2 = s1;
                s1 = s0;
                amp *= fall;
                output[i] += (float)(s0 * amp * level);
            }
        }
        ShapeEnds(output, sr);
        return output;
    }

    private void ShapeEnds(float[] output, int sr)
    {
        int attack = Math.Max(1, (int)(Attack * sr));
        for (int i = 0; i < Math.Min(attack, output.Length); i++) output[i] *= (float)i / attack;
        int fade = Math.Min(output.Length, (int)(Math.Max(0.08, Decay) * sr));
        for (int i = 0; i < fade; i++) output[output.Length - 1 - i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / fade));
    }
}
