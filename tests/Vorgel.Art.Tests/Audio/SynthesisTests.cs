/*
 * Checks the synthesis building blocks by measuring the sound they produce instead of comparing
 * stored samples. Each test builds its own oscillator, filter, instrument, envelope or noise
 * source, pulls samples in order and tests a figure such as a crossing count, peak, level or band
 * energy against a tolerance. Rms and EnergyBelow do the measuring for the bell and alias tests.
 * The only thing shared is the sample rate, so the tests can run in any order.
 */
using Vorgel.Art.Audio.Synthesis;

namespace Vorgel.Art.Tests.Audio;

public class SynthesisTests
{
    private const int Rate = 44100;

    [Theory]
    [InlineData(Waveform.Sine, 440, 0.5)]
    [InlineData(Waveform.Saw, 440, 0.5)]
    [InlineData(Waveform.Square, 1000, 0.5)]
    [InlineData(Waveform.Square, 500, 0.25)]
    [InlineData(Waveform.Square, 300, 0.1)]
    [InlineData(Waveform.Triangle, 220, 0.5)]
    public void Oscillators_run_at_their_frequency_within_full_scale_around_zero(Waveform shape, double frequency, double pulseWidth)
    {
        var osc = new Oscillator(shape, Rate, startPhase: 0.1) { PulseWidth = pulseWidth };
        // Exactly one second of sound, so the number of upward zero crossings below reads directly
        // as hertz.
        var samples = Enumerable.Range(0, Rate).Select(_ => osc.Next(frequency)).ToArray();
        int upward = 0;
        for (int i = 1; i < samples.Length; i++) if (samples[i - 1] < 0 && samples[i] >= 0) upward++;

        // The slack of two covers a crossing lost or gained where the one-second span cuts a
        // cycle.
        Assert.InRange(upward, frequency - 2, frequency + 2);
        // Slightly above 1 to leave room for overshoot at the corners of a band-limited wave.
        Assert.All(samples, s => Assert.InRange(s, -1.1f, 1.1f));
        // A plain pulse of +1 for a quarter of the cycle and -1 for the rest averages 0.25 - 0.75
        // = -0.5, so narrow pulses pass only with that offset removed. Shifting alone would lift
        // the top to 1.5 and break the range above, so the level has to come down too.
        Assert.InRange(samples.Average(), -0.02, 0.02);
    }

    [Fact]
    public void Band_limited_saw_has_less_alias_energy_than_a_naive_saw()
    {
        // 3.5 kHz saw: the naive ramp folds strong harmonics back below its fundamental.
        const double frequency = 3517;
        var osc = new Oscillator(Waveform.Saw, Rate);
        var blep = Enumerable.Range(0, 8192).Select(_ => (double)osc.Next(frequency)).ToArray();
        var naive = Enumerable.Range(0, 8192).Select(i => 2 * (i * frequency / Rate % 1) - 1).ToArray();

        // Both waves have their fundamental at 3517 Hz, so what lies below 3000 Hz is almost
        // wholly folded harmonics. The factor of 4 in energy is about 6 dB.
        Assert.True(EnergyBelow(blep, 3000) * 4 < EnergyBelow(naive, 3000));
    }

    [Theory]
    [InlineData(200, 0.9, 1.1)]
    [InlineData(8000, 0, 0.1)]
    public void State_variable_low_pass_keeps_lows_and_cuts_highs(double frequency, double minGain, double maxGain)
    {
        var filter = new StateVariableFilter(1000, 0.707, Rate);
        double peak = 0;
        for (int i = 0; i < Rate / 2; i++)
        {
            float y = filter.Process((float)Math.Sin(2 * Math.PI * frequency * i / Rate));
            // The first quarter second is skipped so the filter's start-up transient can fade. The
            // input has amplitude 1, so the remaining peak is the gain itself.
            if (i > Rate / 4) peak = Math.Max(peak, Math.Abs(y));
        }
        Assert.InRange(peak, minGain, maxGain);
    }

    [Theory]
    [InlineData(0.12, 0.02)]
    [InlineData(0.5, 0.25)]
    [InlineData(0.9, 0.1)]
    public void A_bell_note_dies_away_before_its_last_sample(double decay, double gate)
    {
        var bell = new BellInstrument { Decay = decay };
        var note = bell.Render(new NoteRequest(880, (int)(gate * Rate), 1, Rate, 1));
        // At 44100 Hz these are 882 samples (20 ms) for the sliding window and 1323 samples (30
        // ms) for the tail.
        int window = Rate / 50, last = Rate * 3 / 100;
        double loudest = Enumerable.Range(0, (note.Length - window) / 100).Max(w => Rms(note, w * 100, window));
        // A tail of pure zeros gives infinity and passes, while a wholly silent note gives NaN and
        // fails. 35 dB is an amplitude ratio of about 56.
        double below = 20 * Math.Log10(loudest / Rms(note, note.Length - last, last));
        Assert.True(below >= 35, $"the note ends {below:F1} dB below its loudest");
    }

    /// <summary>
    /// Divides by count even if fewer samples remain, so callers keep start + count inside the
    /// array.
    /// </summary>
    private static double Rms(float[] samples, int start, int count) =>
        Math.Sqrt(samples.Skip(start).Take(count).Sum(s => (double)s * s) / count);

    [Fact]
    public void Envelope_rises_holds_and_releases_to_silence_without_steps()
    {
        // With a gate of 1 s the level peaks at 0.1, settles at 0.5 by 0.3, holds until 1 and
        // reaches zero at 1 + 0.3 = 1.3.
        var env = new Adsr(0.1, 0.2, 0.5, 0.3);
        Assert.Equal(0, env.Level(0, 1));
        Assert.Equal(1, env.Level(0.1, 1), 3);
        Assert.Equal(0.5, env.Level(0.9, 1), 2);
        // Samples just before and just after the gate ends, where a release starting from the
        // wrong level would click.
        Assert.Equal(env.Level(0.9999, 1), env.Level(1.0001, 1), 3);
        Assert.Equal(0, env.Level(1.3, 1), 6);
        Assert.Equal(1.3, env.Length(1), 6);
    }

    [Fact]
    public void Soft_limiter_leaves_quiet_samples_alone_and_keeps_loud_ones_below_full_scale()
    {
        float[] samples = [0.3f, -0.5f, 0.9f, -3f, 10f];
        // Works in place, so the Normalize call further down receives the limited values, not the
        // literals above.
        SoftLimiter.Limit(samples, 0.6f);
        Assert.Equal(0.3f, samples[0]);
        Assert.Equal(-0.5f, samples[1]);
        Assert.InRange(samples[2], 0.6f, 0.9f);
        Assert.InRange(samples[3], -1f, -0.9f);
        Assert.InRange(samples[4], 0.95f, 1f);
        SoftLimiter.Normalize(samples, 0.5f);
        Assert.Equal(0.5f, SoftLimiter.Peak(samples), 5);
    }

    [Fact]
    public void Noise_is_seeded_and_spread_over_full_scale()
    {
        var a = new NoiseSource(3);
        var b = new NoiseSource(3);
        var c = new NoiseSource(4);
        var first = Enumerable.Range(0, 10000).Select(_ => a.Next()).ToArray();
        Assert.Equal(first, Enumerable.Range(0, 10000).Select(_ => b.Next()));
        Assert.NotEqual(first, Enumerable.Range(0, 10000).Select(_ => c.Next()));
        Assert.InRange(first.Min(), -1f, -0.99f);
        Assert.InRange(first.Max(), 0.99f, 1f);
        // The mean of 10000 evenly spread values strays by roughly 0.006, so 0.03 is a wide
        // margin, and the fixed seed makes the outcome repeatable.
        Assert.InRange(first.Average(), -0.03, 0.03);
    }

    /// <summary>
    /// The sum is not normalised, so results compare only between arrays of equal length. Bin 0 is
    /// skipped to leave out any constant offset.
    /// </summary>
    private static double EnergyBelow(double[] x, double cutoff)
    {
        // Direct DFT over the bins below the cutoff; small enough to stay quick.
        int n = x.Length;
        // For 3000 Hz and 8192 samples this is 557, while the 3517 Hz fundamental falls near bin
        // 653.
        int bins = (int)(cutoff * n / Rate);
        double energy = 0;
        for (int k = 1; k < bins; k++)
        {
            double re = 0, im = 0;
            for (int i = 0; i < n; i++)
            {
                // A Hann window. The fundamental does not fit a whole number of cycles into the
                // array, and without the taper it would leak into the counted bins and hide the
                // difference.
                double w = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / n);
                re += x[i] * w * Math.Cos(2 * Math.PI * k * i / n);
                im -= x[i] * w * Math.Sin(2 * Math.PI * k * i / n);
            }
            energy += re * re + im * im;
        }
        return energy;
    }
}
