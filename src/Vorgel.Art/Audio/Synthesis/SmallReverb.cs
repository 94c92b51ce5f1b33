namespace Vorgel.Art.Audio.Synthesis;

/// <summary>
/// Compact Schroeder-style room: parallel damped combs into series all-passes.
/// A different <c>spread</c> per channel decorrelates left and right.
/// </summary>
public sealed class SmallReverb
{
    private static readonly int[] CombTunings = [1116, 1188, 1277, 1356];
    private static readonly int[] AllPassTunings = [556, 441];

    private readonly CombFilter[] _combs;
    private readonly AllPassFilter[] _allPasses;

    /// <param name="roomSize">0..1, longer decay for larger values.</param>
    /// <param name="damping">0..1, darker tail for larger values.</param>
    /// <param name="spread">Extra delay in samples at 44.1 kHz, for stereo width.</param>
    public SmallReverb(double roomSize, double damping, int spread, int sampleRate)
    {
        double scale = sampleRate / 44100.0;
        float feedback = (float)(0.7 + 0.28 * Math.Clamp(roomSize, 0, 1));
        _combs = CombTunings
            .Select(t => new CombFilter((int)((t + spread) * scale), feedback, (float)Math.Clamp(damping, 0, 0.95)))
            .ToArray();
        _allPasses = AllPassTunings
            .Select(t => new AllPassFilter((int)((t + spread) * scale), 0.5f))
            .ToArray();
    }

    public float Process(float input)
    {
        float scaled = input * 0.25f;
        float sum = 0;
        foreach (var comb in _combs) sum += comb.Process(scaled);
        foreach (var allPass in _allPasses) sum = allPass.Process(sum);
        return sum;
    }
}
