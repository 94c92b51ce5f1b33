/*
 * Holds the presets from which songs and jingles take their instruments. A call builds a new
 * instance, so tracks do not share one, but editing a preset changes the cues that use it. The
 * melodic presets mostly configure one subtractive synthesizer, while bells and drums have types
 * of their own.
 */
using Vorgel.Art.Audio.Synthesis;

namespace Vorgel.Art.Audio.Cues;

/// <summary>The game's instrument sounds, shared by its songs and jingles.</summary>
internal static class SoundPalette
{
    /// <summary>
    /// Carries the bass in two songs and both jingles, so a change here shifts the balance of all
    /// four.
    /// </summary>
    public static SubtractiveInstrument RoundBass() => new()
    {
        Shape = Waveform.Saw,
        SubLevel = 0.7,
        Amp = new Adsr(0.004, 0.3, 0.55, 0.06),
        CutoffRatio = 2.2,
        CutoffFloor = 120,
        EnvelopeRatio = 6,
        FilterDecay = 0.07,
        Resonance = 1.1,
    };

    /// <summary>
    /// Snappier than RoundBass: the amplitude settles lower, 0.35 against 0.55, and the filter
    /// envelope is stronger and shorter.
    /// </summary>
    public static SubtractiveInstrument PluckBass() => new()
    {
        Shape = Waveform.Square,
        SubLevel = 0.6,
        Amp = new Adsr(0.003, 0.2, 0.35, 0.05),
        CutoffRatio = 1.6,
        CutoffFloor = 100,
        EnvelopeRatio = 9,
        FilterDecay = 0.05,
        Resonance = 1.4,
    };

    /// <summary>
    /// Two voices 7 cents apart beat slowly against each other, which thickens the tone.
    /// </summary>
    public static SubtractiveInstrument SoftSquareLead() => new()
    {
        Shape = Waveform.Square,
        Voices = 2,
        DetuneCents = 7,
        Amp = new Adsr(0.008, 0.25, 0.65, 0.1),
        CutoffRatio = 2.6,
        CutoffFloor = 300,
        EnvelopeRatio = 4,
        FilterDecay = 0.12,
        Resonance = 0.9,
        VibratoDepth = 0.18,
        VibratoDelay = 0.22,
    };

    public static SubtractiveInstrument ChipLead() => new()
    {
        Shape = Waveform.Square,
        PulseWidth = 0.25,
        // The centred 25 % pulse swings two thirds of a square's range.
        Gain = 1.5,
        Amp = new Adsr(0.004, 0.18, 0.6, 0.07),
        CutoffRatio = 4,
        CutoffFloor = 400,
        EnvelopeRatio = 3,
        FilterDecay = 0.1,
        Resonance = 0.8,
        VibratoDepth = 0.15,
        VibratoDelay = 0.18,
    };

    /// <summary>
    /// Wider detune and a stronger filter envelope than the square lead give it more edge.
    /// </summary>
    public static SubtractiveInstrument SawLead() => new()
    {
        Shape = Waveform.Saw,
        Voices = 2,
        DetuneCents = 9,
        Amp = new Adsr(0.01, 0.3, 0.7, 0.12),
        CutoffRatio = 2.4,
        CutoffFloor = 300,
        EnvelopeRatio = 5,
        FilterDecay = 0.15,
        Resonance = 1.2,
        VibratoDepth = 0.2,
        VibratoDelay = 0.25,
    };

    /// <summary>Breathy, round lead for the quieter pieces.</summary>
    public static SubtractiveInstrument Ocarina() => new()
    {
        Shape = Waveform.Triangle,
        SubLevel = 0.1,
        Amp = new Adsr(0.04, 0.4, 0.8, 0.18),
        CutoffRatio = 5,
        CutoffFloor = 200,
        Resonance = 0.7,
        VibratoDepth = 0.25,
        VibratoRate = 5,
        VibratoDelay = 0.15,
        Gain = 1.4,
    };

    /// <summary>
    /// With a sustain of 0 the note dies away after its 0.3 s decay even while the gate is held.
    /// </summary>
    public static SubtractiveInstrument Pluck() => new()
    {
        Shape = Waveform.Saw,
        Amp = new Adsr(0.002, 0.3, 0, 0.12),
        CutoffRatio = 1.2,
        CutoffFloor = 200,
        EnvelopeRatio = 10,
        FilterDecay = 0.06,
        Resonance = 1,
    };

    /// <summary>
    /// The 0.3 s attack suits held chords; short notes would end before reaching full level.
    /// </summary>
    public static SubtractiveInstrument WarmPad() => new()
    {
        Shape = Waveform.Saw,
        Voices = 3,
        DetuneCents = 12,
        Amp = new Adsr(0.3, 1.2, 0.75, 0.5),
        CutoffRatio = 1.6,
        CutoffFloor = 250,
        Resonance = 0.7,
    };

    /// <summary>
    /// A quick attack with a slower filter decay lets the brightness linger after the note speaks.
    /// </summary>
    public static SubtractiveInstrument Brass() => new()
    {
        Shape = Waveform.Saw,
        Voices = 2,
        DetuneCents = 6,
        Amp = new Adsr(0.025, 0.3, 0.75, 0.15),
        CutoffRatio = 1.5,
        CutoffFloor = 200,
        EnvelopeRatio = 4,
        FilterDecay = 0.18,
        Resonance = 0.8,
        VibratoDepth = 0.12,
        VibratoDelay = 0.3,
    };

    public static BellInstrument Bell() => new() { Decay = 0.8 };

    /// <summary>
    /// Ratios and Levels pair up by index, so they need equal lengths. The non-integer ratios make
    /// the partials inharmonic, and the higher ones are quieter.
    /// </summary>
    public static BellInstrument Glass() => new()
    {
        Ratios = [1, 2.32, 4.25, 6.63],
        Levels = [1, 0.4, 0.22, 0.1],
        Decay = 0.6,
    };

    public static KickDrum Kick() => new();

    public static SnareDrum Snare() => new();

    /// <summary>
    /// Decays about five times faster than OpenHat, 0.035 against 0.18, which is what separates the
    /// two sounds.
    /// </summary>
    public static HiHat ClosedHat() => new() { Decay = 0.035 };

    public static HiHat OpenHat() => new() { Decay = 0.18, Cutoff = 6500 };
}
