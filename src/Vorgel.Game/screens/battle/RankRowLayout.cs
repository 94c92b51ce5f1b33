using System.Numerics;
using Vorgel.Engine;

namespace Vorgel.Game.Screens.Battle;

/// <summary>
/// Where the ranking rows of a 600-unit dashboard window sit: one full-width column while the shown rows fit in
/// it, else two columns with the first half on the left. Both keep inside the window's inner frame.
/// </summary>
internal static class RankRowLayout
{
    public const float FullWidth = 500, ColumnGap = 12, RowHeight = 26, FirstRowY = -86;
    public const float ColumnWidth = (FullWidth - ColumnGap) / 2;

    /// <summary>The right edge of the rows' cups column, from the window's centre; the footer's count ends there too.</summary>
    public const float CupsRightX = FullWidth / 2 - CupsInset;

    /// <summary>How far the cups column's right edge sits in from a row's right edge.</summary>
    public const float CupsInset = 4;

    /// <summary>Places <paramref name="rows"/> for <paramref name="shown"/> of them on display.</summary>
    public static void arrange(IReadOnlyList<RectTransform> rows, int shown)
    {
        int perColumn = (rows.Count + 1) / 2;
        bool oneColumn = shown <= perColumn;
        for (int i = 0; i < rows.Count; i++)
        {
            float x = oneColumn ? 0 : i < perColumn ? -(ColumnWidth + ColumnGap) / 2 : (ColumnWidth + ColumnGap) / 2;
            rows[i].anchoredPosition = new Vector2(x, FirstRowY - (i % perColumn) * RowHeight);
            rows[i].sizeDelta = new Vector2(oneColumn ? FullWidth : ColumnWidth, RowHeight - 2);
        }
    }
}
