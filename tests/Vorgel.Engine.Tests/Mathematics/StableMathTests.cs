/*
 * Checks the engine's own float functions in two ways. Random samples and chosen edge values are
 * compared with the platform's double results rounded to float, allowing one step between
 * neighbouring floats. A hash over a fixed set of results then demands identical bits, with no
 * tolerance. The first shows the functions are accurate, the second that they give the same answer
 * on every machine.
 */
using Vorgel.Engine.Mathematics;

namespace Vorgel.Engine.Tests.Mathematics;

public sealed class StableMathTests
{
    // Each function against the platform's over the range a stage feeds it: at most one float step apart from
    // the exact result rounded to float.
    public static TheoryData<string, float, float> Ranges => new()
    {
        { "sin", -4000f, 4000f },
        { "cos", -4000f, 4000f },
        { "atan", -1000f, 1000f },
        { "exp", -80f, 80f },
        { "log", 1e-30f, 1e30f },
        { "pow", 0f, 50f },
        { "atan2", -50f, 50f },
    };

    [Theory]
    [MemberData(nameof(Ranges))]
    public void Each_function_is_within_one_float_step_of_the_platforms(string function, float from, float to)
    {
        // The fixed seed repeats the same inputs on each run, so a failure can be reproduced.
        var random = new Random(7);
        for (int i = 0; i < 200_000; i++)
        {
            // Samples for the logarithm are spread evenly over exponents, from about -69 to 69
            // before MathF.Exp. An even draw between 1e-30 and 1e30 would hardly ever give a value
            // below 1.
            float x = function == "log" ? MathF.Exp(from == 0 ? 0 : (float)(Math.Log(from) + random.NextDouble() * (Math.Log(to) - Math.Log(from))))
                : from + (to - from) * (float)random.NextDouble();
            // Serves as the first argument of atan2 and, divided by 10, as an exponent from -5 to
            // 5 for pow; the other functions ignore it.
            float y = -50f + 100f * (float)random.NextDouble();
            var (ours, theirs) = function switch
            {
                "sin" => (StableMath.Sin(x), (float)Math.Sin(x)),
                "cos" => (StableMath.Cos(x), (float)Math.Cos(x)),
                "atan" => (StableMath.Atan(x), (float)Math.Atan(x)),
                "exp" => (StableMath.Exp(x), (float)Math.Exp(x)),
                "log" => (StableMath.Log(x), (float)Math.Log(x)),
                "pow" => (StableMath.Pow(x, y / 10f), (float)Math.Pow(x, y / 10f)),
                _ => (StableMath.Atan2(y, x), (float)Math.Atan2(y, x)),
            };
            Assert.True(floatSteps(ours, theirs) <= 1, $"{function}({x:R}, {y:R}): {ours:R} against {theirs:R}");
        }
    }

    /// <summary>
    /// The sign of zero matters to atan2: on the negative x axis 0 gives pi and -0 gives -pi.
    /// </summary>
    public static TheoryData<string, float, float> Edges => new()
    {
        { "sin 0", StableMath.Sin(0f), 0f },
        { "cos 0", StableMath.Cos(0f), 1f },
        { "sin pi/2", StableMath.Sin(MathF.PI / 2), 1f },
        { "cos pi", StableMath.Cos(MathF.PI), -1f },
        { "atan2 of the negative x axis", StableMath.Atan2(0f, -1f), MathF.PI },
        { "atan2 below the negative x axis", StableMath.Atan2(-0f, -1f), -MathF.PI },
        { "atan2 straight up", StableMath.Atan2(3f, 0f), MathF.PI / 2 },
        { "atan2 of the origin", StableMath.Atan2(0f, 0f), 0f },
        { "exp 0", StableMath.Exp(0f), 1f },
        { "exp overflows", StableMath.Exp(1000f), float.PositiveInfinity },
        { "exp underflows", StableMath.Exp(-1000f), 0f },
        { "log 1", StableMath.Log(1f), 0f },
        { "log 0", StableMath.Log(0f), float.NegativeInfinity },
        { "log of a subnormal", StableMath.Log(1e-40f), (float)Math.Log(1e-40f) },
        { "pow to 0", StableMath.Pow(0f, 0f), 1f },
        { "pow of 0", StableMath.Pow(0f, 2.5f), 0f },
        { "pow of a negative to a whole power", StableMath.Pow(-2f, 3f), -8f },
        { "pow, rate per second", StableMath.Pow(0.135f, 1f / 60f), (float)Math.Pow(0.135f, 1f / 60f) },
    };

    [Theory]
    [MemberData(nameof(Edges))]
    public void Edge_values_are_those_of_the_platform(string name, float ours, float expected)
    {
        Assert.True(floatSteps(ours, expected) <= 1, $"{name}: {ours:R} against {expected:R}");
    }

    /// <summary>
    /// Kept apart from the edge table because the step distance treats NaN as a mismatch, even
    /// against NaN. Besides NaN itself, the inputs include values with no real result, such as the
    /// logarithm of -1.
    /// </summary>
    [Fact]
    public void Not_a_number_in_gives_not_a_number_out()
    {
        Assert.True(float.IsNaN(StableMath.Sin(float.NaN)));
        Assert.True(float.IsNaN(StableMath.Cos(float.PositiveInfinity)));
        Assert.True(float.IsNaN(StableMath.Log(-1f)));
        Assert.True(float.IsNaN(StableMath.Pow(-2f, 0.5f)));
        Assert.True(float.IsNaN(StableMath.Atan2(float.NaN, 1f)));
    }

    /// <summary>
    /// The bits of a fixed table of results, committed: any machine, runtime or build (JIT or ahead of time)
    /// that computes one of them differently fails here.
    /// </summary>
    [Fact]
    public void A_fixed_table_gives_the_same_bits_everywhere()
    {
        ulong hash = 14695981039346656037UL;
        void add(float v)
        {
            // Works on the raw bits, so even 0 and -0 count as different. Mixing each value into
            // the running hash makes the order of the calls below part of the result.
            hash ^= BitConverter.SingleToUInt32Bits(v);
            hash *= 1099511628211UL;
        }
        for (int i = 0; i < 20_000; i++)
        {
            // Runs from -137 to just under 137. Halved for Exp it stays within about 68.5, so
            // those results neither overflow nor reach zero.
            float x = (i - 10_000) * 0.0137f;
            add(StableMath.Sin(x));
            add(StableMath.Cos(x));
            // The second argument falls from 3.1 to about -2.9, taking the angle through both half
            // planes.
            add(StableMath.Atan2(x, 3.1f - i * 0.0003f));
            add(StableMath.Exp(x * 0.5f));
            add(StableMath.Pow(i * 0.01f, 0.37f));
            add(StableMath.Log(1f + i * 0.7f));
        }
        // Changing the sampling, the order of the calls or one bit of a result changes this
        // number.
        Assert.Equal(13916268261525540048UL, hash);
    }

    /// <summary>
    /// Counts the representable floats from one value to the other, which gives a tolerance that
    /// scales with their size.
    /// </summary>
    private static long floatSteps(float a, float b)
    {
        // Covers equal infinities, and 0 against -0.
        if (a == b) return 0;
        // The largest distance makes NaN fail whatever the tolerance.
        if (float.IsNaN(a) || float.IsNaN(b)) return long.MaxValue;
        static long ordered(float f)
        {
            int bits = BitConverter.SingleToInt32Bits(f);
            // Negative floats have bits that grow as the value falls, so they are mirrored below
            // zero: -0 maps to 0 and the smallest negative subnormal to -1. Neighbours then differ
            // by 1 across the sign change too. The long type is needed because the distance
            // between two values of opposite sign can exceed an int.
            return bits < 0 ? int.MinValue - (long)bits : bits;
        }
        return Math.Abs(ordered(a) - ordered(b));
    }
}
