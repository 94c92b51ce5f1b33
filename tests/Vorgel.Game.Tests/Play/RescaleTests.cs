/*
 * Plays a one-object Classic layout on several screen sizes and checks where the object lands.
 * Below an aspect ratio of 1.7, x is scaled by the ratio over 1.78 and depth drops to 0, while y
 * stays as authored.
 */
using System.Numerics;
using Vorgel.Game.Play;

namespace Vorgel.Game.Tests.Play;

public sealed class RescaleTests
{
    /// <summary>
    /// For 1024 by 768 the ratio is 4/3, so 8.9 / 1.78 * 4/3 = 6.667.
    /// </summary>
    public static TheoryData<float, float, float, float> Screens => new()
    {
        // screen width, height, authored x, placed x
        { 1024, 768, 8.9f, 20f / 3f },
        { 1024, 768, -8.9f, -20f / 3f },
        { 1024, 768, 0f, 0f },
        { 1024, 768, 4.45f, 10f / 3f },
        { 800, 600, 8.9f, 20f / 3f },
        { 1280, 720, 8.9f, 8.9f },
        { 1280, 720, -4.2f, -4.2f },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Layout_x_is_rescaled_only_on_screens_narrower_than_1_7(float width, float height, float authored, float placed)
    {
        using var host = new PlayHost(width, height);
        host.texts["classic/1"] = FormattableString.Invariant($"bg1@0|{authored}|-2|0.5|{{}}");
        host.startClassic();
        host.stepFrame();
        var rod = host.runtime.FindObjectsOfType<Rod>().Single();
        Assert.Equal(placed, rod.transform.position.X, 3);
        Assert.Equal(-2f, rod.transform.position.Y);
        Assert.Equal(width / height < 1.7f ? 0f : 0.5f, rod.transform.position.Z);
    }
}
