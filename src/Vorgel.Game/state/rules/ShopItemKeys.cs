namespace Vorgel.Game.State.Rules;

/// <summary>The keys of the shop's seven items and the text that describes each.</summary>
public static class ShopItemKeys
{
    public const string ITEM_ROCK_BOOST = "item_rock_boost";
    public const string ITEM_GOLD_BOOST = "item_gold_boost";
    public const string ITEM_DIAMOND_BOOST = "item_diamond_boost";
    public const string ITEM_STRENGTH = "item_strength";
    public const string ITEM_LUCKY = "item_lucky";
    public const string ITEM_BOMB = "item_bomb";
    public const string ITEM_MORE_TIME = "item_more_time";

    /// <summary>The items in the order of the shop's <c>items</c> array.</summary>
    public static readonly string[] inShopOrder =
        [ITEM_BOMB, ITEM_ROCK_BOOST, ITEM_GOLD_BOOST, ITEM_DIAMOND_BOOST, ITEM_STRENGTH, ITEM_LUCKY, ITEM_MORE_TIME];

    /// <summary>The text key of an item's description, or null for a key that is not an item.</summary>
    public static string? descriptionKey(string itemKey) => itemKey switch
    {
        ITEM_ROCK_BOOST => "rock_boost_intro",
        ITEM_GOLD_BOOST => "gold_boost_intro",
        ITEM_DIAMOND_BOOST => "diamond_boost_intro",
        ITEM_STRENGTH => "strength_intro",
        ITEM_LUCKY => "lucky_leaf_intro",
        ITEM_BOMB => "bomb_intro",
        ITEM_MORE_TIME => "extra_time_intro",
        _ => null,
    };

    /// <summary>Makes the item count for the next stage: a flag of <see cref="Config"/>, or one more dynamite stick.</summary>
    public static void apply(string itemKey)
    {
        switch (itemKey)
        {
            case ITEM_ROCK_BOOST: Config.isItemBoostRock = true; break;
            case ITEM_GOLD_BOOST: Config.isItemBoostGold = true; break;
            case ITEM_DIAMOND_BOOST: Config.isItemBoostDiamond = true; break;
            case ITEM_STRENGTH: Config.isItemStrength = true; break;
            case ITEM_LUCKY: Config.isItemLucky = true; break;
            case ITEM_BOMB: Config.addItemQuantityBomb(1); break;
            case ITEM_MORE_TIME: Config.isItemTimer = true; break;
        }
    }
}
