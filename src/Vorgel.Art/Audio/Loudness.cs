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
        var power = WeightedPower(samples, channels, sampleRate, frames);
        int block = Math.Min(frames, (int)(BlockSeconds * sampleRate));
        int step = Math.Max(1, (int)(StepSeconds * sampleRate));
        var prefix = new double[frames + 1];
        for (int i = 0; i < frames; i++) prefix[i + 1] = prefix[i] + power[i];
        var blocks = new List<double>();
        for (int start = 0; start + block <= frames; start += step) blocks.Add((prefix[start + block] - prefix[start]) / block);

        var audible = blocks.Where(b => ToLufs(b) > -70).ToList();
        if (audible.Count == 0) return double.NegativeInfinity;
        double relativeGate = ToLufs(audible.Average()) - 10;
        var gated = audible.Where(b => ToLufs(b) > relativeGate).ToList();
        return ToLufs(gated.Average());
    }

    /// <summary>The gain that brings <paramref name="lufs"/> to <paramref name="target"/>.</summary>
    public static float GainTo(double lufs, double target) => double.IsFinite(lufs) ? (float)Math.Pow(10, (target - lufs) / 20) : 1;

    private static double ToLufs(double meanSquare) => meanSquare <= 0 ? double.NegativeInfinity : -0.691 + 10 * Math.Log10(meanSquare);

    /// <summary>Per frame, the sum over channels of the K-weighted squares.</summary>
    private static double[] WeightedPower(float[] samples, int channels, int sampleRate, int frames)
    {
        var power = new double[frames];
        for (int c = 0; c < channels; c++)
        {
            var shelf = KWeightingStage.HighShelf(sampleRate);
            var highPass = KWeightingStage.HighPass(sampleRate);
            for (int i = 0; i < frames; i++)
            {
                double y = highPass.Process(shelf.Process(samples[i * channels + c]));
                power[i] += y * y;
            }
        }
        return power;
    }
}
