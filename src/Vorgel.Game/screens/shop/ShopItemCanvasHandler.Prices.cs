using Vorgel.Engine;
using static Vorgel.Game.State.Rules.ShopItemKeys;
using Vorgel.Game.Play;

namespace Vorgel.Game.Screens.Shop;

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
    private static int generatePriceClassic(string itemKey) => ShopPrices.classic(itemKey, Rand.Range);

    /// <summary>Rubies, by the stage's price level and its key item (drawn at the first request).</summary>
    private int _generatePriceChallenge(string itemKey)
    {
        string keyItem = _getHighestKeyChallenge();
        return ShopPrices.challenge(itemKey, Config.getCurrentLevel(), keyItem, _requiredItemCount, stageCallsFor(itemKey), Rand.Range);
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
