/*
 * Plays a note by summing oscillators, filtering the sum and scaling it by an amplitude envelope.
 * Render and Start both build a Note, which holds the moving state, while the instrument holds
 * only settings, so notes in progress do not disturb one another. Read produces the samples and
 * calls StartBlock whenever a control block runs out, which sets the pitch and cutoff and aims the
 * level ramp at the block's end. Since position and phases live in the Note, reads must follow one
 * another in order.
 */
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

    /// <summary>
    /// Rounds up, so a fraction of a sample at the envelope's end still gets a whole one.
    /// </summary>
    public override int Length(in NoteRequest note) => (int)Math.Ceiling(Amp.Length(note.GateSeconds) * note.SampleRate);

    /// <summary>
    /// The output's own length bounds the note here, so a shorter span cuts the envelope off where
    /// it stands.
    /// </summary>
    public override void Render(in NoteRequest note, Span<float> output) => new Note(this, note, output.Length).Read(output);

    public override NoteCursor Start(in NoteRequest note) => new Note(this, note, Length(note));

    /// <summary>
    /// A note in progress. Pitch, cutoff and loudness move slowly, so they are computed once per control block
    /// of 16 samples from note-on and ramped across it; a read may end mid-block and the next goes on from there.
    /// </summary>
    private sealed class Note : NoteCursor
    {
        private readonly SubtractiveInstrument _owner;
        private readonly NoteRequest _note;
        /// <summary>
        /// Cuts the last control block short: with 100 samples the seventh block holds 4.
        /// </summary>
        private readonly int _length;
        private readonly double _gate;
        private readonly Oscillator[] _oscillators;
        private readonly double[] _detune;
        private readonly StateVariableFilter _filter;
        private readonly double _voiceScale;
        private readonly double _gain;
        /// <summary>
        /// Counted in cycles and wrapped at 1, which keeps the sine's argument small on long notes.
        /// </summary>
        private double _subPhase;
        private double _level, _nextLevel, _levelStep, _frequency;
        private int _position, _blockEnd;

        public Note(SubtractiveInstrument owner, in NoteRequest note, int length)
        {
            _owner = owner;
            _note = note;
            _length = length;
            _gate = note.GateSeconds;
            _oscillators = owner.CreateOscillators(note.SampleRate, note.Seed);
            _detune = new double[_oscillators.Length];
            for (int v = 0; v < _detune.Length; v++) _detune[v] = owner.DetuneFactor(v, _detune.Length);
            // This cutoff is only a start value; StartBlock sets the real one before the first
            // sample is filtered.
            _filter = new StateVariableFilter(note.Frequency * owner.CutoffRatio, owner.Resonance, note.SampleRate);
            // Voices at unrelated phases add up in power, so four of them are scaled by 0.5 and
            // not by 0.25.
            _voiceScale = 1.0 / Math.Sqrt(_oscillators.Length);
            _gain = owner.Gain * note.Velocity;
            _level = owner.Amp.Level(0, _gate);
        }

        public override void Read(Span<float> output)
        {
            var owner = _owner;
            int sr = _note.SampleRate;
            for (int k = 0; k < output.Length; k++)
            {
                // Both counters start at 0, so the first sample of a note opens its first block.
                if (_position == _blockEnd) StartBlock();
                double raw = 0;
                for (int v = 0; v < _oscillators.Length; v++) raw += _oscillators[v].Next(_frequency * _detune[v]);
                raw *= _voiceScale;
                if (owner.SubLevel > 0)
                {
                    raw += owner.SubLevel * Math.Sin(2 * Math.PI * _subPhase);
                    _subPhase += _frequency * 0.5 / sr;
                    if (_subPhase >= 1) _subPhase -= 1;
                }
                output[k] = (float)(_filter.Process((float)raw) * _level * _gain);
                _level += _levelStep;
                // Landing on the exact target stops rounding errors in the added steps from
                // carrying into the next block.
                if (++_position == _blockEnd) _level = _nextLevel;
            }
        }

        private void StartBlock()
        {
            var owner = _owner;
            int sr = _note.SampleRate;
            int blockStart = _position;
            _blockEnd = Math.Min(_length, blockStart + ControlBlock);
            double t = (double)blockStart / sr;
            _frequency = _note.Frequency * owner.VibratoFactor(t);
            double ratio = owner.CutoffRatio + owner.EnvelopeRatio * Math.Exp(-t / owner.FilterDecay);
            // Only the coefficients change and the filter keeps its state, so the sweep runs on
            // without a break. A 100 Hz note with an EnvelopeRatio of 6 and the other defaults
            // starts at 100 * (4 + 6) + 200 = 1200 Hz and sinks towards 600 Hz.
            _filter.Set(Math.Min(_frequency * ratio + owner.CutoffFloor, 18000), owner.Resonance);
            _nextLevel = owner.Amp.Level((double)_blockEnd / sr, _gate);
            _levelStep = (_nextLevel - _level) / (_blockEnd - blockStart);
        }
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
        // A single voice must leave here, as the spread below divides by count - 1.
        if (count == 1 || DetuneCents == 0) return 1;
        // Spaces the voices evenly from -1 to 1: three voices at 10 cents get factors of about
        // 0.994, 1 and 1.006.
        double spread = (double)voice / (count - 1) * 2 - 1;
        return Math.Pow(2, spread * DetuneCents / 1200);
    }

    private double VibratoFactor(double t)
    {
        if (VibratoDepth <= 0 || t < VibratoDelay) return 1;
        // The depth grows over a quarter of a second and the sine starts at zero, so the pitch
        // does not jump when the delay ends.
        double fadeIn = Math.Min(1, (t - VibratoDelay) / 0.25);
        double semitones = VibratoDepth * fadeIn * Math.Sin(2 * Math.PI * VibratoRate * (t - VibratoDelay));
        return Math.Pow(2, semitones / 12);
    }
}
