/*
 * Checks Easing.Evaluate at its ends, at known points on the quadratic curves, and for eases that
 * overshoot.
 */
using Vorgel.Engine.Tweens;

namespace Vorgel.Engine.Tests.Tweens;

public class EasingTests
{
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_exactly_0_and_ends_at_exactly_1(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Inputs outside 0 to 1 must be held to the end values, with no tolerance.
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
    }

    /// <summary>
    /// InQuad is t², so 0.1 gives 0.01; OutQuad is 1-(1-t)², so 0.1 gives 1-0.81 = 0.19.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InQuad, 0.1f, 0.01f)]
    [InlineData(Ease.OutQuad, 0.1f, 0.19f)]
    public void Quadratic_eases_follow_their_curves(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);

    [Theory]
    [InlineData(Ease.Spring)]
    [InlineData(Ease.OutBack)]
    public void Overshooting_eases_pass_the_end_and_come_back_to_it(Ease ease)
    {
        var samples = Enumerable.Range(0, 1001).Select(i => Easing.Evaluate(ease, i / 1000f)).ToArray();

        Assert.InRange(samples.Max(), 1.05f, 1.3f);
        // This sample is t = 0.999, so the curve itself must return to 1.
        Assert.Equal(1f, samples[^2], 2);
    }
}
