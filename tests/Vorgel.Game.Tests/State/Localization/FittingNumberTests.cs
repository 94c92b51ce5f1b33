
/*
 * Checks that `ToFittingText` writes a number in full while its digits fit the counter, and
 * otherwise shortens it to K, M or B.
 */
namespace Vorgel.Game.Tests.State.Localization;

public class FittingNumberTests
{
    /// <summary>
    /// Shortening cuts instead of rounding: 1999999 in 5 digits gives 1.9M, since 2M would promise
    /// too much. Separators and the minus do not count as digits.
    /// </summary>
    [Theory]
    [InlineData(0, 5, "0")]
    [InlineData(99999, 5, "99,999")]
    [InlineData(-500, 5, "-500")]
    [InlineData(100000, 5, "100K")]
    [InlineData(999999, 5, "999K")]
    [InlineData(1000000, 5, "1M")]
    [InlineData(1250000, 5, "1.2M")]
    [InlineData(1999999, 5, "1.9M")]
    [InlineData(12345678, 5, "12M")]
    [InlineData(2147483647, 5, "2.1B")]
    [InlineData(-2147483648, 5, "-2.1B")]
    [InlineData(2147483647, 10, "2,147,483,647")]
    [InlineData(1234567, 7, "1,234,567")]
    [InlineData(12345678, 7, "12M")]
    public void A_number_fits_its_counter_and_never_reads_more_than_it_is(int value, int maxDigits, string shown)
    {
        Assert.Equal(shown, value.ToFittingText(maxDigits));
    }
}
