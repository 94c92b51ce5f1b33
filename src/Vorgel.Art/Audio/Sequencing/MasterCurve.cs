using System.Globalization;

namespace Vorgel.Art.Audio.Sequencing;

/// <summary>
/// How a song's mix is mastered, as the chain of gains and soft-knee bends the whole-track renderer applied.
/// Every step works on one sample alone, so a stream can master block by block and land on the same level.
/// </summary>
public sealed class MasterCurve
{
    private readonly (float gain, float knee)[] _steps;

    /// <param name="steps">Applied in order: the sample is multiplied by the gain, then bent at the knee (0 for no bend).</param>
    public MasterCurve(params (float gain, float knee)[] steps) => _steps = steps;

    public IReadOnlyList<(float gain, float knee)> steps => _steps;

    public float Apply(float sample)
    {
        foreach (var (gain, knee) in _steps)
        {
            sample *= gain;
            if (knee > 0) sample = Bend(sample, knee);
        }
        return sample;
    }

    /// <summary>The soft knee of <see cref="Synthesis.SoftLimiter.Limit"/> for one sample.</summary>
    private static float Bend(float x, float knee)
    {
        float a = Math.Abs(x);
        if (a <= knee) return x;
        float headroom = 1 - knee;
        return MathF.CopySign(knee + headroom * MathF.Tanh((a - knee) / headroom), x);
    }

    /// <summary>The curve as C# source for a table of curves.</summary>
    public override string ToString() =>
        "new(" + string.Join(", ", _steps.Select(s => string.Create(CultureInfo.InvariantCulture, $"({s.gain:R}f, {s.knee:R}f)"))) + ")";

    /// <summary>Collects the steps as a renderer applies them.</summary>
    public sealed class Builder
    {
        private readonly List<(float gain, float knee)> _steps = new();

        public void Scale(float gain) => _steps.Add((gain, 0));

        public void Bend(float knee)
        {
            if (_steps.Count > 0 && _steps[^1].knee == 0) _steps[^1] = (_steps[^1].gain, knee);
            else _steps.Add((1, knee));
        }

        public MasterCurve Build() => new(_steps.ToArray());
    }
}
