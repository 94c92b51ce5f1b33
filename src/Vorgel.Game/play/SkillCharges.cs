using Vorgel.Engine;

namespace Vorgel.Game.Play;

/// <summary>The charges of the three skills and the dynamite sticks, by item index, and the item an offer is for.</summary>
public static class SkillCharges
{
    /// <summary>The item the skill offer is open for: 0 destroy rocks, 1 collect gold, 2 collect diamonds, 3 dynamite.</summary>
    public static int missingItemIndex { get => MissingItemIndexSlot.value; set => MissingItemIndexSlot.value = value; }
    private static readonly RuntimeSlot<int> MissingItemIndexSlot = new();

    /// <summary>Price in rubies of three charges of each item index; anything else is dynamite.</summary>
    public static int priceOf(int itemIndex) => itemIndex switch
    {
        0 => 30,
        1 => 50,
        2 => 60,
        _ => 25,
    };

    /// <summary>Adds <paramref name="num"/> charges (fewer when negative) of an item index; anything else is dynamite.</summary>
    public static void add(int itemIndex, int num)
    {
        switch (itemIndex)
        {
            case 0: Config.skillRockAmount += num; break;
            case 1: Config.skillGoldAmount += num; break;
            case 2: Config.skillDiamondAmount += num; break;
            default: Config.addItemQuantityBomb(num); break;
        }
    }
}
