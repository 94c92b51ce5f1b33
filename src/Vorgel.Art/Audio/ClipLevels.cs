/*
 * Scans a clip's samples for peak and RMS, and converts such linear levels to decibels.
 */
namespace Vorgel.Art.Audio;

/// <summary>Level measurements of a clip, in linear full-scale units and dBFS.</summary>
public static class ClipLevels
{
    public static float Peak(Clip clip)
    {
        float max = 0;
        foreach (float s in clip.Samples) max = Math.Max(max, Math.Abs(s));
        return max;
    }

    public static double Rms(Clip clip)
    {
        // Avoids 0/0, so an empty clip reads as silence.
        if (clip.Samples.Length == 0) return 0;
        double sum = 0;
        foreach (float s in clip.Samples) sum += s * s;
        return Math.Sqrt(sum / clip.Samples.Length);
    }

    /// <summary>
    /// Level 0.5 gives about -6.02 dB.
    /// </summary>
    public static double ToDbfs(double level) => level <= 0 ? double.NegativeInfinity : 20 * Math.Log10(level);
}
