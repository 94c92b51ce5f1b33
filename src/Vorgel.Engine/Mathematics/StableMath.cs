using System.Numerics;

namespace Vorgel.Engine.Mathematics;

/// <summary>
/// Sine, cosine, arc tangent, exponential, logarithm and power from basic IEEE operations only (+ - * /, square
/// root, rounding), so they give the same bits on every machine and runtime, which the platform's math library
/// does not promise. Stage play, physics and transforms use these; each is within 2e-7 relative of
/// <see cref="Math"/> over the ranges a stage uses (see the tests). Evaluated in double and rounded once to float.
/// </summary>
public static class StableMath
{
    public const float PI = 3.14159265358979f;
    public const float DEG_TO_RAD = PI / 180f;
    public const float RAD_TO_DEG = 180f / PI;

    // pi/2 split in two so that k * HALF_PI_HI is exact for the k a stage meets (Cody and Waite).
    private const double HALF_PI_HI = 1.5707963267341256;
    private const double HALF_PI_LO = 6.077100506506192e-11;
    private const double TWO_OVER_PI = 0.6366197723675814;
    private const double LN2_HI = 0.6931471803691238;
    private const double LN2_LO = 1.9082149292705877e-10;
    private const double LN2 = 0.6931471805599453;
    private const double SQRT3 = 1.7320508075688772;
    private const double PI_OVER_6 = 0.5235987755982989;
    private const double PI_OVER_2 = 1.5707963267948966;
    private const double PI_D = 3.141592653589793;
    private const double TAN_PI_OVER_12 = 0.2679491924311227;

    public static float Sin(float x) => (float)SinD(x);

    public static float Cos(float x) => (float)CosD(x);

    public static (float sin, float cos) SinCos(float x) => ((float)SinD(x), (float)CosD(x));

    /// <summary>
    /// A rotation by <paramref name="radians"/> as <see cref="Matrix3x2.CreateRotation(float)"/> builds it (the
    /// angle taken to [-pi, pi], quarter turns exact) but with this class's sine and cosine.
    /// </summary>
    public static Matrix3x2 CreateRotation(float radians)
    {
        const float epsilon = 0.001f * PI / 180f;
        radians = (float)Math.IEEERemainder(radians, PI * 2);
        float c, s;
        if (radians > -epsilon && radians < epsilon) (c, s) = (1, 0);
        else if (radians > PI / 2 - epsilon && radians < PI / 2 + epsilon) (c, s) = (0, 1);
        else if (radians < -PI + epsilon || radians > PI - epsilon) (c, s) = (-1, 0);
        else if (radians > -PI / 2 - epsilon && radians < -PI / 2 + epsilon) (c, s) = (0, -1);
        else (s, c) = SinCos(radians);
        return new Matrix3x2(c, s, -s, c, 0, 0);
    }

    public static double SinD(double x)
    {
        if (!double.IsFinite(x)) return double.NaN;
        double r = Reduce(x, out long k);
        return (k & 3) switch
        {
            0 => SinKernel(r),
            1 => CosKernel(r),
            2 => -SinKernel(r),
            _ => -CosKernel(r),
        };
    }

    public static double CosD(double x)
    {
        if (!double.IsFinite(x)) return double.NaN;
        double r = Reduce(x, out long k);
        return (k & 3) switch
        {
            0 => CosKernel(r),
            1 => -SinKernel(r),
            2 => -CosKernel(r),
            _ => SinKernel(r),
        };
    }

    /// <summary>x = k * pi/2 + r with |r| at most about pi/4.</summary>
    private static double Reduce(double x, out long k)
    {
        double n = Math.Round(x * TWO_OVER_PI, MidpointRounding.ToEven);
        k = (long)n;
        return x - n * HALF_PI_HI - n * HALF_PI_LO;
    }

    // Taylor series to the term below double precision on [-pi/4, pi/4], in Horner form.
    private static double SinKernel(double r)
    {
        double z = r * r;
        return r + r * z * (-1.0 / 6 + z * (1.0 / 120 + z * (-1.0 / 5040 + z * (1.0 / 362880 + z * (-1.0 / 39916800
            + z * (1.0 / 6227020800 + z * (-1.0 / 1307674368000)))))));
    }

    private static double CosKernel(double r)
    {
        double z = r * r;
        return 1 + z * (-0.5 + z * (1.0 / 24 + z * (-1.0 / 720 + z * (1.0 / 40320 + z * (-1.0 / 3628800
            + z * (1.0 / 479001600 + z * (-1.0 / 87178291200 + z * (1.0 / 20922789888000))))))));
    }

    public static float Atan(float x) => (float)AtanD(x);

    public static double AtanD(double x)
    {
        if (double.IsNaN(x)) return double.NaN;
        bool negative = x < 0;
        double t = negative ? -x : x;
        bool inverted = t > 1;
        if (inverted) t = 1 / t;
        // atan t = pi/6 + atan((t sqrt3 - 1) / (t + sqrt3)) brings t into [-tan(pi/12), tan(pi/12)].
        bool shifted = t > TAN_PI_OVER_12;
        if (shifted) t = (t * SQRT3 - 1) / (t + SQRT3);
        double z = t * t;
        double a = t + t * z * (-1.0 / 3 + z * (1.0 / 5 + z * (-1.0 / 7 + z * (1.0 / 9 + z * (-1.0 / 11 + z * (1.0 / 13
            + z * (-1.0 / 15 + z * (1.0 / 17 + z * (-1.0 / 19 + z * (1.0 / 21 + z * (-1.0 / 23)))))))))));
        if (shifted) a += PI_OVER_6;
        if (inverted) a = PI_OVER_2 - a;
        return negative ? -a : a;
    }

    /// <summary>The angle of (x, y) from the x axis, in (-pi, pi], as <see cref="Math.Atan2"/> for finite inputs.</summary>
    public static float Atan2(float y, float x) => (float)Atan2D(y, x);

    public static double Atan2D(double y, double x)
    {
        if (double.IsNaN(x) || double.IsNaN(y)) return double.NaN;
        if (x == 0)
        {
            if (y == 0) return double.IsNegative(x) ? (double.IsNegative(y) ? -PI_D : PI_D) : y;
            return y > 0 ? PI_OVER_2 : -PI_OVER_2;
        }
        double a = AtanD(y / x);
        if (x > 0) return a;
        return double.IsNegative(y) ? a - PI_D : a + PI_D;
    }

    public static float Exp(float x) => (float)ExpD(x);

    public static double ExpD(double x)
    {
        if (double.IsNaN(x)) return double.NaN;
        if (x > 709.7) return double.PositiveInfinity;
        if (x < -745.1) return 0;
        double n = Math.Round(x / LN2, MidpointRounding.ToEven);
        double r = x - n * LN2_HI - n * LN2_LO;
        double e = 1 + r * (1 + r * (1.0 / 2 + r * (1.0 / 6 + r * (1.0 / 24 + r * (1.0 / 120 + r * (1.0 / 720
            + r * (1.0 / 5040 + r * (1.0 / 40320 + r * (1.0 / 362880 + r * (1.0 / 3628800 + r * (1.0 / 39916800
            + r * (1.0 / 479001600))))))))))));
        return Scale(e, (int)n);
    }

    /// <summary>value * 2^exponent, exact but for underflow, in two steps so no factor leaves double's range.</summary>
    private static double Scale(double value, int exponent)
    {
        int half = exponent / 2;
        return value * PowerOfTwo(half) * PowerOfTwo(exponent - half);
    }

    private static double PowerOfTwo(int e) => BitConverter.Int64BitsToDouble((long)(e + 1023) << 52);

    public static float Log(float x) => (float)LogD(x);

    /// <summary>The natural logarithm; NaN below 0, negative infinity at 0.</summary>
    public static double LogD(double x)
    {
        if (double.IsNaN(x) || x < 0) return double.NaN;
        if (x == 0) return double.NegativeInfinity;
        if (double.IsPositiveInfinity(x)) return x;
        int e = 0;
        if (x < 2.2250738585072014e-308)
        {
            x *= 4503599627370496.0; // 2^52: a subnormal becomes normal
            e = -52;
        }
        long bits = BitConverter.DoubleToInt64Bits(x);
        e += (int)((bits >> 52) & 0x7FF) - 1023;
        double m = BitConverter.Int64BitsToDouble((bits & 0x000F_FFFF_FFFF_FFFFL) | 0x3FF0_0000_0000_0000L);
        if (m > 1.4142135623730951)
        {
            m /= 2;
            e++;
        }
        // log m = 2 atanh s with s = (m - 1) / (m + 1), |s| below 0.172.
        double s = (m - 1) / (m + 1);
        double z = s * s;
        double l = 2 * s * (1 + z * (1.0 / 3 + z * (1.0 / 5 + z * (1.0 / 7 + z * (1.0 / 9 + z * (1.0 / 11 + z * (1.0 / 13
            + z * (1.0 / 15 + z * (1.0 / 17 + z * (1.0 / 19 + z * (1.0 / 21)))))))))));
        return e * LN2_HI + (l + e * LN2_LO);
    }

    /// <summary>x to the power y for x of at least 0 (stage play raises rates and factors, never negatives); NaN below 0 unless y is whole.</summary>
    public static float Pow(float x, float y) => (float)PowD(x, y);

    public static double PowD(double x, double y)
    {
        if (y == 0) return 1;
        if (double.IsNaN(x) || double.IsNaN(y)) return double.NaN;
        if (x == 0) return y > 0 ? 0 : double.PositiveInfinity;
        if (x < 0)
        {
            if (Math.Round(y) != y) return double.NaN;
            double p = ExpD(y * LogD(-x));
            return Math.Abs(y % 2) == 1 ? -p : p;
        }
        return ExpD(y * LogD(x));
    }
}
