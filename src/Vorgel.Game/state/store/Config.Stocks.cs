using Vorgel.Engine;

namespace Vorgel.Game.State.Store;

public static partial class Config
{
    // Dynamite sticks and skill charges.

    public static int getItemQuantityBomb() => StoredKeys.itemBombNum.read();

    public static void setItemQuantityBomb(int quantityNum) => StoredKeys.itemBombNum.write(quantityNum);

    /// <summary>
    /// On an untouched store, adding 3 reads the default 2 and writes 5.
    /// </summary>
    public static void addItemQuantityBomb(int num) => setItemQuantityBomb(getItemQuantityBomb() + num);

    /// <summary>Takes <paramref name="num"/> sticks when the stock has them; a larger removal does nothing.</summary>
    public static void removeItemQuantityBomb(int num)
    {
        int stock = getItemQuantityBomb();
        // With 2 in stock, removing 3 leaves 2, and the caller gets no sign of the refusal.
        if (stock >= num) setItemQuantityBomb(stock - num);
    }

    /// <summary>The charges of the three skills (rocks, gold, diamonds), for the play screen's buttons.</summary>
    public static Observed<(int rocks, int gold, int diamonds)> skillCharges => SkillChargesSlot.value;
    private static readonly RuntimeSlot<Observed<(int rocks, int gold, int diamonds)>> SkillChargesSlot =
        new(() => new(() => (skillRockAmount, skillGoldAmount, skillDiamondAmount)));

    public static int skillRockAmount
    {
        get => StoredKeys.skillRockAmount.read();
        set
        {
            StoredKeys.skillRockAmount.write(value);
            skillCharges.notify();
        }
    }

    public static int skillGoldAmount
    {
        get => StoredKeys.skillGoldAmount.read();
        set
        {
            StoredKeys.skillGoldAmount.write(value);
            skillCharges.notify();
        }
    }

    public static int skillDiamondAmount
    {
        get => StoredKeys.skillDiamondAmount.read();
        set
        {
            StoredKeys.skillDiamondAmount.write(value);
            skillCharges.notify();
        }
    }
}
