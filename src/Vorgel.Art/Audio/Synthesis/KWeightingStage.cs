/*
 * Runs a second-order recursive filter whose coefficients one of two factories derives from the
 * sample rate. Each instance remembers its last two inputs and outputs, so it serves one channel,
 * fed in order.
 */
namespace Vorgel.Art.Audio.Synthesis;

/// <summary>The two stages of the K-weighting filter, with coefficients for any sample rate.</summary>
internal sealed class KWeightingStage(double b0, double b1, double b2, double a1, double a2)
{
    private double _x1, _x2, _y1, _y2;

    public static KWeightingStage HighShelf(int rate)
    {
        const double f0 = 1681.974450955533, gainDb = 3.999843853973347, q = 0.7071752369554196;
        double k = Math.Tan(Math.PI * f0 / rate);
        // Linear shelf gain, about 1.585: the response rises to this at high frequencies and stays
        // 1 at DC.
        double vh = Math.Pow(10, gainDb / 20);
        double vb = Math.Pow(vh, 0.4996667741545416);
        double a0 = 1 + k / q + k * k;
        return new KWeightingStage((vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0,
            2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
    }

    public static KWeightingStage HighPass(int rate)
    {
        const double f0 = 38.13547087602444, q = 0.5003270373238773;
        double k = Math.Tan(Math.PI * f0 / rate);
        double a0 = 1 + k / q + k * k;
        // The numerator sums to zero, which removes DC.
        return new KWeightingStage(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
    }

    public double Process(double x)
    {
        double y = b0 * x + b1 * _x1 + b2 * _x2 - a1 * _y1 - a2 * _y2;
        // Older values shift first, or both slots would end up holding the newest sample.
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }
}
