using static Vorgel.Game.State.Rules.ShopItemKeys;

namespace Vorgel.Game.State.Rules;

/// <summary>
/// What the shop asks for an item. <c>range(min, max)</c> draws an integer from min (included) to max (excluded),
/// so a host passes the game's random source and a test its own.
/// </summary>
public static class ShopPrices
{
    /// <summary>Classic: dollars.</summary>
    public static int classic(string itemKey, Func<int, int, int> range) => itemKey switch
    {
        ITEM_LUCKY => range(70, 501),
        ITEM_GOLD_BOOST => range(200, 800),
        ITEM_ROCK_BOOST => range(50, 200),
        ITEM_BOMB => range(90, 401),
        ITEM_STRENGTH => range(300, 800),
        ITEM_DIAMOND_BOOST => range(250, 1100),
        _ => range(300, 1001),
    };

    /// <summary>The Challenge price level of a stage: it rises every 30 stages.</summary>
    public static int challengeLevel(int stage) => stage / 30;

    /// <summary>
    /// Challenge: rubies. The stage's own items cost the price level k (one more for the key item when the stage
    /// calls for several), the others a draw above k; dynamite always costs k + 1.
    /// </summary>
    /// <param name="keyItem">The stage's key item, "" when it calls for nothing.</param>
    /// <param name="calledFor">The stage calls for this item.</param>
    public static int challenge(string itemKey, int stage, string keyItem, int requiredItemCount, bool calledFor, Func<int, int, int> range)
    {
        int k = challengeLevel(stage);
        if (keyItem != "" && itemKey == keyItem) return requiredItemCount == 1 ? k : k + 1;
        if (calledFor) return k;
        return itemKey switch
        {
            ITEM_LUCKY => range(k + 1, k + 6),
            ITEM_STRENGTH => range(k + 1, k + 9),
            ITEM_GOLD_BOOST => range(k + 1, k + 8),
            ITEM_ROCK_BOOST => range(k + 1, k + 3),
            ITEM_DIAMOND_BOOST => range(k + 1, k + 10),
            ITEM_BOMB => k + 1,
            _ => range(k + 3, k + 11),
        };
    }
}
