namespace Vorgel.Art.Audio.Synthesis;

/// <summary>
/// Oscillators (optionally several detuned voices and a sub-octave sine) through a resonant low-pass
/// whose cutoff follows the key and an onset envelope. Covers bass, lead, pluck and pad sounds.
/// </summary>
public sealed class SubtractiveInstrument : Instrument
{
    private const int ControlBlock = 16;

    public Waveform Shape { get; init; } = Waveform.Saw;
    public double PulseWidth { get; init; } = 0.5;
    public int Voices { get; init; } = 1;
    public double DetuneCents { get; init; }
    public double SubLevel { get; init; }
    public Adsr Amp { get; init; } = new(0.005, 0.2, 0.7, 0.1);

    /// <summary>Resting cutoff as a multiple of the note frequency, plus <see cref="CutoffFloor"/> Hz.</summary>
    public double CutoffRatio { get; init; } = 4;
    public double CutoffFloor { get; init; } = 200;

    /// <summary>Extra cutoff multiple at note-on, decaying with <see cref="FilterDecay"/> seconds.</summary>
    public double EnvelopeRatio { get; init; }
    public double FilterDecay { get; init; } = 0.2;
    public double Resonance { get; init; } = 0.8;

    public double VibratoDepth { get; init; }
    public double VibratoRate { get; init; } = 5.5;
    public double VibratoDelay { get; init; } = 0.2;
    public double Gain { get; init; } = 1;

    public override float[] Render(in NoteRequest note)
    {
        int sr = note.SampleRate;
        double gate = note.GateSeconds;
        int length = (int)Math.Ceiling(Amp.Length(gate) * sr);
        var output = new float[length];
        var oscillators = CreateOscillators(sr, note.Seed);
        var detune = new double[oscillators.Length];
        for (int v = 0; v < detune.Length; v++) detune[v] = DetuneFactor(v, detune.Length);
        var filter = new StateVariableFilter(note.Frequency * CutoffRatio, Resonance, sr);
        double subPhase = 0;
        double voiceScale = 1.0 / Math.Sqrt(oscillators.Length);
        double gain = Gain * note.Velocity;
        double level = Amp.Level(0, gate);

        // Pitch, cutoff and loudness move slowly, so they are computed once per block and ramped.
        for (int blockStart = 0; blockStart < length; blockStart += ControlBlock)
        {
            int blockEnd = Math.Min(length, blockStart + ControlBlock);
            double t = (double)blockStart / sr;
            double frequency = note.Frequency * VibratoFactor(t);
            double ratio = CutoffRatio + EnvelopeRatio * Math.Exp(-t / FilterDecay);
            filter.Set(Math.Min(frequency * ratio + CutoffFloor, 18000), Resonance);
            double nextLevel = Amp.Level((double)blockEnd / sr, gate);
            double levelStep = (nextLevel - level) / (blockEnd - blockStart);
            for (int i = blockStart; i < blockEnd; i++)
            {
                double raw = 0;
                for (int v = 0; v < oscillators.Length; v++) raw += oscillators[v].Next(frequency * detune[v]);
                raw *= voiceScale;
                if (SubLevel > 0)
                {
                    raw += SubLevel * Math.Sin(2 * Math.PI * subPhase);
                    subPhase += frequency * 0.5 / sr;
                    if (subPhase >= 1) subPhase -= 1;
                }
                output[i] = (float)(filter.Process((float)raw) * level * gain);
                level += levelStep;
            }
            level = nextLevel;
        }
        return output;
    }

    private Oscillator[] CreateOscillators(int sampleRate, uint seed)
    {
        int count = Math.Max(1, Voices);
        var oscillators = new Oscillator[count];
        var phases = new NoiseSource(seed);
        for (int v = 0; v < count; v++)
        {
            // Free-running start phases keep stacked voices from cancelling on every note-on.
            double phase = count == 1 ? 0 : 0.5 + 0.5 * phases.Next();
            oscillators[v] = new Oscillator(Shape, sampleRate, phase) { PulseWidth = PulseWidth };
        }
        return oscillators;
    }

    private double DetuneFactor(int voice, int count)
    {
        if (count == 1 || DetuneCents == 0) return 1;
        double spread = (double)voice / (count - 1) * 2 - 1;
        return Math.Pow(2, spread * DetuneCents / 1200);
    }

    private double VibratoFactor(double t)
    {
        if (VibratoDepth <= 0 || t < VibratoDelay) return 1;
        double fadeIn = Math.Min(1, (t - VibratoDelay) / 0.25);
        double semitones = VibratoDepth * fadeIn * Math.Sin(2 * Math.PI * VibratoRate * (t - VibratoDelay));
        return Math.Pow(2, semitones / 12);
    }
}
