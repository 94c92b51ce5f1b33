using Vorgel.Engine;
using Vorgel.Game.Core;
using static Vorgel.Game.State.Shop.ShopItemKeys;

namespace Vorgel.Game.State.Shop;

public sealed partial class ShopItemCanvasHandler
{
    /// <summary>The stage's own items in the order the Challenge shop shows them and draws its key item from.</summary>
    private static readonly string[] calledInOrder = [ITEM_LUCKY, ITEM_STRENGTH, ITEM_GOLD_BOOST, ITEM_ROCK_BOOST, ITEM_DIAMOND_BOOST];

    /// <summary>Challenge: the stage's key item once drawn, "" before (or for a stage that calls for nothing).</summary>
    public string highestKeyChallenge => _highestKeyChallenge;

    /// <summary>Challenge: how many items the stage calls for, counted with the key item.</summary>
    public int requiredItemCount => _requiredItemCount;

    public int generatePrice(string itemKey) => isChallengeShop ? _generatePriceChallenge(itemKey) : generatePriceClassic(itemKey);

    /// <summary>Dollars, drawn from a range that includes its lower and excludes its upper bound.</summary>
    private static int generatePriceClassic(string itemKey) => itemKey switch
    {
        ITEM_LUCKY => Rand.Range(70, 501),
        ITEM_GOLD_BOOST => Rand.Range(200, 800),
        ITEM_ROCK_BOOST => Rand.Range(50, 200),
        ITEM_BOMB => Rand.Range(90, 401),
        ITEM_STRENGTH => Rand.Range(300, 800),
        ITEM_DIAMOND_BOOST => Rand.Range(250, 1100),
        _ => Rand.Range(300, 1001),
    };

    /// <summary>
    /// Rubies: the stage's own items cost the price level k (one more for the key item when the stage calls for
    /// several), the others a draw above k. The level rises every 30 stages.
    /// </summary>
    private int _generatePriceChallenge(string itemKey)
    {
        int k = Config.getCurrentLevel() / 30;
        string keyItem = _getHighestKeyChallenge();
        if (keyItem != "" && itemKey == keyItem) return _requiredItemCount == 1 ? k : k + 1;
        if (stageCallsFor(itemKey)) return k;
        return itemKey switch
        {
            ITEM_LUCKY => Rand.Range(k + 1, k + 6),
            ITEM_STRENGTH => Rand.Range(k + 1, k + 9),
            ITEM_GOLD_BOOST => Rand.Range(k + 1, k + 8),
            ITEM_ROCK_BOOST => Rand.Range(k + 1, k + 3),
            ITEM_DIAMOND_BOOST => Rand.Range(k + 1, k + 10),
            ITEM_BOMB => k + 1,
            _ => Rand.Range(k + 3, k + 11),
        };
    }

    /// <summary>
    /// Draws one of the stage's items as its key item at the first price request, then keeps it. A stage that
    /// calls for nothing has none, and all its prices are drawn.
    /// </summary>
    private string _getHighestKeyChallenge()
    {
        if (_highestKeyChallenge != "") return _highestKeyChallenge;
        var slots = new string[calledInOrder.Length];
        _requiredItemCount = 0;
        for (int i = 0; i < slots.Length; i++)
        {
            slots[i] = stageCallsFor(calledInOrder[i]) ? calledInOrder[i] : "";
            if (slots[i] != "") _requiredItemCount++;
        }
        if (_requiredItemCount == 0) return "";
        string drawn;
        do drawn = slots[Rand.Range(0, slots.Length)];
        while (drawn == "");
        _highestKeyChallenge = drawn;
        return drawn;
    }

    private static bool stageCallsFor(string itemKey)
    {
        var s = ChallengeSetting.instance;
        if (!Exists(s)) return false;
        return itemKey switch
        {
            ITEM_LUCKY => s!.isItemLucky,
            ITEM_STRENGTH => s!.isItemStrength,
            ITEM_GOLD_BOOST => s!.isItemBoostGold,
            ITEM_ROCK_BOOST => s!.isItemBoostRock,
            ITEM_DIAMOND_BOOST => s!.isItemBoostDiamond,
            _ => false,
        };
    }
}
