/*
 * Checks the random generator behind the layouts: its raw sequence, the bounds of its ranges, and
 * separate draws per level and mode.
 */
using Vorgel.Levels.Generation;

namespace Vorgel.Game.Tests.Levels;

public sealed class Pcg32Tests
{
    [Fact]
    public void Draws_the_reference_sequence_of_pcg32()
    {
        // First outputs of the reference implementation seeded with state 42, stream 54.
        var rng = new Pcg32(42, 54);
        uint[] expected = [0xa15c02b7, 0x7b47f409, 0xba1d3330, 0x83d2f293, 0xbfa4784b, 0xcbed606e];
        Assert.Equal(expected, expected.Select(_ => rng.nextUInt()));
    }

    [Fact]
    public void Ranges_stay_in_bounds_and_levels_draw_independently()
    {
        var rng = Pcg32.forLevel(1, "classic", 7, 0);
        // The upper bound is exclusive, so the seven values -3 to 3 must appear. The fixed seed
        // makes the 2000 draws the same on each run.
        var draws = Enumerable.Range(0, 2000).Select(_ => rng.range(-3, 4)).ToList();
        Assert.Equal(Enumerable.Range(-3, 7), draws.Distinct().Order());
        // Each pair differs in one argument only, first the level, then the mode.
        Assert.NotEqual(Pcg32.forLevel(1, "classic", 7, 0).nextUInt(), Pcg32.forLevel(1, "classic", 8, 0).nextUInt());
        Assert.NotEqual(Pcg32.forLevel(1, "classic", 7, 0).nextUInt(), Pcg32.forLevel(1, "challenge", 7, 0).nextUInt());
    }
}
