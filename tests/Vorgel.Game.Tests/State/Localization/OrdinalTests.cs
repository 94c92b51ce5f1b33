
/*
 * Checks that `DisplayWithSuffix` gives a rank its English ending.
 */
namespace Vorgel.Game.Tests.State.Localization;

public class OrdinalTests
{
    /// <summary>
    /// The last two digits decide before the last one: 111 ends in 11 and takes "th", while 21 and
    /// 1001 take "st".
    /// </summary>
    [Theory]
    [InlineData(0, "0th")]
    [InlineData(1, "1st")]
    [InlineData(2, "2nd")]
    [InlineData(3, "3rd")]
    [InlineData(4, "4th")]
    [InlineData(11, "11th")]
    [InlineData(12, "12th")]
    [InlineData(13, "13th")]
    [InlineData(21, "21st")]
    [InlineData(22, "22nd")]
    [InlineData(103, "103rd")]
    [InlineData(111, "111th")]
    [InlineData(112, "112th")]
    [InlineData(1001, "1001st")]
    public void Ranks_read_as_english_ordinals(int rank, string expected) => Assert.Equal(expected, rank.DisplayWithSuffix());
}
