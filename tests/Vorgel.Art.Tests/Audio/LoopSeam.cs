using Vorgel.Art.Audio;

namespace Vorgel.Art.Tests.Audio;

/// <summary>Compares the jump from a loop's last frame to its first with the jumps inside the clip.</summary>
internal static class LoopSeam
{
    /// <summary>Largest seam jump over the channels, divided by the 99th percentile of inner jumps.</summary>
    public static double Ratio(Clip clip)
    {
        double worst = 0;
        int frames = clip.FrameCount;
        for (int channel = 0; channel < clip.Channels; channel++)
        {
            float At(int frame) => clip.Samples[frame * clip.Channels + channel];
            var jumps = new float[frames - 1];
            for (int i = 0; i < frames - 1; i++) jumps[i] = Math.Abs(At(i + 1) - At(i));
            Array.Sort(jumps);
            float typical = Math.Max(jumps[(int)(jumps.Length * 0.99)], 1e-6f);
            float seam = Math.Abs(At(0) - At(frames - 1));
            worst = Math.Max(worst, seam / typical);
        }
        return worst;
    }
}
