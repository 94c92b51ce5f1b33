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

    // The note rings 2.5 time constants past its gate (about -22 dB) and then fades out, so it dies away
    // rather than stopping while still sounding.
    public override int Length(in NoteRequest note) => (int)Math.Ceiling((note.GateSeconds + Decay * 2.5) * note.SampleRate);

    public override void Render(in NoteRequest note, Span<float> output) => new Note(this, note, output.Length).Read(output);

    public override NoteCursor Start(in NoteRequest note) => new Note(this, note, Length(note));

    /// <summary>A note in progress: every audible partial's recursive sine, summed sample by sample, with the shaped ends.</summary>
    private sealed class Note : NoteCursor
    {
        private readonly double[] _c, _s1, _s2, _amp, _fall, _level;
        private readonly int _length, _attack, _fade;
        private int _position;

        public Note(BellInstrument owner, in NoteRequest note, int length)
        {
            int sr = note.SampleRate;
            var c = new List<double>();
            var s2 = new List<double>();
            var fall = new List<double>();
            var level = new List<double>();
            for (int p = 0; p < owner.Ratios.Length; p++)
            {
                double frequency = note.Frequency * owner.Ratios[p];
                if (frequency > sr * 0.4) continue;
                double rolloff = 1 / (1 + frequency * frequency / (owner.Brightness * owner.Brightness));
                level.Add(owner.Levels[Math.Min(p, owner.Levels.Length - 1)] * rolloff * owner.Gain * note.Velocity);
                double decay = owner.Decay / (1 + 0.6 * p);
                double step = 2 * Math.PI * frequency / sr;
                // Recursive sine: one multiply per sample instead of Math.Sin.
                c.Add(2 * Math.Cos(step));
                s2.Add(-Math.Sin(step));
                fall.Add(Math.Exp(-1.0 / (decay * sr)));
            }
            _c = [.. c];
            _s1 = new double[c.Count];
            _s2 = [.. s2];
            _amp = new double[c.Count];
            Array.Fill(_amp, 1.0);
            _fall = [.. fall];
            _level = [.. level];
            _length = length;
            _attack = Math.Max(1, (int)(owner.Attack * sr));
            _fade = Math.Min(length, (int)(Math.Max(0.08, owner.Decay) * sr));
        }

        public override void Read(Span<float> output)
        {
            for (int k = 0; k < output.Length; k++, _position++)
            {
                float sample = 0;
                for (int p = 0; p < _c.Length; p++)
                {
                    double s0 = _c[p] * _s1[p] - _s2[p];
                    _s2[p] = _s1[p];
                    _s1[p] = s0;
                    _amp[p] *= _fall[p];
                    sample += (float)(s0 * _amp[p] * _level[p]);
                }
                int i = _position;
                if (i < Math.Min(_attack, _length)) sample *= (float)i / _attack;
                int fromEnd = _length - 1 - i;
                if (fromEnd < _fade) sample *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * fromEnd / _fade));
                output[k] = sample;
            }
        }
    }
}
