using System.Numerics;

namespace Vorgel.Game.Screens.Shop;

/// <summary>
/// Where the offered items stand on the counter: up to four in one row across the middle, more in two rows
/// with the larger half above, each row centred, so a short offer looks chosen rather than half sold.
/// </summary>
public static class ShelfLayout
{
    public const float Spacing = 106;
    public const float TopRow = 72, BottomRow = -48, MiddleRow = 12;

    /// <summary>The place of the <paramref name="index"/>-th of <paramref name="count"/> offered items.</summary>
    public static Vector2 place(int index, int count)
    {
        if (count <= 4) return new Vector2(rowX(index, count), MiddleRow);
        int above = Math.Min(4, (count + 1) / 2);
        return index < above
            ? new Vector2(rowX(index, above), TopRow)
            : new Vector2(rowX(index - above, count - above), BottomRow);
    }

    private static float rowX(int index, int inRow) => (index - (inRow - 1) / 2f) * Spacing;
}
