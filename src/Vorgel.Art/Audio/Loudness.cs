using Vorgel.Art.Audio.Synthesis;

namespace Vorgel.Art.Audio;

/// <summary>
/// Integrated loudness in LUFS after ITU-R BS.1770: K-weighted mean square over 400 ms blocks stepping by
/// 100 ms, gated at -70 LUFS and 10 LU below the ungated mean. A clip shorter than a block is one block.
/// </summary>
public static class Loudness
{
    private const double BlockSeconds = 0.4;
    private const double StepSeconds = 0.1;

    public static double Integrated(Clip clip) => Integrated(clip.Samples, clip.Channels, clip.SampleRate);

    public static double Integrated(float[] samples, int channels, int sampleRate)
    {
        int frames = samples.Length / channels;
        if (frames == 0) return double.NegativeInfinity;
        int block = Math.Min(frames, (int)(BlockSeconds * sampleRate));
        int step = Math.Max(1, (int)(StepSeconds * sampleRate));
        var blocks = BlockPowers(samples, channels, sampleRate, frames, block, step);

        var audible = blocks.Where(b => ToLufs(b) > -70).ToList();
        if (audible.Count == 0) return double.NegativeInfinity;
        double relativeGate = ToLufs(audible.Average()) - 10;
        var gated = audible.Where(b => ToLufs(b) > relativeGate).ToList();
        return ToLufs(gated.Average());
    }

    /// <summary>The gain that brings <paramref name="lufs"/> to <paramref name="target"/>.</summary>
    public static float GainTo(double lufs, double target) => double.IsFinite(lufs) ? (float)Math.Pow(10, (target - lufs) / 20) : 1;

    private static double ToLufs(double meanSquare) => meanSquare <= 0 ? double.NegativeInfinity : -0.691 + 10 * Math.Log10(meanSquare);

    /// <summary>
    /// The mean K-weighted power (summed over channels) of every block. One pass keeps a running sum and notes it
    /// where blocks start and end, so no per-frame array is held: a clip's power would take four times its size.
    /// </summary>
    private static List<double> BlockPowers(float[] samples, int channels, int sampleRate, int frames, int block, int step)
    {
        int count = (frames - block) / step + 1;
        var sumAtStart = new double[count];
        var sumAtEnd = new double[count];
        var shelves = new KWeightingStage[channels];
        var highPasses = new KWeightingStage[channels];
        for (int c = 0; c < channels; c++)
        {
            shelves[c] = KWeightingStage.HighShelf(sampleRate);
            highPasses[c] = KWeightingStage.HighPass(sampleRate);
        }
        double sum = 0;
        for (int i = 0; i <= frames; i++)
        {
            // Sums before frame i: a block starting at i, or ending just before it.
            if (i % step == 0 && i / step < count) sumAtStart[i / step] = sum;
            if (i >= block && (i - block) % step == 0 && (i - block) / step < count) sumAtEnd[(i - block) / step] = sum;
            if (i == frames) break;
            double power = 0;
            for (int c = 0; c < channels; c++)
            {
                double y = highPasses[c].Process(shelves[c].Process(samples[i * channels + c]));
                power += y * y;
            }
            sum += power;
        }
        var blocks = new List<double>(count);
        for (int k = 0; k < count; k++) blocks.Add((sumAtEnd[k] - sumAtStart[k]) / block);
        return blocks;
    }
}
