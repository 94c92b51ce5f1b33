
/*
 * Prices Challenge items at stages on both sides of the steps at 30 and 60, and at 100. The stub
 * draw is handed to ShopPrices.challenge, so a drawn price comes out as its lower bound and can be
 * compared exactly.
 */
namespace Vorgel.Game.Tests.Shop;

/// <summary>The Challenge price rule without a running game: a draw answers its lower bound and is counted.</summary>
public sealed class ShopPricesTests
{
    private int _draws;

    private int lowest(int min, int max)
    {
        _draws++;
        return min;
    }

    [Theory]
    [InlineData(29, 0)]
    [InlineData(30, 1)]
    [InlineData(59, 1)]
    [InlineData(60, 2)]
    [InlineData(100, 3)]
    public void The_price_level_rises_every_30_stages_and_prices_the_stage_items(int stage, int k)
    {
        Assert.Equal(k, ShopPrices.challenge("item_lucky", stage, "item_lucky", 1, calledFor: true, lowest));
        Assert.Equal(k + 1, ShopPrices.challenge("item_lucky", stage, "item_lucky", 2, calledFor: true, lowest));
        Assert.Equal(k, ShopPrices.challenge("item_strength", stage, "item_lucky", 2, calledFor: true, lowest));
        Assert.Equal(k + 1, ShopPrices.challenge("item_bomb", stage, "item_lucky", 2, calledFor: false, lowest));
        Assert.Equal(k + 3, ShopPrices.challenge("item_more_time", stage, "", 0, calledFor: false, lowest));
        // The five prices above take one draw between them. xUnit builds a new instance for each
        // data row, so the count starts at zero.
        Assert.Equal(1, _draws);
    }
}
