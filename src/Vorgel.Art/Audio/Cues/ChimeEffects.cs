/*
 * Synthesizes short reward sounds as sample arrays. Each cue method opens an EffectBuffer of a
 * fixed length in seconds, adds struck bells, clacks or noise at chosen start times, and returns
 * what Finish gives; cues with an echo apply it after their last layer. The bell instruments are
 * shared between cues, so retuning one changes each cue that plays it. AddShimmer mixes its layer
 * into the buffer itself, while Whoosh returns one for the caller to add.
 */
using Vorgel.Art.Audio.Synthesis;

namespace Vorgel.Art.Audio.Cues;

/// <summary>Rewarding cues: bells, glass and coins.</summary>
internal static class ChimeEffects
{
    /// <summary>
    /// Ratios and Levels pair up by index, so they need equal lengths: here the partial at twice
    /// the base frequency has level 0.5.
    /// </summary>
    private static readonly BellInstrument Coin = new()
    {
        Ratios = [1, 2, 3, 4.2, 5.4],
        Levels = [1, 0.5, 0.28, 0.12, 0.08],
        Decay = 0.5,
    };

    private static readonly BellInstrument Glass = new()
    {
        Ratios = [1, 2.32, 4.25, 6.63],
        Levels = [1, 0.35, 0.18, 0.08],
        Decay = 0.55,
    };

    /// <summary>
    /// Decays far faster than the other bells, which keeps the closely spaced coins in ScoreAdd
    /// distinct.
    /// </summary>
    private static readonly BellInstrument Tink = new()
    {
        Ratios = [1, 2.7, 5.1],
        Levels = [1, 0.4, 0.2],
        Decay = 0.12,
    };

    /// <summary>Glassy sparkle: a quick rising E major arpeggio of glass tones with a soft echo.</summary>
    public static float[] CatchedDiamond()
    {
        var buffer = new EffectBuffer(1.7);
        double[] notes = [88, 92, 95, 100, 104];
        // Notes start 45 ms apart and grow louder, from 0.75 to 0.95, so the last one begins at
        // 0.18 s.
        for (int i = 0; i < notes.Length; i++)
            buffer.Add(Glass, i * 0.045, Pitch.Frequency(notes[i]), 0.05, 0.75f + 0.05f * i, seed: (uint)i);
        AddShimmer(buffer, 0.05, 0.7, Pitch.Frequency(100), 0.12f);
        buffer.Echo(0.11, 0.3, 0.35);
        return buffer.Finish();
    }

    /// <summary>Bright coin: the classic short-then-long two-note chime, a fourth apart.</summary>
    public static float[] CatchedGold()
    {
        var buffer = new EffectBuffer(1.65);
        buffer.Add(Coin, 0, Pitch.Frequency(83), 0.06, 0.7f);
        buffer.Add(Coin, 0.075, Pitch.Frequency(88), 0.25, 1f);
        buffer.Echo(0.09, 0.2, 0.2);
        return buffer.Finish();
    }

    /// <summary>Cash pay-out: a drawer clack, a register bell and a spill of coins.</summary>
    public static float[] ScoreAdd()
    {
        var buffer = new EffectBuffer(1.35);
        buffer.Add(NoiseBurst.Clack(2200, 0.012, 11, lowPass: 9000), 0);
        buffer.Add(NoiseBurst.Clack(1400, 0.02, 12, lowPass: 9000), 0.035, 0.8f);
        var registerBell = new BellInstrument { Ratios = [1, 2.0, 2.98, 4.1], Levels = [1, 0.6, 0.35, 0.2], Decay = 0.45 };
        // The two bell strikes share a start time and sound as one chord; their pitches are given
        // directly in hertz.
        buffer.Add(registerBell, 0.06, 1568, 0.1, 0.9f);
        buffer.Add(registerBell, 0.06, 2093, 0.1, 0.6f);
        // Uneven gaps of 40 to 80 ms make the spill sound random. The loop indexes both arrays, so
        // they must keep the same length.
        double[] coinTimes = [0.13, 0.19, 0.23, 0.3, 0.34, 0.42, 0.5];
        double[] coinPitches = [98, 103, 100, 105, 101, 104, 99];
        // Levels fall from 0.5 to 0.26 over the seven coins; an eighth or later coin would
        // continue that slope towards zero.
        for (int i = 0; i < coinTimes.Length; i++)
            buffer.Add(Tink, coinTimes[i], Pitch.Frequency(coinPitches[i]), 0.02, 0.5f - 0.04f * i, seed: (uint)(20 + i));
        return buffer.Finish();
    }

    /// <summary>Short rising two-note confirmation after a score pop-up.</summary>
    public static float[] ScoreAddAfter()
    {
        var buffer = new EffectBuffer(1.45);
        buffer.Add(Coin, 0, Pitch.Frequency(91), 0.04, 0.6f);
        buffer.Add(Coin, 0.06, Pitch.Frequency(96), 0.1, 0.8f);
        return buffer.Finish();
    }

    /// <summary>Bigger magical flourish: a pentatonic run of glass up two octaves over a sustained shimmer.</summary>
    public static float[] CollectDiamond()
    {
        var buffer = new EffectBuffer(2.2);
        int[] run = [84, 86, 88, 91, 93, 96, 98, 100, 103, 105, 108];
        for (int i = 0; i < run.Length; i++)
            buffer.Add(Glass, i * 0.05, Pitch.Frequency(run[i]), 0.05, 0.55f + 0.035f * i, seed: (uint)i);
        // The run's eleventh note starts at 0.5 s, so these two coins land one 50 ms step later,
        // as its goal.
        buffer.Add(Coin, 0.55, Pitch.Frequency(96), 0.3, 0.7f);
        buffer.Add(Coin, 0.55, Pitch.Frequency(100), 0.3, 0.5f);
        AddShimmer(buffer, 0.1, 1.5, Pitch.Frequency(96), 0.1f);
        buffer.Add(Whoosh(0.7), 0);
        buffer.Echo(0.13, 0.35, 0.3);
        return buffer.Finish();
    }

    /// <summary>High sines a fifth and an octave apart, trembling, for a sparkle halo.</summary>
    private static void AddShimmer(EffectBuffer buffer, double at, double seconds, double frequency, float gain)
    {
        int length = (int)(seconds * EffectBuffer.Rate);
        var layer = new float[length];
        for (int i = 0; i < length; i++)
        {
            double t = (double)i / EffectBuffer.Rate;
            // The sine arch starts at zero and returns close to it, which avoids clicks; the
            // exponential pulls the peak forward to about 29% of the length, where the envelope is
            // about 0.38.
            double env = Math.Sin(Math.PI * Math.Min(1, t / seconds)) * Math.Exp(-2.5 * t / seconds);
            // Swings between 0.2 and 1.0, 13 times a second, so the tone never cuts out fully.
            double tremolo = 0.6 + 0.4 * Math.Sin(2 * Math.PI * 13 * t);
            // The partial levels sum to 2, so with the envelope's peak a gain of 0.12 keeps
            // samples below 0.1. The offsets 1 and 2 stop the partials from starting in phase.
            double tone = Math.Sin(2 * Math.PI * frequency * t) + 0.6 * Math.Sin(2 * Math.PI * frequency * 1.5 * t + 1)
                + 0.4 * Math.Sin(2 * Math.PI * frequency * 2 * t + 2);
            layer[i] = (float)(tone * env * tremolo * gain);
        }
        buffer.Add(layer, at);
    }

    /// <summary>Band-passed noise rising in pitch, the air under a flourish.</summary>
    private static float[] Whoosh(double seconds)
    {
        int length = (int)(seconds * EffectBuffer.Rate);
        var layer = new float[length];
        var noise = new NoiseSource(77);
        var filter = new StateVariableFilter(1000, 2, EffectBuffer.Rate);
        for (int i = 0; i < length; i++)
        {
            double x = (double)i / length;
            // Sweeps the centre from 1200 Hz towards 8400 Hz, passing about 3175 Hz halfway.
            // Updating once per 16 samples saves work, and the update at i = 0 replaces the
            // constructor's 1000 before any noise is filtered.
            if (i % 16 == 0) filter.Set(1200 * Math.Pow(7, x), 2);
            filter.Process(noise.Next());
            layer[i] = (float)(filter.Band * 0.12 * Math.Sin(Math.PI * x));
        }
        return layer;
    }
}
